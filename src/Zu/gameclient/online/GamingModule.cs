/*
 * Builds and sends the client's requests to the game server. A request method creates a message of
 * its type, writes the fields in wire order and sends it; when no message can be created, it stops
 * there. Requests about objects and properties change nothing locally: the effect comes with a
 * later server message. Joins and leaves of the local player also mark the channel in the roster,
 * and an RPC may run at once on the sender. Events go back to the caller with only their header
 * written.
 */
using ZuClient;
using ZuGameUtility;
using ZuNet;
using ZuUtility;

namespace ZuGameClient;

/// <summary>
/// Speaks the game-server protocol. While the client is not started, everything that it would send is dropped.
/// </summary>
public sealed partial class GamingModule : ClientModule, IGamingModule
{
    const int InstantiationTimeoutInMs = 128;
    const uint LocalPlayerOnWire = 0;
    /// <summary>
    /// Written as the target byte of an RPC that has a player list, in place of the target the
    /// caller gave.
    /// </summary>
    const RpcTarget ListedPlayers = (RpcTarget)InternalEventTarget.Targeted;

    /// <summary>
    /// Written when the caller gives no validation, so that the field is present on the wire either
    /// way. It is shared by all modules and must stay empty.
    /// </summary>
    static readonly Dictionary<string, object> noValidation = [];

    public GamingModule() => ZuGameNetBufferExtension.RegisterSeraializationHandler();

    public RoomRoster roster { get; } = new();

    public GamePlayer? localPlayer => roster.localPlayer;

    public INetworkAssetPool networkAssetPool { get; set; } = new DefaultNetworkAssetPool();

    public void RegisterPlayer(Dictionary<string, object> parameters) =>
        Send(ClientMessage.RegisterPlayer, new RegisterPlayerPacket { parameters = parameters });

    public void RegisterDedicatedPlayer(string dedicatedPlayerCode, Dictionary<string, object> parameters) => Send(
        ClientMessage.RegisterDedicatedPlayer,
        new RegisterDedicatedPlayerPacket { dedicatedPlayerCode = dedicatedPlayerCode, parameters = parameters });

    public void JoinChannel(uint playerID, uint channelID)
    {
        if (playerID == roster.localPlayerID)
        {
            // For the local player, a channel already joined or being joined sends nothing. The
            // flag is set before the message goes out, so a second call made while the join is
            // pending stops here. Requests for other players are sent unchecked.
            if (roster.IsInChannel(channelID, false) || roster.TakeChannel(channelID).isJoining) return;

            roster.TakeChannel(channelID).isJoining = true;
        }

        Send(ClientMessage.JoinChannel, new JoinChannelPacket { playerID = OnWire(playerID), channelID = channelID });
    }

    public void LeaveChannel(uint playerID, uint channelID)
    {
        if (playerID == roster.localPlayerID)
        {
            if (!roster.IsInChannel(channelID, false) || roster.TakeChannel(channelID).isLeaving) return;

            roster.TakeChannel(channelID).isLeaving = true;
        }

        Send(ClientMessage.LeaveChannel, new LeaveChannelPacket { playerID = OnWire(playerID), channelID = channelID });
    }

    public void RequestDestroyNetworkObject(NetworkObject networkObject) =>
        SendAbout(networkObject, ClientMessage.DestroyObject, null);

    /// <summary>
    /// True means that the request was passed on for sending, not that the server agreed. The
    /// object's channel changes when HandleTransferNetworkObject runs.
    /// </summary>
    public bool TransferNetworkObject(NetworkObject networkObject, uint targetChannelID) =>
        SendAbout(networkObject, ClientMessage.TransferObject, targetChannelID);

    public bool SetNetworkObjectOwnership(NetworkObject networkObject, uint newOwnerID) =>
        SendAbout(networkObject, ClientMessage.SetOwnership, newOwnerID);

    public void SetProperty(Dictionary<string, object> changes, Dictionary<string, object>? validation) =>
        SetProperty(PropertyScope.Game, 0, changes, validation);

    public void RemoveProperty(List<string> keys, Dictionary<string, object>? validation) =>
        RemoveProperty(PropertyScope.Game, 0, keys, validation);

    public void SetChannelProperty(
        uint channelID, Dictionary<string, object> changes, Dictionary<string, object>? validation) =>
        SetProperty(PropertyScope.Channel, channelID, changes, validation);

    public void RemoveChannelProperty(uint channelID, List<string> keys, Dictionary<string, object>? validation) =>
        RemoveProperty(PropertyScope.Channel, channelID, keys, validation);

    public void SetPlayerProperty(
        uint playerID, Dictionary<string, object> changes, Dictionary<string, object>? validation) =>
        SetProperty(PropertyScope.Player, playerID, changes, validation);

