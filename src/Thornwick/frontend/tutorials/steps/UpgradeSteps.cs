/*
 * Picks the button that a tutorial step waits on. GetTargetButton reads the entries of the grid
 * that a subclass names, and IsAffordable tests each against the player's inventory. The two
 * sealed classes only pair an item type with a grid.
 */
using ZuEngine.UI;

namespace Thornwick.UI;

/// <summary>Waits for a click on the first affordable upgrade of a grid in which nothing is upgraded yet.</summary>
public abstract class SelectFirstToUpgradeStep<TItem> : ClickRuntimeButtonStep where TItem : UpgradableItem
{
    protected abstract BaseGrid? grid { get; }

    /// <summary>
    /// Null while the grid is missing, when an entry has a level other than 0, or when none is
    /// affordable. An empty grid passes All, and FirstOrDefault then gives a default entry whose
    /// component is null.
    /// </summary>
    public override Button? GetTargetButton() =>
        grid.OrNull()?.GetElementInfos() is { } entries && entries.All(entry => entry.element.GetLevel() == 0)
            ? entries.FirstOrDefault(entry => entry.component != null && IsAffordable(entry.element)).component?.button
            : null;

    static bool IsAffordable(BaseInventoryData entry) =>
        entry.gameItem is TItem item && item.CanBeUpgraded(0, out var price, out var materials)
        && TwkNetworking.Inventory.IsAffordable(price, materials, null);
}

public sealed class SelectFirstItemToUpgradeStep : SelectFirstToUpgradeStep<WeaponItem>
{
    protected override BaseGrid? grid => UpgradeEquipmentGrid.instance;
}

public sealed class SelectFirstSkillToUpgradeStep : SelectFirstToUpgradeStep<SkillItem>
{
    protected override BaseGrid? grid => UpgradeCardGrid.instance;
}
