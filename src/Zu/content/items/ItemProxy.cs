using AssetBundles;

namespace ItemSystem;

/// <summary>Refers to an item by id, so that its holder's bundle does not depend on the item's.</summary>
public abstract class ItemProxy<TItemDatabase, TItem>
    where TItemDatabase : ItemDatabaseBase<TItemDatabase>
    where TItem : Item
{
    /// <summary>Negative for no item.</summary>
    public int itemID = -1;

    static TItemDatabase? cachedDatabase;

    static ItemProxy() => Engine.stopped += () => cachedDatabase = null;

    /// <summary>Found once; until the database is loaded every request reads it again, which logs.</summary>
    public static TItemDatabase itemDatabase
    {
        get
        {
            // A database that was unloaded counts as missing, so a later one takes its place.
            if (cachedDatabase == null) cachedDatabase = BundleSingletonAsset<TItemDatabase>.instance;
            return cachedDatabase!;
        }
    }

    public static Type itemDatabaseType => typeof(TItemDatabase);
    public static Type itemType => typeof(TItem);

    /// <summary>Null too when the database is not loaded, or the item is of another class.</summary>
    public TItem? GetItem() => itemID < 0 ? null : itemDatabase.OrNull()?.GetItemByID<TItem>((uint)itemID);
}
