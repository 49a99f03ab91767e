using AssetBundles;

namespace ItemSystem;

/// <summary>The items of one family. Nothing is added once it has been loaded.</summary>
public abstract class ItemDatabaseBase<T> : BundleSingletonAsset<T>, IItemDatabase where T : ItemDatabaseBase<T>
{
    /// <summary>The authoring folder of the items.</summary>
    public string itemsRelativePath = "";

    /// <summary>The highest id that authoring has handed out.</summary>
    public uint latestItemID;

    public List<Item> items = [];

    IReadOnlyList<Item>? itemsView;
    Dictionary<uint, Item>? itemsByID;

    public IReadOnlyList<Item> GetItems() => itemsView ??= items.AsReadOnly();

    /// <summary>A new list, subclasses included.</summary>
    public IReadOnlyList<Item> GetItemsOfType(Type type) => items.FindAll(type.IsInstanceOfType).AsReadOnly();

    /// <summary>A new list, subclasses included.</summary>
    public IReadOnlyList<TItem> GetItemsOfType<TItem>() => items.OfType<TItem>().ToList().AsReadOnly();

    /// <summary>Of two items with one id, the later wins.</summary>
    public Item? GetItemByID(uint id) => (itemsByID ??= IndexItems()).GetValueOrDefault(id);

    public TItem? GetItemByID<TItem>(uint id) where TItem : class => GetItemByID(id) as TItem;

    protected override void Loaded() => itemsByID ??= IndexItems();

    Dictionary<uint, Item> IndexItems()
    {
        var index = new Dictionary<uint, Item>(items.Count);
        foreach (var item in items)
        {
            if (item != null) index[item.id] = item;
        }
        return index;
    }
}