    public void RemovePlayerProperty(uint playerID, List<string> keys, Dictionary<string, object>? validation) =>
        RemoveProperty(PropertyScope.Player, playerID, keys, validation);

    void SetProperty(
        PropertyScope scope, uint id, Dictionary<string, object> changes, Dictionary<string, object>? validation)
    {
        // Wire order is the id (left out for the game), the validation and then the changes;
        // CreatePropertyMessage writes the first two. The local map is left alone until the server
        // pushes the change.
        if (CreatePropertyMessage(scope, id, validation, isRemoval: false) is not { } message) return;

        message.netBuffer.Write(changes);
        SendInOrder(message);
    }

    void RemoveProperty(PropertyScope scope, uint id, List<string> keys, Dictionary<string, object>? validation)
    {
        if (CreatePropertyMessage(scope, id, validation, isRemoval: true) is not { } message) return;

        message.netBuffer.WriteVarUInt32((uint)keys.Count);
        foreach (string key in keys) message.netBuffer.Write(key);
        SendInOrder(message);
    }

    public void SendRpc(
        NetworkInstanceID id, string rpcName, RpcTarget target, IReadOnlyList<uint>? playerIDs,
        ReadOnlySpan<object> arguments)
    {
        // An RPC travels by id, so a name missing from the settings is logged and nothing is sent
        // or run.
        if (!GameClientSettings.GetRpcID(rpcName, out uint rpcID))
        {
            Log.Error($"RPC ID Not Found For: {rpcName}");
            return;
        }

        if (Create(ClientMessage.Rpc) is not { } message) return;

        var buffer = message.netBuffer;
        buffer.Write(id);
        buffer.WriteVarUInt32(rpcID);
        WriteTarget(buffer, (byte)(playerIDs == null ? target : ListedPlayers), playerIDs);

        int argumentsStart = buffer.lengthBits;
        buffer.WriteVarUInt32((uint)arguments.Length);
        foreach (object argument in arguments) buffer.WriteObject(argument);

        // The sender runs the RPC by reading the arguments back from the message, so it gets them
        // through the same decoding as a remote peer. The read position is moved to the argument
        // count and restored before sending. With a player list this is skipped, even if the list
        // names the local player.
        if (playerIDs == null && target.ToEventTarget().runsAtSender)
        {
            int readPosition = buffer.position;
            buffer.position = argumentsStart;
            NetworkObject.Find(id)?.InvokeRpcInternal(roster.localPlayerID, rpcName, buffer);
            buffer.position = readPosition;
        }

        SendInOrder(message);
    }

    /// <summary>Without a client the event is made, and goes nowhere.</summary>
    GameEvent IGamingModule.RaiseEvent(in EventAddress address)
    {
        if (Create(ClientMessage.RaiseEvent) is not { } message)
            return GameEvent.Offline(null, address, OfflineEventType.Ignore);

        var buffer = message.netBuffer;
        WriteTarget(buffer, (byte)address.target, address.playerIDs);
        // A player list names the receivers directly, so the channel id is written only without
        // one. The message is still unsent when it is handed to the returned event.
        if (address.playerIDs == null) buffer.WriteVarUInt32(address.channelID);
        buffer.WriteVarUInt32(address.eventCode);
        return GameEvent.Online(this, message, address);
    }

    /// <summary>Without a client the event is made, and goes nowhere.</summary>
    public NetworkObjectEvent RaiseNetworkObjectEvent(
        NetworkObject networkObject, uint eventCode, InternalEventTarget target, IReadOnlyList<uint>? playerIDs)
    {
        if (Create(ClientMessage.RaiseObjectEvent) is not { } message)
            return NetworkObjectEvent.Offline(null, OfflineEventType.Ignore, networkObject, eventCode, target);

        var buffer = message.netBuffer;
        buffer.Write(networkObject.netID);
        WriteTarget(buffer, (byte)target, playerIDs);
        buffer.WriteVarUInt32(eventCode);
        return NetworkObjectEvent.Online(this, message, networkObject, eventCode, target);
    }

    /// <summary>
    /// The four public variants share one layout and differ in the message type and in what follows
    /// the data: nothing here, an owner id for both variants that take one, and a flag for the
    /// persistent one without an owner id.
    /// </summary>
    public void RequestInstantiateNetworkObject(
        uint channelID, string assetID, Vector3 position, Quaternion rotation, object[] instantiationData,
        Action<NetworkObject?>? callback) => RequestInstantiation(
        ClientMessage.Instantiate, new(channelID, assetID, position, rotation, instantiationData), callback, null);

