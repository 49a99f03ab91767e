using ZuGameUtility;
using ZuNet;
using ZuUtility;

namespace ZuGameClient;

public sealed partial class GamingModule
{
    const int StateMessageCapacity = 256;

    /// <summary>Sends the state of this peer's dirty objects: at most one message for each delivery method.</summary>
    public void NetworkSerialize()
    {
        SendStates(NetworkSerializationMethod.ReliableOrdered, Delivery.ReliableOrdered, 0);
        SendStates(NetworkSerializationMethod.ReliableSequenced, Delivery.ReliableSequenced, 1);
        SendStates(NetworkSerializationMethod.UnreliableSequenced, Delivery.UnreliableSequenced, 1);
        NetworkObject.ClearDirtyOfMine();
    }

    static NetworkObject? ReadObject(NetBuffer message) => NetworkObject.Find(message.ReadNetworkInstanceID());

    static void HandleNetworkSerialization(NetBuffer message)
    {
        for (uint left = message.ReadVarUInt32(); left > 0; left--)
        {
            var target = ReadObject(message);
            long length = message.ReadVarUInt32();
            long end = message.position + 8 * length;
            if (end > message.lengthBits) throw new InvalidDataException("An object's state runs past its message");

            target?.ApplyState(message);
            message.position = (int)end;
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
        EventDraft.Dispatch(target, message.ReadVarUInt32(), senderID, message);
    }

    static void HandleRpc(NetBuffer message)
    {
        uint senderID = message.ReadVarUInt32();
        var target = ReadObject(message);
        uint rpcID = message.ReadVarUInt32();
        if (!GameClientSettings.GetRpcName(rpcID, out string? rpcName))
            throw new InvalidDataException($"RPC ID Is Not Valid: {rpcID}");

        target?.InvokeRpcInternal(senderID, rpcName, message);
    }

    void HandleInstantiateNetworkObject(NetBuffer message)
    {
        var id = message.ReadNetworkInstanceID();
        var what = new Instantiation(
            message.ReadVarUInt32(), message.ReadString(), message.ReadVector3(), message.ReadQuaternion(),
            ownerID: message.ReadVarUInt32(), data: message.ReadObjectArray());
        if (NetworkObject.Spawn(networkAssetPool, id, what) is not { } spawned) return;

        if (message.ReadBool()) spawned.ApplyState(message);
        if (!spawned.RegisterInternal(what.assetID)) return;

        if (roster.GetChannel(what.channelID) is { } channel) channel.Admit(spawned);
        else spawned.GoLive();
    }

    void HandleDestroyNetworkObject(NetBuffer message) => ReadObject(message)?.RemoveFromNetwork(networkAssetPool);

    void HandleDestroyNetworkObjects(NetBuffer message)
    {
        foreach (var id in message.ReadNetworkInstanceIDs())
            NetworkObject.Find(id)?.RemoveFromNetwork(networkAssetPool);
    }

    void SendStates(NetworkSerializationMethod method, Delivery delivery, int sequenceChannel)
    {
        using var dirty = NetworkObject.Snapshot();
        for (int i = dirty.Count - 1; i >= 0; i--)
        {
            var each = dirty[i];
            if (each.m_networkSerializationMethod != method || !each.isMine || !each.IsNetworkDirty())
                dirty.RemoveAt(i);
        }

        if (dirty.Count == 0) return;
        if (client?.CreateMessage((uint)ClientMessage.ObjectStates, StateMessageCapacity) is not { } message) return;

        var states = new NetworkSerializationMessage(message, dirty.Count);
        foreach (var each in dirty)
        {
            var state = NetworkSerializationMessage.GetSerializationBuffer();
            each.OnNetworkSerialize(state);
            states.FinishSerializationBuffer(each.netID, state);
        }

        // An unreliable message that does not fit one datagram would be dropped.
        if (delivery == Delivery.UnreliableSequenced && states.GetLength() >= client.netClientConfiguration!.mtu)
            states.Send(Delivery.ReliableSequenced, 2);
        else
            states.Send(delivery, sequenceChannel);
    }
}
