namespace Thornwick.UI;

/// <summary>Opens the character upgrade screen once its character has arrived.</summary>
public sealed class CharacterUpgradePanel : MainMenuPanel
{
    public override void HandlePrepareOpenRequest(
        MainMenuPanelType previousPanel, PrepareOpenPanelRequestResponser responser) =>
        Get<UpgradeCharacterUI>().Prepare(responser.Answer);
}
