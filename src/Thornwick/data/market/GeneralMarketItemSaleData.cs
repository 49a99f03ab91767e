using Thornwick.Data;

namespace Thornwick;

/// <summary>The price of an offer, and who may buy it.</summary>
public record struct GeneralMarketItemSaleData()
{
    public CurrencyAmount price;
    public List<ConsumableItemAmount> consumablePrice = [];

    /// <summary>The buyer must hold all of these.</summary>
    public GameItem[] requiredItems = [];

    /// <summary>The buyer must hold none of these.</summary>
    public GameItem[] excludedItems = [];

    public bool useLimitPurchaseTime;
    public int limitPurchaseHours;

    public readonly MarketItemSaleData ToData() => new()
    {
        price = price,
        cosumablePrice = [.. consumablePrice.ToData()],
        requiredItemIDs = [.. requiredItems.ToIDs()],
        excludedItemIDs = [.. excludedItems.ToIDs()],
        useLimitPurchaseTime = useLimitPurchaseTime,
        limitPurchaseHours = limitPurchaseHours,
    };
}
