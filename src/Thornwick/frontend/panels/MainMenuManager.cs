/*
 * Runs a panel switch as an exchange of requests and answers. The public OpenPanel stores the
 * target in nextPanelType and has RequestClose ask the front panel; its consent leads to the
 * private OpenPanel, which asks the target to prepare, and its readiness leads to DoOpenPanel,
 * which changes the screen. Answers come back through the responsers, possibly within the request
 * itself, and carry an ID that must match the current request. GetPanel and GetPanelType both
 * apply the overrides, and openedPanel keeps its place while a pop-up is in front.
 */
namespace Thornwick.UI;

/// <summary>
/// Switches the main menu's panels. The panel on screen is asked whether it may close, then the next one is asked to
/// prepare; nothing changes until both have agreed.
/// </summary>
public sealed class MainMenuManager : Utilities.Singleton<MainMenuManager>
{
    public Entity? mainMenuButtons;
    public List<MainMenuPanelDefinition> panelDefinitions = [];

    readonly Dictionary<MainMenuPanel, MainMenuPanelType> panelToTypeDict = [];
    readonly Dictionary<MainMenuPanelType, MainMenuPanelDefinition> typeToPanelDict = [];
    readonly Dictionary<MainMenuPanelType, MainMenuPanelType> panelTypeOverrideDict = [];
    /// <summary>
    /// Each request raises its ID by one, so an answer to request 3 is refused once request 4 is
    /// under way.
    /// </summary>
    int currentClosePanelRequestID, currentPrepareOpenPanelRequestID;
    bool isProcessingClosePanelRequest, isProcessingPrepareOpenPanelRequest;
    /// <summary>
    /// Carries the target from one request to the next. The isSwitching checks protect it, since a
    /// new target in the middle of a switch would change what the pending answer opens.
    /// </summary>
    MainMenuPanelType nextPanelType;

    public MainMenuPanel? openedPanel { get; private set; }
    public MainMenuPanel? popUpPanel { get; private set; }

    /// <summary>A panel has yet to answer, so every further switch is refused.</summary>
    public bool isSwitching => isProcessingClosePanelRequest || isProcessingPrepareOpenPanelRequest;

    MainMenuPanel? frontPanel => popUpPanel != null ? popUpPanel : openedPanel;

    /// <summary>Starts a switch; false when it is refused.</summary>
    public bool OpenPanel(MainMenuPanelType panelType)
    {
        if (isSwitching || GetPanel(panelType) is not { } target) return false;

        nextPanelType = panelType;
        // With no panel in front there is nobody to ask, so preparation starts at once. If the
        // target is already in front, nothing is requested and the result is still true.
        if (frontPanel == null) OpenPanel();
        else if (!IsOpened(panelType) || target.panel != frontPanel) RequestClose(frontPanel);
        return true;
    }

    public void BackToMenu() => OpenPanel(MainMenuPanelType.Menu);

    public bool ClosePopUpPanel()
    {
        if (isSwitching || popUpPanel == null) return false;

        // Going back to the panel underneath is an ordinary switch with that panel as its target.
        nextPanelType = GetPanelType(openedPanel);
        RequestClose(popUpPanel);
        return true;
    }

    public void TryToClosePopUpPanel() => ClosePopUpPanel();

    /// <summary>Whether that panel is in front; a pop-up hides the panel under it from this question.</summary>
    public bool IsOpened(MainMenuPanelType panelType) => frontPanel != null && GetPanelType(frontPanel) == panelType;

    public MainMenuPanelDefinition? GetPanel(MainMenuPanelType type) =>
        typeToPanelDict.GetValueOrDefault(Redirect(type));

    /// <summary>
    /// Null or an unregistered panel counts as Menu, and the override is applied to that result
    /// too.
    /// </summary>
    public MainMenuPanelType GetPanelType(MainMenuPanel? panel) =>
        Redirect(panel != null && panelToTypeDict.TryGetValue(panel, out var type) ? type : MainMenuPanelType.Menu);

    public void SetPanelTypeOverride(MainMenuPanelType panelType, MainMenuPanelType panelTypeOverride) =>
        panelTypeOverrideDict[panelType] = panelTypeOverride;

