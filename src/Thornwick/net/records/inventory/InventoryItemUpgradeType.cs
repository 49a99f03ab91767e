namespace Thornwick.Utils;

/// <summary>Which of an item's two levels an upgrade raises.</summary>
public enum InventoryItemUpgradeType : uint
{
    Normal = 0,
    LimitBreak = 1,
}
