using ZuEngine.UI;

namespace Thornwick.UI;

/// <summary>A banner that leads to stage selection.</summary>
public sealed class EventBannerItem : Behaviour
{
    public Button button = null!;

    protected override void Created() =>
        button.onClick.Add(static () => MainMenuManager.instance!.OpenPanel(MainMenuPanelType.PVEStageSelection));
}
