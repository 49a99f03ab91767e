using ZuEngine.UI;

namespace Thornwick.UI;

/// <summary>A screen's way back to the front page.</summary>
public sealed class CharacterEditUI : Behaviour
{
    public Button backButton = null!;

    protected override void Created() =>
        backButton.onClick.Add(() => MainMenuManager.instance!.OpenPanel(MainMenuPanelType.Menu));
}
