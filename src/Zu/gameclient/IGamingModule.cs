/*
 * Lets GameNetworking send the same call to the online GamingModule or to OfflineGamingModule,
 * picking one on each access through its module property. GameNetworking makes join, leave,
 * instantiate and destroy calls only once the roster has a local player. Events, RPCs, property
 * changes, transfers and ownership changes arrive without that check.
 */
using ZuGameUtility;

namespace ZuGameClient;

/// <summary>What the facade asks of the room, whether a server runs it or this device does.</summary>
interface IGamingModule
{
    /// <summary>
    /// Must be non-null even before registration, because GameNetworking derives isReady from its
    /// localPlayer.
    /// </summary>
    RoomRoster roster { get; }

    void RegisterPlayer(Dictionary<string, object> parameters);

    void JoinChannel(uint playerID, uint channelID);

    void LeaveChannel(uint playerID, uint channelID);

    GameEvent RaiseEvent(in EventAddress address);

    /// <summary>
    /// GameNetworking passes a list only together with Targeted, and null with other targets.
    /// </summary>
    NetworkObjectEvent RaiseNetworkObjectEvent(
        NetworkObject networkObject, uint eventCode, InternalEventTarget target, IReadOnlyList<uint>? playerIDs);

    /// <summary>
    /// The arguments are a span, which cannot be stored on the heap, so an implementation must
    /// write or copy them before it returns.
    /// </summary>
    void SendRpc(
        NetworkInstanceID id, string rpcName, RpcTarget target, IReadOnlyList<uint>? playerIDs,
        ReadOnlySpan<object> arguments);

    /// <summary>
    /// GameNetworking replaces null instantiation data with an empty array before this call and its
    /// three siblings.
    /// </summary>
    void RequestInstantiateNetworkObject(
        uint channelID, string assetID, Vector3 position, Quaternion rotation, object[] instantiationData,
        Action<NetworkObject?>? callback);

    void RequestInstantiateNetworkObjectWithOwnerID(
        uint channelID, string assetID, Vector3 position, Quaternion rotation, object[] instantiationData,
        uint ownerID, Action<NetworkObject?>? callback);

    void RequestInstantiatePersistentNetworkObject(
        uint channelID, string assetID, Vector3 position, Quaternion rotation, object[] instantiationData,
        bool requestOwnership, Action<NetworkObject?>? callback);

    void RequestInstantiatePersistentNetworkObjectWithOwnerID(
        uint channelID, string assetID, Vector3 position, Quaternion rotation, object[] instantiationData,
        uint ownerID, Action<NetworkObject?>? callback);

    void RequestDestroyNetworkObject(NetworkObject networkObject);

    bool TransferNetworkObject(NetworkObject networkObject, uint targetChannelID);

    bool SetNetworkObjectOwnership(NetworkObject networkObject, uint newOwnerID);

    void SetProperty(Dictionary<string, object> changes, Dictionary<string, object>? validation);

    void RemoveProperty(List<string> keys, Dictionary<string, object>? validation);

    void SetChannelProperty(
        uint channelID, Dictionary<string, object> changes, Dictionary<string, object>? validation);

    void RemoveChannelProperty(uint channelID, List<string> keys, Dictionary<string, object>? validation);

    void SetPlayerProperty(uint playerID, Dictionary<string, object> changes, Dictionary<string, object>? validation);

    void RemovePlayerProperty(uint playerID, List<string> keys, Dictionary<string, object>? validation);

    /// <summary>
    /// Pacing is the caller's work: at a rate of 10, UpdateNetworkSerialize waits at least 0.1 s
    /// between calls.
    /// </summary>
    void NetworkSerialize();
}
