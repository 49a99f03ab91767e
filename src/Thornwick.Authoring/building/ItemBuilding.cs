using ItemSystem;

namespace Thornwick.Authoring;

/// <summary>Puts items into their databases. Ids end up in players' saved data, so they must never change.</summary>
public static class ItemBuilding
{
    /// <summary>The id follows from the key, which is also the item's name term unless it has one already.</summary>
    public static TItem Add<TDatabase, TItem>(this ItemDatabaseBase<TDatabase> database, string key, TItem item)
        where TDatabase : ItemDatabaseBase<TDatabase>
        where TItem : Item
    {
        if (item.itemNameKey == "") item.itemNameKey = key;
        return database.Add((uint)Math.Max(NameHash.Of(key) & int.MaxValue, 1), item);
    }

    public static TItem Add<TDatabase, TItem>(this ItemDatabaseBase<TDatabase> database, uint id, TItem item)
        where TDatabase : ItemDatabaseBase<TDatabase>
        where TItem : Item
    {
        item.id = id;
        item.name = item.itemNameKey == "" ? item.GetAssetName() : item.itemNameKey;
        database.items.Add(item);
        database.latestItemID = Math.Max(database.latestItemID, id);
        return item;
    }
}
