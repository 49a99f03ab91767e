namespace Thornwick.UI;

/// <summary>One screen of the main menu. It must answer each request exactly once, or the menu stays locked.</summary>
public class MainMenuPanel : Behaviour
{
    public virtual void HandleCloseRequest(MainMenuPanelType nextPanel, ClosePanelRequestResponser responser) =>
        responser.Accept();

    /// <summary>Called while the panel is still hidden, and possibly before its creation hooks have run.</summary>
    public virtual void HandlePrepareOpenRequest(
        MainMenuPanelType previousPanel, PrepareOpenPanelRequestResponser responser) => responser.Ready();

    public virtual void Open(MainMenuPanelType lastPanel) => entity.isActive = true;

    public virtual void Close(MainMenuPanelType nextPanel) => entity.isActive = false;
}
