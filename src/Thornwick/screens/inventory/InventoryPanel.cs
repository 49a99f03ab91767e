namespace Thornwick.UI;

/// <summary>The inventory's place among the main menu's panels.</summary>
public sealed class InventoryPanel : MainMenuPanel;
