using Thornwick.Data;

namespace Thornwick;

/// <summary>What one draw can give.</summary>
public record struct Prize() : IBeforeSave
{
    public string name = "";

    /// <summary>How many times it lies in its box, at least 1 once saved.</summary>
    public uint count;

    public CurrencyAmount currencyAmount;
    public List<ConsumableItemAmount> consumableAmount = [];
    public GameItem[] items = [];

    public void BeforeSave() => count = Math.Max(count, 1);

    internal readonly PrizeData ToData(uint boxID, uint prizeIndex) => new()
    {
        boxID = boxID,
        prizeIndex = prizeIndex,
        name = name,
        currencyAmount = currencyAmount,
        consumableAmount = [.. consumableAmount.ToData()],
        items = [.. items.ToIDs()],
    };
}
