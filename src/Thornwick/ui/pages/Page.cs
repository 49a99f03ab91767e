namespace Thornwick.UI;

/// <summary>One view of a screen. It counts as opened for as long as its entity is active.</summary>
public class Page : Behaviour
{
    /// <summary>True when the last request was to open.</summary>
    public virtual bool openRequested { get; protected set; }

    public void Open(bool immediate)
    {
        openRequested = true;
        OnOpenRequested(immediate);
    }

    public void Close(bool immediate)
    {
        openRequested = false;
        OnClosedRequested(immediate);
    }

    protected virtual void OnOpenRequested(bool immediate) => entity.isActive = true;

    protected virtual void OnClosedRequested(bool immediate) => entity.isActive = false;

    public virtual bool IsOpened() => entity.isActive;

    public virtual bool IsClosed() => !entity.isActive;

    public bool IsOpening() => openRequested && !IsOpened();

    public bool IsClosing() => !openRequested && !IsClosed();
}
