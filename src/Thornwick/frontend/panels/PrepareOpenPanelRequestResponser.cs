namespace Thornwick.UI;

/// <summary>A panel's way to say whether it can open. Late and repeated answers give false.</summary>
public readonly record struct PrepareOpenPanelRequestResponser(MainMenuManager manager, int requestID)
{
    public bool Ready() => manager.HandleReadyOpenPanelResponse(requestID);

    public bool Cancel() => manager.HandleCancelOpenPanelResponse(requestID);

    /// <summary>Ready on success, cancel on failure: fits the callback of a screen's refresh.</summary>
    public void Answer(bool success)
    {
        if (success) Ready();
        else Cancel();
    }
}
