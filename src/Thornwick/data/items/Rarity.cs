namespace Thornwick;

/// <summary>Chooses an item's frame and its place in sorted lists.</summary>
public enum Rarity : uint
{
    Normal,
    Rare,
    Unique,
}
