using Thornwick.Utils;
using Thornwick.Data;

namespace Thornwick;

/// <summary>Makes records for items that are lent to a player rather than owned.</summary>
public static class TwkInventoryHelper
{
    /// <summary>Equipment is rolled afresh at each call. Null for an empty slot.</summary>
    public static TwkInventoryItemData? CreateInventoryItemData(this IInventoryItemDataProvider data)
    {
        var item = data.GetItem();
        if (item == null) return null;

        var equipment = (item as EquipmentItem)?.CreateGameItemData() as EquipmentItemData;
        return new TwkInventoryItemData
        {
            itemID = item.id,
            level = data.GetLevel(),
            itemType = item switch
            {
                SkillItem => InventoryItemType.Skill,
                CostumeItem => InventoryItemType.Costume,
                _ => equipment != null ? InventoryItemType.Equipment : InventoryItemType.General,
            },
            equipmentVariationData = equipment == null ? null : equipment.CreateEquipmentVariationData(),
        };
    }

    public static CustomItemData ToData(this IInventoryItemDataProvider dataProvider) =>
        new() { itemID = dataProvider.GetItem().OrNull()?.id, itemLevel = dataProvider.GetLevel() };
}
