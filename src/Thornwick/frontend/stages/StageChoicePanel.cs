/*
 * Connects the three stage screens to the menu's panel system. Before a panel opens,
 * HandlePrepareOpenRequest starts its screen's update and passes responser.Answer as the callback,
 * so the request is answered with the outcome of the fetch. Open then points the menu slot at the
 * panel's own type, which the subclass gives to the constructor.
 */
using ZuMatchmakingClient;

namespace Thornwick.UI;

/// <summary>A screen on the road to a stage. It fetches progress to open, and then stands in for the menu.</summary>
public abstract class StageChoicePanel(MainMenuPanelType type) : MainMenuPanel
{
    public override void Open(MainMenuPanelType lastPanel)
    {
        // During matching the menu slot keeps its present target, and the panel still opens.
        if (!Matchmaking.isCurrentlyMatching) MenuSlot.RedirectTo(type);
        base.Open(lastPanel);
    }
}

public sealed class PVEChapterSelectionPanel() : StageChoicePanel(MainMenuPanelType.PVEChapterSelection)
{
    public override void HandlePrepareOpenRequest(
        MainMenuPanelType previousPanel, PrepareOpenPanelRequestResponser responser) =>
        Get<PVEChapterSelection>().UpdateChapters(responser.Answer);
}

public sealed class PVEStageSelectionPanel() : StageChoicePanel(MainMenuPanelType.PVEStageSelection)
{
    public override void HandlePrepareOpenRequest(
        MainMenuPanelType previousPanel, PrepareOpenPanelRequestResponser responser) =>
        Get<PVEStageSelection>().UpdateStages(responser.Answer);
}

public sealed class PVEStageDetailPanel() : StageChoicePanel(MainMenuPanelType.PVEStageDetail)
{
    public override void HandlePrepareOpenRequest(
        MainMenuPanelType previousPanel, PrepareOpenPanelRequestResponser responser) =>
        Get<PVEStageDetail>().UpdateStageDetail(responser.Answer);
}
