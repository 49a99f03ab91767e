using ZuEngine.Story;

namespace Thornwick.UI;

/// <summary>The menu panel that plays the conversation before the missions, and then leads on to them.</summary>
public sealed class StoryPanel : MainMenuPanel
{
    public override void Open(MainMenuPanelType lastPanel)
    {
        if (ConversationRunner.current is { } runner)
        {
            runner.Begin("PreMission");
            runner.ended -= OnConversationEnd;
            runner.ended += OnConversationEnd;
        }

        DialogLogController.instance!.OnDialogOpened();
        base.Open(lastPanel);
    }

    public void OnConversationEnd() => MainMenuManager.instance!.OpenPanel(MainMenuPanelType.PVEStageSelection);
}
