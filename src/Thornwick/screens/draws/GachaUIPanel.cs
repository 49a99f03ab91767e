namespace Thornwick.UI;

/// <summary>Opens the lucky draw once it knows which draws are on offer.</summary>
public sealed class GachaUIPanel : MainMenuPanel
{
    public override void HandlePrepareOpenRequest(
        MainMenuPanelType previousPanel, PrepareOpenPanelRequestResponser responser) =>
        Get<GachaUI>().Refresh(responser.Answer);
}
