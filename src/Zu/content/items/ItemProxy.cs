using AssetBundles;

namespace ItemSystem;

/// <summary>Refers to an item by id, so that its holder's bundle does not depend on the item's.</summary>
public abstract class ItemProxy<TItemDatabase, TItem>
    where TItemDatabase : ItemDatabaseBase<TItemDatabase>
    where TItem : Item
{
    /// <summary>Negative for no item.</summary>
    public int itemID = -1;

    public static TItemDatabase itemDatabase => BundleSingletonAsset<TItemDatabase>.instance;
    public static Type itemDatabaseType => typeof(TItemDatabase);
    public static Type itemType => typeof(TItem);

    /// <summary>Null too when the database is not loaded, or the item is of another class.</summary>
    public TItem? GetItem() => itemID < 0 ? null : itemDatabase.OrNull()?.GetItemByID<TItem>((uint)itemID);
}
