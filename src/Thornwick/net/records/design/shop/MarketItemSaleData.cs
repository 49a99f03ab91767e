namespace Thornwick.Data;

/// <summary>What an offer costs, and who may buy it.</summary>
public record struct MarketItemSaleData()
{
    public CurrencyAmount price;
    public List<ConsumableAmount> cosumablePrice = [];
    public List<uint> requiredItemIDs = [];
    public List<uint> excludedItemIDs = [];
    public bool useLimitPurchaseTime;
    public int limitPurchaseHours;
}
