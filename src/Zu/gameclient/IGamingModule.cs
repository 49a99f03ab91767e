using ZuGameUtility;

namespace ZuGameClient;

/// <summary>Who is to own an object that is being asked for.</summary>
enum OwnerChoice
{
    LocalPlayer,
    Nobody,

    /// <summary>The player of <see cref="Instantiation.ownerID"/>.</summary>
    Named,
}

/// <summary>What the facade asks of the room, whether a server runs it or this device does.</summary>
interface IGamingModule
{
    RoomRoster roster { get; }

    void RegisterPlayer(Dictionary<string, object> parameters);

    void JoinChannel(uint playerID, uint channelID);

    void LeaveChannel(uint playerID, uint channelID);

    EventDraft RaiseEvent(in EventAddress address);

    NetworkObjectEvent RaiseNetworkObjectEvent(
        NetworkObject networkObject, uint eventCode, InternalEventTarget target, IReadOnlyList<uint>? playerIDs);

    void SendRpc(
        NetworkInstanceID id, string rpcName, RpcTarget target, IReadOnlyList<uint>? playerIDs,
        ReadOnlySpan<object> arguments);

    void RequestInstantiateNetworkObject(
        in Instantiation what, OwnerChoice owner, bool isPersistent, Action<NetworkObject?>? callback);

    void RequestDestroyNetworkObject(NetworkObject networkObject);

    bool TransferNetworkObject(NetworkObject networkObject, uint targetChannelID);

    bool SetNetworkObjectOwnership(NetworkObject networkObject, uint newOwnerID);

    void SetProperty(
        PropertyScope scope, uint id, Dictionary<string, object> changes, Dictionary<string, object>? validation);

    void RemoveProperty(PropertyScope scope, uint id, List<string> keys, Dictionary<string, object>? validation);

    void NetworkSerialize();
}
