/*
 * Mirrors the selected card in a widget of its own, and hides that widget when there is no
 * selection.
 */
using ZuEngine.UI;

namespace Thornwick.UI;

/// <summary>A detail that only shows the selected card.</summary>
public sealed class UpgradePanelLimitBreakDetail : UpgradePanelBaseDetail
{
    public Text? descText;
    public Button limitBreakButton = null!;
    public BaseInventoryDataComponent itemComponent = null!;

    public BaseInventoryData? data { get; private set; }

    public override void UpdateItem(BaseInventoryDataComponent? component)
    {
        base.UpdateItem(component);
        itemComponent.entity.isActive = component != null;
        // The base's Created passes null, so the panel starts out in this state.
        if (component == null)
        {
            limitBreakButton.interactable = false;
            return;
        }

        data = component.data;
        itemComponent.Copy(component);
    }
}
