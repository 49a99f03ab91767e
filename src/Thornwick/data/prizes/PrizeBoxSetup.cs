using Thornwick.Data;

namespace Thornwick;

/// <summary>A box's grade and weight in one pool.</summary>
public record struct PrizeBoxSetup : IBeforeSave
{
    public PrizeBox prizeBox;
    public Rate rate;

    /// <summary>A weight, at least 1 once saved.</summary>
    public uint chance;

    public void BeforeSave() => chance = Math.Max(chance, 1);

    public readonly PrizeBoxData ToData()
    {
        uint boxID = prizeBox.id;
        return new PrizeBoxData
        {
            id = boxID,
            name = prizeBox.itemName,
            rate = (uint)rate,
            chance = chance,
            prizes = [.. prizeBox.GetFlattenPrizes().Select((prize, index) => prize.ToData(boxID, (uint)index))],
        };
    }
}
