namespace Thornwick.Data;

/// <summary>What selling an item brings.</summary>
public record struct ItemSellPriceData()
{
    public bool allowToSell;
    public CurrencyAmount price;
    public List<ConsumableAmount> cosumablePrice = [];
}
