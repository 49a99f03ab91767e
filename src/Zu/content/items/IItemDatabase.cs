namespace ItemSystem;

/// <summary>An item database of any family.</summary>
public interface IItemDatabase
{
    IReadOnlyList<Item> GetItems();

    Item? GetItemByID(uint id);
}
