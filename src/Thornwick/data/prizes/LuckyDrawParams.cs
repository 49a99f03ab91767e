using Thornwick.Data;

namespace Thornwick;

/// <summary>The price and the yield of one way of drawing.</summary>
public sealed class LuckyDrawParams
{
    public CurrencyAmount price;
    public List<ConsumableItemAmount> consumablePrice = [];

    /// <summary>A term for the draw button; empty for none.</summary>
    public string label = "";

    public uint drawCount = 1;

    /// <summary>At least <see cref="leastRateCount"/> of the prizes have this grade or a better one.</summary>
    public Rate leastRate;

    public uint leastRateCount;

    public LuckyDrawParamsData ToData() => new()
    {
        price = price,
        consumablePrice = [.. consumablePrice.ToData()],
        drawCount = drawCount,
        leastRate = (uint)leastRate,
        leastRateCount = leastRateCount,
    };
}
