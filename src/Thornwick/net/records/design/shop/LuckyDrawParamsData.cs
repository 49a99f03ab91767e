namespace Thornwick.Data;

/// <summary>The price of a draw, its number of prizes, and how many of them reach a least rate.</summary>
public class LuckyDrawParamsData
{
    public CurrencyAmount price;
    public List<ConsumableAmount> consumablePrice = [];
    public uint drawCount = 1;
    public uint leastRate;
    public uint leastRateCount;
}
