namespace Thornwick.UI;

/// <summary>Lets a scene's bindings open a panel of the main menu.</summary>
public sealed class PanelLink : Component
{
    public MainMenuPanelType panel;

    public void Open() => MainMenuManager.instance!.OpenPanel(panel);
}
