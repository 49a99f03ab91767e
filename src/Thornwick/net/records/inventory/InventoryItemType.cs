namespace Thornwick.Data;

/// <summary>Decides what follows the common fields of an item's record.</summary>
public enum InventoryItemType : uint
{
    General = 0,
    Equipment = 1,
    Skill = 2,
    Costume = 3,
}
