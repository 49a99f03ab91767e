namespace Thornwick.UI;

/// <summary>The missions pop-up, which reloads its list each time it opens.</summary>
public sealed class MissionUIPanel : MainMenuPanel
{
    public override void HandlePrepareOpenRequest(
        MainMenuPanelType previousPanel, PrepareOpenPanelRequestResponser responser) =>
        Get<MissionUI>().UpdateMissions(responser.Answer);
}
