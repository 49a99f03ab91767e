/*
 * Offers the master servers as a group of toggles and passes the chosen one to the caller's
 * callback. Show stores the default and the callback before refreshing, because the refresh marks
 * the default row.
 */
using ZuEngine.UI;

namespace Thornwick.UI;

/// <summary>The list from which the player picks a master server.</summary>
public sealed class ServerSelectionPopup : ListView<MasterServerInfo, ServerSelection>
{
    public Entity uiContent = null!;
    public ToggleGroup toggleGroup = null!;

    string? defaultServerIdentifier;
    Action<MasterServerInfo>? callback;

    public static ServerSelectionPopup? instance { get => field.OrNull(); private set; }

    public void Show(string? defaultServerIdentifier, Action<MasterServerInfo> callback)
    {
        (this.defaultServerIdentifier, this.callback) = (defaultServerIdentifier, callback);
        uiContent.isActive = true;
        // Hidden and development servers are dropped before rows are made, so a default among them
        // leaves no row marked.
        Refresh(
            TwkMasterServerList.masterServerInfos.Where(
                each => each.status != ServerStatus.Hidden && !each.forDevelopment),
            resetScroll: false);
    }

    /// <summary>Confirms the marked server; without one the list stays open.</summary>
    public void Select()
    {
        if (elementsInfos.Find(info => info.component.toggle.isOn).element is not { } server) return;

        // Closed before the callback runs, so a callback that shows the popup again does not have
        // it closed afterwards.
        Close();
        callback?.Invoke(server);
    }

    public void Close() => uiContent.isActive = false;

    protected override void Created() => instance = this;

    protected override void OnAddListElement(ElementInfo elementInfo) =>
        elementInfo.component.Setup(toggleGroup, elementInfo.element);

    protected override void OnAfterRefresh()
    {
        // Runs once the rows exist and sets each one, on or off, from the stored default.
        foreach (var info in elementsInfos)
            info.component.toggle.SetSilently(info.element.serverIdentifier == defaultServerIdentifier);
    }
}
