namespace Thornwick.UI;

/// <summary>The page that holds the list of characters.</summary>
public sealed class EquipmentCharacterSelectionPage : Page;
