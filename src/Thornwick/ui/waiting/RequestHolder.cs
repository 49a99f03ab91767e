namespace Thornwick.UI;

/// <summary>Something that stays up while anybody asks for it. Requesters are a set of names, not a count.</summary>
public abstract class RequestHolder : Behaviour
{
    readonly HashSet<string> showingRequesters = [];

    protected bool hasRequesters => showingRequesters.Count > 0;

    public void RequestShowing(string requesterIdentifier)
    {
        if (showingRequesters.Add(requesterIdentifier)) OnRefresh();
    }

    public void RequestHiding(string requesterIdentifier)
    {
        if (showingRequesters.Remove(requesterIdentifier)) OnRefresh();
    }

    /// <summary>Drops every requester.</summary>
    public void Hide()
    {
        if (!hasRequesters) return;
        showingRequesters.Clear();
        OnRefresh();
    }

    /// <summary>Runs after each change of the set.</summary>
    protected virtual void OnRefresh()
    {
    }
}
