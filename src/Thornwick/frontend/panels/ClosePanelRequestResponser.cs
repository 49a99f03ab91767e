namespace Thornwick.UI;

/// <summary>A panel's way to say whether it may close. Late and repeated answers give false.</summary>
public readonly record struct ClosePanelRequestResponser(MainMenuManager manager, int requestID)
{
    public bool Accept() => manager.HandleClosePanelResponse(requestID, true);

    public bool Decline() => manager.HandleClosePanelResponse(requestID, false);
}
