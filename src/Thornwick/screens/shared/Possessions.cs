using Thornwick.Data;

namespace Thornwick.UI;

/// <summary>Views of the cached inventory that several screens need.</summary>
static class Possessions
{
    public static T? ItemOf<T>(TwkInventoryItemData? record) where T : GameItem =>
        record is { } owned ? GameItemDatabase.instance.GetItemByID<T>(owned.itemID) : null;

    public static T? Find<T>(uint? inventoryItemID) where T : GameItem =>
        ItemOf<T>(TwkNetworking.Inventory.GetInventoryItemData(inventoryItemID));

    public static EquipmentData? Entry(uint? inventoryItemID) =>
        TwkNetworking.Inventory.GetInventoryItemData(inventoryItemID) is { } record ? new EquipmentData(record) : null;

    public static IEnumerable<TwkInventoryItemData> Holding<T>(this IEnumerable<TwkInventoryItemData> records)
        where T : GameItem => records.Where(record => ItemOf<T>(record) != null);

    public static IEnumerable<BaseInventoryData> ToEntries(this IEnumerable<TwkInventoryItemData> records) =>
        records.Select(record => new EquipmentData(record));

    public static BaseInventoryData? WithID(this List<BaseInventoryData> entries, uint? inventoryItemID) =>
        entries.Find(entry => entry.inventoryItemId == inventoryItemID);

    /// <summary>Each good of a price beside the number that the player holds.</summary>
    public static List<ConsumableItemRequirementAmount> Requirements(IEnumerable<ConsumableItemAmount>? price) =>
    [
        .. (price ?? []).Where(need => need.consumableItem != null).Select(need => new ConsumableItemRequirementAmount
        {
            item = need,
            requirement = (int)TwkNetworking.Inventory.GetInventoryConsumableCount(need.consumableItem!.id),
        }),
    ];

    /// <summary>Whether an entry of the given type is of that kind. The kind Costume takes in all nine slots.</summary>
    public static bool Includes(this InventoryType kind, InventoryType type) =>
        kind == type
            || (kind == InventoryType.Costume && type is >= InventoryType.CosHead and <= InventoryType.CosSpecial);
}
