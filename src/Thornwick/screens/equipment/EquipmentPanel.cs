namespace Thornwick.UI;

/// <summary>Opens the equipment screen once its loadouts have arrived.</summary>
public sealed class EquipmentPanel : MainMenuPanel
{
    public override void HandlePrepareOpenRequest(
        MainMenuPanelType previousPanel, PrepareOpenPanelRequestResponser responser) =>
        Get<EquipmentMenuUI>().Show(responser.Answer, resetCharacterPreviewRotation: true);
}
