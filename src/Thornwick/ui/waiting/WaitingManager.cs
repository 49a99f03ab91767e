/*
 * Collects the names of running operations and, whenever that set changes, passes the result on as
 * a single request to each indicator.
 */
namespace Thornwick.UI;

/// <summary>Keeps its indicators up while any operation is running. An indicator may serve several managers.</summary>
public sealed class WaitingManager : RequestHolder
{
    public string identifier = "";
    public DisplayableContentManagerBase?[] indicators = [];

    static readonly Registry<WaitingManager> waitingManagers = new();

    public static WaitingManager? GetWaitingManager(string identifier) => waitingManagers.Find(identifier);

    public bool IsShowing() => hasRequesters;

    public void Refresh() => RequestIndicators(hasRequesters);

    protected override void OnRefresh() => Refresh();

    protected override void Enabled() => waitingManagers.Enter(identifier, this);

    protected override void Disabled() => waitingManagers.Leave(identifier, this);

    /// <summary>
    /// Withdraws the request even if operations are still listed, or a shared indicator would stay
    /// up for a manager that is gone.
    /// </summary>
    protected override void Destroyed() => RequestIndicators(show: false);

    void RequestIndicators(bool show)
    {
        foreach (var indicator in indicators)
        {
            if (indicator == null) continue;
            // The manager's identifier is the requester name, so managers with different
            // identifiers hold a shared indicator independently.
            if (show) indicator.RequestShowing(identifier);
            else indicator.RequestHiding(identifier);
        }
    }
}
