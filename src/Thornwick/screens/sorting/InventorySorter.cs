/*
 * Supplies the pairwise comparisons that ItemSorter runs through. A negative result puts x first,
 * and For lists them so that a later one only breaks the ties of those before it. Obtain closes
 * the longer lists because it compares inventory ids, which settles entries alike in all else.
 */
using System.Globalization;

namespace Thornwick.UI;

/// <summary>Comparisons of entries. All put the larger value first, but for type and number.</summary>
public static class InventorySorter
{
    /// <summary>
    /// Ids are unsigned, so they are compared and not subtracted, which could wrap. With x as 7 and
    /// y as 9 the result is positive, and 9 comes first.
    /// </summary>
    public static int Obtain(BaseInventoryData x, BaseInventoryData y) =>
        y.inventoryItemId.CompareTo(x.inventoryItemId);

    public static int Rarity(BaseInventoryData x, BaseInventoryData y) => (int)y.GetRarity() - (int)x.GetRarity();

    public static int Rate(BaseInventoryData x, BaseInventoryData y) => (int)y.GetRate() - (int)x.GetRate();

    public static int Amount(BaseInventoryData x, BaseInventoryData y) => y.GetCount().CompareTo(x.GetCount());

    public static int Level(BaseInventoryData x, BaseInventoryData y) => y.GetLevel().CompareTo(x.GetLevel());

    /// <summary>
    /// The lower enum value comes first.
    /// </summary>
    public static int Type(BaseInventoryData x, BaseInventoryData y) => x.type - y.type;

    /// <summary>Two skills go by their card numbers, anything else by item id.</summary>
    public static int Number(BaseInventoryData x, BaseInventoryData y) =>
        x.gameItem is SkillItem first && y.gameItem is SkillItem second
            ? string.Compare(first.cardIndex, second.cardIndex, Device.culture, CompareOptions.None)
            : Nullable.Compare(x.gameItem?.id, y.gameItem?.id);

    public static int Defense(BaseInventoryData x, BaseInventoryData y)
    {
        // Reversed operands put the higher armour first.
        if (ArmorOf(x) is { } first && ArmorOf(y) is { } second) return second.CompareTo(first);

        Log.Error($"Cannot compare the defense of {x.inventoryItemId} and {y.inventoryItemId}: one is not owned");
        // The tie leaves the decision to the next comparison in the list.
        return 0;
    }

    /// <summary>The comparisons of an order, the deciding one first.</summary>
    public static Comparison<BaseInventoryData>[] For(SortBy sortBy) => sortBy switch
    {
        SortBy.Rarity => [Rarity, Rate, Obtain],
        SortBy.Amount => [Amount, Rarity, Rate, Obtain],
        SortBy.Obtain => [Obtain],
        SortBy.Level => [Level, Rarity, Rate, Obtain],
        SortBy.Type => [Type, Rarity, Rate, Obtain],
        SortBy.Defense => [Defense, Rarity, Rate, Obtain],
        SortBy.Number => [Number],
        SortBy.Rate => [Rate, Rarity, Obtain],
        _ => [],
    };

    /// <summary>
    /// Null means that the cached inventory has no such record. An owned entry that is not
    /// equipment counts as 0, so it can still be compared.
    /// </summary>
    static float? ArmorOf(BaseInventoryData entry) =>
        TwkNetworking.Inventory.GetInventoryItemData(entry.inventoryItemId) is { } record
            ? (entry.gameItem as EquipmentItem)?.GetContribution(record.level, record.equipmentVariationData).armor ?? 0
            : null;
}
