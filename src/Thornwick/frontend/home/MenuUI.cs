/*
 * Wires the home screen's four buttons to their panels once, on creation; Views.Opens skips a
 * button that is null and looks up the menu manager only when clicked.
 */
using ZuEngine.UI;

namespace Thornwick.UI;

/// <summary>The four large buttons of the home screen.</summary>
public sealed class MenuUI : Behaviour
{
    public Button pveButton = null!, pvpButton = null!, characterButton = null!, inventoryButton = null!;

    protected override void Created()
    {
        Views.Opens(pveButton, MainMenuPanelType.PVEChapterSelection);
        Views.Opens(pvpButton, MainMenuPanelType.PVP);
        Views.Opens(characterButton, MainMenuPanelType.Equipment);
        Views.Opens(inventoryButton, MainMenuPanelType.Inventory);
    }
}
