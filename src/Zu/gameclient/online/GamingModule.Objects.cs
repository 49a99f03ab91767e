/*
 * Carries networked objects between this peer and the server: their state in both directions, and
 * their creation, removal, ownership, events and RPCs as the server announces them.
 * NetworkSerialize gathers outgoing state by counting the dirty objects first and then writing one
 * record for each. Incoming messages reach the handlers, which find objects by id and pass over
 * unknown ones. Handlers read fields in wire order, so their reads must not be reordered.
 */
using ZuGameUtility;
using ZuNet;
using ZuUtility;

namespace ZuGameClient;

public sealed partial class GamingModule
{
    const int StateMessageCapacity = 256;

    /// <summary>
    /// Sends the state of this peer's dirty objects: at most one message for each delivery method, each holding its
    /// objects in registry order.
    /// </summary>
    public void NetworkSerialize()
    {
        using var sent = NetworkObject.Snapshot();
        int reliableOrdered = 0, reliableSequenced = 0, unreliableSequenced = 0;
        // Going backwards lets RemoveAt drop an entry without shifting those still to be visited.
        // What remains is exactly what the three counters counted, which matters because each
        // message writes its count ahead of its records.
        for (int i = sent.Count - 1; i >= 0; i--)
        {
            var each = sent[i];
            if (!each.isMine || !each.IsNetworkDirty()) sent.RemoveAt(i);
            else if (each.m_networkSerializationMethod == NetworkSerializationMethod.ReliableOrdered) reliableOrdered++;
            else if (each.m_networkSerializationMethod == NetworkSerializationMethod.ReliableSequenced)
                reliableSequenced++;
            else if (each.m_networkSerializationMethod == NetworkSerializationMethod.UnreliableSequenced)
                unreliableSequenced++;
            else sent.RemoveAt(i);
        }

        var ordered = CreateStates(reliableOrdered);
        var sequenced = CreateStates(reliableSequenced);
        var unreliable = CreateStates(unreliableSequenced);
        foreach (var each in sent)
        {
            var states = each.m_networkSerializationMethod switch
            {
                NetworkSerializationMethod.ReliableOrdered => ordered,
                NetworkSerializationMethod.ReliableSequenced => sequenced,
                _ => unreliable,
            };
            // No message could be created for this method, as when there is no client. The object
            // is passed over, yet its dirty mark is still cleared below, so this change is not
            // kept for a later call.
            if (states is not { } message) continue;

            var state = NetworkSerializationMessage.GetSerializationBuffer();
            each.OnNetworkSerialize(state);
            message.FinishSerializationBuffer(each.netID, state);
        }

        // Objects that never send are cleared as well, so that they do not stay dirty for good.
        NetworkObject.ClearDirtyOfMine();

        ordered?.Send(Delivery.ReliableOrdered, 0);
        sequenced?.Send(Delivery.ReliableSequenced, 1);
        // An unreliable message that does not fit one datagram would be dropped.
        if (unreliable is { } last && last.GetLength() >= client!.netClientConfiguration!.mtu)
            last.Send(Delivery.ReliableSequenced, 2);
        else
            unreliable?.Send(Delivery.UnreliableSequenced, 1);
    }

    static NetworkObject? ReadObject(NetBuffer message) => NetworkObject.Find(message.ReadNetworkInstanceID());

    static void HandleNetworkSerialization(NetBuffer message)
    {
        for (uint left = message.ReadVarUInt32(); left > 0; left--)
        {
            var target = ReadObject(message);
            long length = message.ReadVarUInt32();
            // Positions are in bits and lengths in bytes: a record of 3 bytes at position 40 ends
            // at 64. The sum is done in long because 8 times a large uint length would overflow,
            // and the check below could then miss it.
            long end = message.position + 8 * length;
            if (end > message.lengthBits) throw new InvalidDataException("An object's state runs past its message");

            try
            {
                target?.ApplyState(message);
            }
            finally
            {
                // A reader that fails still leaves the message at the next record before the fault is passed on.
                message.position = (int)end;
            }
        }
    }

    static void HandleTransferNetworkObject(NetBuffer message) =>
        ReadObject(message)?.SetChannelIdInternal(message.ReadVarUInt32());

    // The one id of the protocol that travels in fixed width.
    static void HandleOwnershipChanged(NetBuffer message) =>
        ReadObject(message)?.SetOwnerIdInternal(message.ReadUInt32());

    static void HandleReleaseOwnerships(NetBuffer message)
    {
        foreach (var id in message.ReadNetworkInstanceIDs()) NetworkObject.Find(id)?.SetOwnerIdInternal(0);
    }

    static void HandleRaiseNetworkObjectEvent(NetBuffer message)
    {
        if (ReadObject(message) is not { } target) return;

        uint senderID = message.ReadVarUInt32();
        uint eventCode = message.ReadVarUInt32();
        target.GetEventHandler(eventCode)?.Invoke(eventCode, senderID, message);
    }

    static void HandleRpc(NetBuffer message)
    {
        uint senderID = message.ReadVarUInt32();
        var target = ReadObject(message);
        uint rpcID = message.ReadVarUInt32();
        // The id is resolved before the target is used, so an unregistered RPC is logged even when
        // the object is unknown.
        if (!GameClientSettings.GetRpcName(rpcID, out string? rpcName))
        {
            Log.Error($"RPC ID Is Not Valid: {rpcID}");
            return;
        }

        target?.InvokeRpcInternal(senderID, rpcName, message);
    }

    void HandleInstantiateNetworkObject(NetBuffer message)
    {
        var id = message.ReadNetworkInstanceID();
        // Arguments are evaluated in the order written, so they must follow the wire. Naming the
        // last two lets the owner be read before the data, although the constructor takes the data
        // in fifth place.
        var what = new Instantiation(
            message.ReadVarUInt32(), message.ReadString(), message.ReadVector3(), message.ReadQuaternion(),
            ownerID: message.ReadVarUInt32(), data: message.ReadObjectArray());
        // The flag tells whether an initial state follows. If so, the message itself, standing at
        // that state, is handed to Spawn.
        var state = message.ReadBool() ? message : null;
        if (NetworkObject.Spawn(networkAssetPool, id, what, state) is not { } spawned) return;

        if (roster.GetChannel(what.channelID, false) is { } channel) channel.Admit(spawned);
        else spawned.GoLive();
    }

    void HandleDestroyNetworkObject(NetBuffer message) => ReadObject(message)?.RemoveFromNetwork(networkAssetPool);

    void HandleDestroyNetworkObjects(NetBuffer message)
    {
        foreach (var id in message.ReadNetworkInstanceIDs())
            NetworkObject.Find(id)?.RemoveFromNetwork(networkAssetPool);
    }

    /// <summary>
    /// Null for an empty group, so that no message with zero records goes out, and null when there
    /// is no client.
    /// </summary>
    NetworkSerializationMessage? CreateStates(int count) =>
        count > 0 && client?.CreateMessage((uint)ClientMessage.ObjectStates, StateMessageCapacity) is { } message
            ? new NetworkSerializationMessage(message, count)
            : null;
}
