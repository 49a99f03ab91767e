namespace Thornwick.Scenarios;

/// <summary>Makes a fresh copy of an item, to be put into an account.</summary>
sealed record Gift(GameItem item, uint level = 0) : IInventoryItemDataProvider
{
    public GameItem GetItem() => item;

    public uint GetLevel() => level;
}
