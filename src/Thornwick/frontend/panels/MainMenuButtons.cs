/*
 * Links the menu's buttons to panels and marks the one that belongs to the shown panel. Created
 * indexes the definitions by panel type, and FirstTick attaches the clicks, which go to
 * MainMenuManager. The manager reports back through TryToSetButtonSelected at the end of a switch.
 * Overrides let a button stand for another panel: one dictionary redirects the click, and its
 * inverse leads from the shown panel back to the button.
 */
using ZuEngine.UI;

namespace Thornwick.UI;

/// <summary>The main menu's button bar, which highlights the button of the screen that is shown.</summary>
public sealed class MainMenuButtons : Utilities.Singleton<MainMenuButtons>
{
    public List<MainMenuButtonDefinition> buttonDefinitions = [];

    readonly Dictionary<MainMenuPanelType, MainMenuButtonDefinition> panelTypeToButtonDict = [];
    readonly Dictionary<MainMenuPanelType, MainMenuPanelType> panelTypeOverrideDict = [];
    /// <summary>
    /// Mirrors panelTypeOverrideDict with key and value swapped, so the two have to change
    /// together.
    /// </summary>
    readonly Dictionary<MainMenuPanelType, MainMenuPanelType> inversePanelTypeOverrideDict = [];

    public MainMenuPanelType? selectedPanelType { get; private set; }

    public void TryToSetButtonSelected(MainMenuPanelType panelType)
    {
        selectedPanelType = panelType;
        Highlight(GetButton(panelType));
    }

    /// <summary>
    /// With Menu overridden by LobbyRoom, a click on Menu opens LobbyRoom, and LobbyRoom leads back
    /// here to the Menu button. A panel without a button gives null, which clears the highlight.
    /// </summary>
    public MainMenuButtonDefinition? GetButton(MainMenuPanelType panelType) =>
        panelTypeToButtonDict.GetValueOrDefault(inversePanelTypeOverrideDict.GetValueOrDefault(panelType, panelType));

    /// <summary>
    /// Leaves selectedPanelType as it was, so a later RefreshSelection can bring the highlight
    /// back.
    /// </summary>
    public void ResetButtonSelection() => Highlight(null);

    public void SetPanelTypeOverride(
        MainMenuPanelType panelType, MainMenuPanelType panelTypeOverride, bool refreshSelection)
    {
        // Drops the old inverse entry first. Moving Menu from LobbyRoom to Story would otherwise
        // leave LobbyRoom still leading to the Menu button.
        ResetPanelTypeOverride(panelType, false);
        panelTypeOverrideDict[panelType] = panelTypeOverride;
        inversePanelTypeOverrideDict[panelTypeOverride] = panelType;
        if (refreshSelection) RefreshSelection();
    }

    public void ResetPanelTypeOverride(MainMenuPanelType panelType, bool refreshSelection)
    {
        if (panelTypeOverrideDict.Remove(panelType, out var replacement))
            inversePanelTypeOverrideDict.Remove(replacement);
        if (refreshSelection) RefreshSelection();
    }

    public void ResetPanelTypeOverrides(bool refreshSelection)
    {
        panelTypeOverrideDict.Clear();
        inversePanelTypeOverrideDict.Clear();
        if (refreshSelection) RefreshSelection();
    }

    protected override void Created()
    {
        base.Created();
        // Add throws if two buttons share a panel type.
        foreach (var definition in buttonDefinitions) panelTypeToButtonDict.Add(definition.panelType, definition);
        ResetButtonSelection();
    }

    protected override void FirstTick()
    {
        foreach (var definition in buttonDefinitions) definition.button.onClick.Add(() => Open(definition.panelType));
    }

    void Open(MainMenuPanelType panelType) =>
        MainMenuManager.instance!.OpenPanel(panelTypeOverrideDict.GetValueOrDefault(panelType, panelType));

    void RefreshSelection()
    {
        if (selectedPanelType is { } panelType) TryToSetButtonSelected(panelType);
    }

    void Highlight(MainMenuButtonDefinition? selected)
    {
        foreach (var definition in buttonDefinitions)
        {
            if (definition.selectedObject != null) definition.selectedObject.isActive = definition == selected;
        }
    }

    public sealed class MainMenuButtonDefinition
    {
        public MainMenuPanelType panelType;
        public Button button = null!;
        public Entity? selectedObject, hintObject, lockObject;
    }
}
