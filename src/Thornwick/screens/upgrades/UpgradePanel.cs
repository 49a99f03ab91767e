namespace Thornwick.UI;

/// <summary>The upgrade screen's place among the main menu's panels.</summary>
public sealed class UpgradePanel : MainMenuPanel;
