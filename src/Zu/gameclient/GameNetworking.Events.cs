/*
 * Sends events, object events and RPCs through the current module, online or offline, and hands
 * handler registration to GameEventHandlers. Forms that take an EventTarget cast it to
 * InternalEventTarget, so the values of the two enums must stay aligned. Forms that take player
 * ids use InternalEventTarget.Targeted, and the single-player ones first wrap the id in a shared
 * array.
 */
using ZuGameUtility;

namespace ZuGameClient;

public static partial class GameNetworking
{
    /// <summary>Reused by the single-player forms; an event has read its list by the time it is returned.</summary>
    static readonly uint[] cachedPlayerList = new uint[1];

    public static void RegisterEventHandler(uint eventCode, GameEventHandler? handler) =>
        GameEventHandlers.RegisterEventHandler(eventCode, handler);

    public static void UnregisterEventHandler(uint eventCode) => GameEventHandlers.UnregisterEventHandler(eventCode);

    public static GameEvent RaiseEvent(uint eventCode, EventTarget target, uint channelID) =>
        module.RaiseEvent(new(eventCode, (InternalEventTarget)target, channelID: channelID));

    public static GameEvent RaiseEvent(uint eventCode, IReadOnlyList<uint> playerIDs) =>
        module.RaiseEvent(new(eventCode, InternalEventTarget.Targeted, playerIDs));

    public static GameEvent RaiseEvent(uint eventCode, uint playerID) => RaiseEvent(eventCode, Only(playerID));

    public static NetworkObjectEvent RaiseNetworkObjectEvent(NetworkObject about, uint eventCode, EventTarget target) =>
        module.RaiseNetworkObjectEvent(about, eventCode, (InternalEventTarget)target, null);

    public static NetworkObjectEvent RaiseNetworkObjectEvent(
        NetworkObject about, uint eventCode, IReadOnlyList<uint> playerIDs) =>
        module.RaiseNetworkObjectEvent(about, eventCode, InternalEventTarget.Targeted, playerIDs);

    public static NetworkObjectEvent RaiseNetworkObjectEvent(NetworkObject about, uint eventCode, uint playerID) =>
        RaiseNetworkObjectEvent(about, eventCode, Only(playerID));

    public static void SendRpc(NetworkInstanceID id, string rpcName, RpcTarget target, object[] parameters) =>
        module.SendRpc(id, rpcName, target, null, parameters);

    /// <summary>
    /// Receivers come from the list, so the target is only filled with its default; the other
    /// overload does the reverse and passes a null list.
    /// </summary>
    public static void SendRpc(
        NetworkInstanceID id, string rpcName, IReadOnlyList<uint> playerIDs, object[] parameters) =>
        module.SendRpc(id, rpcName, default, playerIDs, parameters);

    /// <summary>
    /// Overwrites the one shared array, so a result holds only until the next call: after Only(7)
    /// and then Only(9), both references read 9. Nobody may keep the list, and calls must not
    /// overlap on different threads.
    /// </summary>
    static uint[] Only(uint playerID)
    {
        cachedPlayerList[0] = playerID;
        return cachedPlayerList;
    }
}
