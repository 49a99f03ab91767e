namespace Thornwick.UI;

/// <summary>One requester's hold on the short waiting indicator, for the length of a request.</summary>
readonly struct WaitingTicket
{
    readonly string requester;

    WaitingTicket(string requester) => this.requester = requester;

    public static WaitingTicket Take(string requester)
    {
        InGameHelper.shortWaiting.OrNull()?.RequestShowing(requester);
        return new(requester);
    }

    public void Release() => InGameHelper.shortWaiting.OrNull()?.RequestHiding(requester);

    /// <summary>A request that was not sent never calls back, so its hold ends here. Passes the flag through.</summary>
    public bool KeepIf(bool isSent)
    {
        if (!isSent) Release();
        return isSent;
    }
}