    public void RequestInstantiateNetworkObjectWithOwnerID(
        uint channelID, string assetID, Vector3 position, Quaternion rotation, object[] instantiationData,
        uint ownerID, Action<NetworkObject?>? callback) => RequestInstantiation(
        ClientMessage.InstantiateWithOwner, new(channelID, assetID, position, rotation, instantiationData), callback,
        buffer => buffer.WriteVarUInt32(ownerID));

    public void RequestInstantiatePersistentNetworkObject(
        uint channelID, string assetID, Vector3 position, Quaternion rotation, object[] instantiationData,
        bool requestOwnership, Action<NetworkObject?>? callback) => RequestInstantiation(
        ClientMessage.InstantiatePersistent, new(channelID, assetID, position, rotation, instantiationData), callback,
        buffer => buffer.Write(requestOwnership));

    public void RequestInstantiatePersistentNetworkObjectWithOwnerID(
        uint channelID, string assetID, Vector3 position, Quaternion rotation, object[] instantiationData,
        uint ownerID, Action<NetworkObject?>? callback) => RequestInstantiation(
        ClientMessage.InstantiatePersistentWithOwner, new(channelID, assetID, position, rotation, instantiationData),
        callback, buffer => buffer.WriteVarUInt32(ownerID));

    /// <summary>The object itself comes with the server's message that creates it, never with the answer.</summary>
    void RequestInstantiation(
        ClientMessage type, in Instantiation what, Action<NetworkObject?>? callback, Action<NetBuffer>? writeOwner)
    {
        // With no client the callback is not invoked at all.
        if (client?.CreateRequest((uint)type, InstantiationTimeoutInMs) is not { } request) return;

        var buffer = request.netBuffer;
        buffer.WriteVarUInt32(what.channelID);
        buffer.Write(what.assetID);
        buffer.Write(what.position);
        buffer.Write(what.rotation);
        buffer.Write(what.data);
        writeOwner?.Invoke(buffer);

        // The answer carries just an id, read only on success, so any other status gives null.
        // Null can also follow a success, when no object with that id is found at that moment.
        request.Send(callback == null ? null : (status, response) =>
            callback(status == ResponseStatus.Success ? NetworkObject.Find(response!.ReadNetworkInstanceID()) : null));
    }

    /// <summary>
    /// Messages sent this way share ordered channel 0 with the ordered object states of
    /// NetworkSerialize, so they keep their order relative to each other.
    /// </summary>
    static void SendInOrder(IMessage message) => message.Send(Delivery.ReliableOrdered, 0);

    /// <summary>
    /// A null list writes nothing, while an empty one writes a count of 0. Nothing else marks the
    /// difference, so the target byte has to tell the reader whether a list follows.
    /// </summary>
    static void WriteTarget(NetBuffer buffer, byte target, IReadOnlyList<uint>? playerIDs)
    {
        buffer.Write(target);
        if (playerIDs == null) return;

        buffer.WriteVarUInt32((uint)playerIDs.Count);
        for (int i = 0; i < playerIDs.Count; i++) buffer.WriteVarUInt32(playerIDs[i]);
    }

    /// <summary>
    /// The local player travels as 0, and other ids move up by one to keep 0 free. With local id 4,
    /// 4 becomes 0, 0 becomes 1 and 7 becomes 8. Only join and leave use this form; owners,
    /// property targets and player lists travel as plain ids.
    /// </summary>
    uint OnWire(uint playerID) => playerID == roster.localPlayerID ? LocalPlayerOnWire : playerID + 1;

    IMessage? Create(ClientMessage type) => client?.CreateMessage((uint)type);

    void Send<T>(ClientMessage type, T packet) where T : INetSerializable
    {
        if (Create(type) is not { } message) return;

        packet.Serialize(message.netBuffer);
        SendInOrder(message);
    }

    /// <summary>
    /// A null argument writes no second field, which is how DestroyObject carries just the object's
    /// id. False means that nothing was sent.
    /// </summary>
    bool SendAbout(NetworkObject networkObject, ClientMessage type, uint? argument)
    {
        if (networkObject == null || Create(type) is not { } message) return false;

        message.netBuffer.Write(networkObject.netID);
        if (argument is { } value) message.netBuffer.WriteVarUInt32(value);
        SendInOrder(message);
        return true;
    }

    IMessage? CreatePropertyMessage(
        PropertyScope scope, uint id, Dictionary<string, object>? validation, bool isRemoval)
    {
        var message = Create(scope.Request(isRemoval));
        if (scope != PropertyScope.Game) message?.netBuffer.WriteVarUInt32(id);
        message?.netBuffer.Write(validation ?? noValidation);
        return message;
    }
}
