using Thornwick.Data;

namespace Thornwick;

/// <summary>Hears of the player's possessions, after the cache has changed.</summary>
public interface ITwkNetworkInventoryEventListener : ITwkNetworkEventListener
{
    void OnInventoryDataUpdate(TwkInventoryData inventoryData)
    {
    }

    void OnCurrencyDataUpdate(TwkInventoryCurrencyData currencyData)
    {
    }

    void OnInventoryItemUpdate(IReadOnlyList<TwkInventoryItemData> inventoryItemDatas)
    {
    }

    void OnInventoryItemDataUpdate(TwkInventoryItemData inventoryItemData)
    {
    }

    void OnInventoryConsumableDataUpdate(IReadOnlyList<TwkInventoryComsuableData> inventoryComsuableDatas)
    {
    }
}
