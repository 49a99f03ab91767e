using ItemSystem;

namespace Thornwick.Authoring;

/// <summary>The texts and the picture that every item has.</summary>
public static class ItemDressing
{
    const string IconBundle = "icons/items";

    /// <summary>Adds the item under its English name, which also fixes its id.</summary>
    public static TItem Define<TDatabase, TItem>(
        this ContentSet content, ItemDatabaseBase<TDatabase> database, string english, string spanish, TItem item)
        where TDatabase : ItemDatabaseBase<TDatabase>
        where TItem : Item =>
        database.Add(content.Term(english, spanish), item);

    public static TItem Described<TItem>(this TItem item, ContentSet content, string english, string spanish)
        where TItem : Item
    {
        item.descriptionKey = content.Term(english, spanish);
        return item;
    }

    /// <summary>Gives the item one picture for every place that shows it.</summary>
    public static TItem Pictured<TItem>(this TItem item, ContentSet content, Sprite picture) where TItem : Item
    {
        item.icon = content.Proxy(IconBundle, $"{typeof(TItem).Name} {item.name}", picture);
        if (item is GameItem gameItem) gameItem.cardIconSprite = item.icon;
        if (item is EquippableItem equippable) equippable.equipmentPageIcon = item.icon;
        return item;
    }

    /// <summary>Borrows another item's description and picture.</summary>
    public static TItem Like<TItem>(this TItem item, Item model) where TItem : Item
    {
        (item.descriptionKey, item.descriptionParams, item.icon) =
            (model.descriptionKey, model.descriptionParams, model.icon);
        return item;
    }
}
