using ItemSystem;
using Thornwick.Data;
using Thornwick.Utils;

namespace Thornwick;

/// <summary>An offer that is paid for in the game's currencies and goods.</summary>
[ItemCategory("General", typeof(MarketDatabase))]
public sealed class GeneralMarketItem : MarketItem
{
    public GeneralMarketItemSaleData saleData = new();
    public string[] progressionKeywordsToObtain = [];

    /// <summary>Judged by the cached inventory, and without regard to the price.</summary>
    public bool IsAvailableToPurchase() =>
        available && (saleData.requiredItems is not { } required || Array.TrueForAll(required, IsHeld)) && !IsOwned();

    /// <summary>An offer that excludes nothing, or whose list the data left out, is never owned.</summary>
    public override bool IsOwned() => saleData.excludedItems is { } excluded && Array.Exists(excluded, IsHeld);

    /// <summary>False, and no callback, when the request could not be sent.</summary>
    public bool Purchase(Action<PurchaseResult>? callback) =>
        TwkNetworking.Inventory.PurchaseMarketItem(this, callback);

    public override MarketItemData CreateItemData() => new GeneralMarketItemData(itemName, id)
    {
        saleData = saleData.ToData(),
        content = content.ToData(),
        progressionKeywordsToObtain = progressionKeywordsToObtain,
    };

    static bool IsHeld(GameItem item) =>
        TwkNetworking.Inventory.inventoryData.itemData?.Exists(owned => owned.itemID == item.id) ?? false;
}