    public void ResetPanelTypeOverride(MainMenuPanelType panelType) => panelTypeOverrideDict.Remove(panelType);

    public void ResetPanelTypeOverrides() => panelTypeOverrideDict.Clear();

    internal bool HandleClosePanelResponse(int requestID, bool accept)
    {
        if (!isProcessingClosePanelRequest || requestID != currentClosePanelRequestID) return false;

        // Cleared first, so that a repeated answer fails the check above even while OpenPanel is
        // running.
        isProcessingClosePanelRequest = false;
        if (accept) OpenPanel();
        return true;
    }

    internal bool HandleReadyOpenPanelResponse(int requestID)
    {
        if (!EndPreparation(requestID)) return false;

        DoOpenPanel();
        return true;
    }

    /// <summary>
    /// No panel has been closed at this point, so ending the preparation is enough to stay on the
    /// current one.
    /// </summary>
    internal bool HandleCancelOpenPanelResponse(int requestID) => EndPreparation(requestID);

    protected override void Created()
    {
        base.Created();
        foreach (var definition in panelDefinitions)
        {
            // Both Add calls throw on a duplicate, so a panel and a type can each appear in one
            // definition only.
            panelToTypeDict.Add(definition.panel, definition.type);
            typeToPanelDict.Add(definition.type, definition);
        }
    }

    protected override void FirstTick() => BackToMenu();

    /// <summary>
    /// Follows a single step: with Menu set to Story and Story set to Deck, Menu gives Story.
    /// </summary>
    MainMenuPanelType Redirect(MainMenuPanelType type) => panelTypeOverrideDict.GetValueOrDefault(type, type);

    void RequestClose(MainMenuPanel panel)
    {
        // Set before the call because the panel may answer inside it, as MainMenuPanel does by
        // default. Set afterwards, the flag would cause that answer to be refused and then block
        // further switches.
        isProcessingClosePanelRequest = true;
        panel.HandleCloseRequest(nextPanelType, new(this, ++currentClosePanelRequestID));
    }

    bool EndPreparation(int requestID)
    {
        if (!isProcessingPrepareOpenPanelRequest || requestID != currentPrepareOpenPanelRequestID) return false;

        isProcessingPrepareOpenPanelRequest = false;
        return true;
    }

    void OpenPanel()
    {
        if (GetPanel(nextPanelType) is not { } target) return;

        // The panel under a pop-up is already open, so it is not asked to prepare again.
        if (target.panel == openedPanel)
        {
            DoOpenPanel();
            return;
        }

        isProcessingPrepareOpenPanelRequest = true;
        target.panel.HandlePrepareOpenRequest(MainMenuPanelType.Menu, new(this, ++currentPrepareOpenPanelRequestID));
    }

    void DoOpenPanel()
    {
        // An answer may arrive after the scene has gone.
        if (isDestroyed || GetPanel(nextPanelType) is not { } target) return;

        if (popUpPanel != null)
        {
            if (target.isPopUp && GetPanelType(popUpPanel) == target.type) return;

            popUpPanel.Close(nextPanelType);
            popUpPanel = null;
        }

        var lastPanel = GetPanelType(openedPanel);
        // Skipped when closing a pop-up reveals the panel that was open all along. Going from Menu
        // to Shop closes Menu and opens Shop, while a pop-up opens with Menu left active beneath
        // it.
        if (openedPanel != null && (lastPanel != nextPanelType || target.panel != openedPanel))
        {
            if (!target.isPopUp) openedPanel.Close(nextPanelType);
            target.panel.Open(lastPanel);
        }

        if (target.isPopUp)
        {
            // openedPanel is left alone here, which is how ClosePopUpPanel knows where to return.
            popUpPanel = target.panel;
        }
        else
        {
            openedPanel = target.panel;
            if (mainMenuButtons != null) mainMenuButtons.isActive = !target.hideMainMenuButtons;
        }

        if (MainMenuButtons.instance != null) MainMenuButtons.instance.TryToSetButtonSelected(nextPanelType);
    }

    public sealed class MainMenuPanelDefinition
    {
        public MainMenuPanelType type;
        public MainMenuPanel panel = null!;
        public bool hideMainMenuButtons;

        /// <summary>Shown above the opened panel instead of replacing it.</summary>
        public bool isPopUp;
    }
}
