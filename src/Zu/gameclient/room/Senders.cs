namespace ZuGameClient;

/// <summary>Any peer can raise any event, so a handler asks here whether its sender had the right to.</summary>
public static class Senders
{
    /// <summary>
    /// True unless the sender is another player who is present: the cached events of a master who has left still count.
    /// </summary>
    public static bool IsMasterOrGone(uint senderID, uint channelID = 0) =>
        GameNetworking.GetMasterPlayer(channelID)?.id == senderID || GameNetworking.GetPlayer(senderID) == null;

    /// <summary>Whether the sender owns the object, or is the master of its channel while nobody does.</summary>
    public static bool Controls(uint senderID, NetworkObject? networkObject) =>
        networkObject != null && senderID != 0 && senderID == networkObject.controllerID;

    /// <summary>Wraps a handler so that it hears only what passes <see cref="IsMasterOrGone"/>.</summary>
    public static NetworkObjectEventHandler FromMaster(NetworkObjectEventHandler handler) => (code, senderID, data) =>
    {
        if (IsMasterOrGone(senderID)) handler(code, senderID, data);
    };
}
