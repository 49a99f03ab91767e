/*
 * Picks the characters out of the cached inventory by looking up each entry's item ID as a
 * CharacterItem; entries for which that gives null are left out.
 */
using Thornwick.Data;

namespace Thornwick.UI;

/// <summary>The characters in the cached inventory.</summary>
static class OwnedCharacters
{
    public static List<TwkInventoryItemData> All() =>
        [.. TwkNetworking.Inventory.items.Where(entry => Of(entry) != null)];

    public static CharacterItem? Find(uint? inventoryItemID) =>
        TwkNetworking.Inventory.GetInventoryItemData(inventoryItemID) is { } entry ? Of(entry) : null;

    static CharacterItem? Of(TwkInventoryItemData entry) =>
        GameItemDatabase.instance.GetItemByID<CharacterItem>(entry.itemID);
}
