using ZuEngine.UI;

namespace Thornwick.UI;

/// <summary>Waits for a click on the first entry of a grid, unless that is equipped already.</summary>
public abstract class SelectFirstToEquipStep : ClickRuntimeButtonStep
{
    protected abstract BaseGrid? grid { get; }

    public override Button? GetTargetButton() =>
        grid.OrNull()?.GetElementInfos() is [var first, ..] && !first.element.IsEquipped()
            ? first.component.button : null;
}

public sealed class SelectFirstItemToEquipStep : SelectFirstToEquipStep
{
    protected override BaseGrid? grid => InventoryItemGrid.instance;
}

public sealed class SelectFirstSkillToEquipStep : SelectFirstToEquipStep
{
    protected override BaseGrid? grid => SkillItemGrid.instance;
}
