namespace Thornwick.UI;

/// <summary>A tab of the item screens. Entries themselves are only ever materials or equipment.</summary>
public enum InventoryCategoryType
{
    Undefined,
    Material,
    Equipment,
    Skill,
    Costume,
}
