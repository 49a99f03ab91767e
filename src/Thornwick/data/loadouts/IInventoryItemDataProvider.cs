namespace Thornwick;

/// <summary>An item at a level, as a preset loadout gives it.</summary>
public interface IInventoryItemDataProvider
{
    GameItem? GetItem();

    uint GetLevel();
}
