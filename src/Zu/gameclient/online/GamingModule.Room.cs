/*
 * Applies what the server reports about players, channels and properties to the roster, and raises
 * the matching game events. Starting the client binds the server message types to their handlers;
 * stopping it empties the roster and takes the registered objects off the network. A join arrives
 * in two steps, JoinStarted with the channel's content and then JoinEnded, while later arrivals
 * and departures come one at a time. Handlers that change the roster do so before they raise an
 * event, so that subscribers see the new state.
 */
using ZuClient;
using ZuGameUtility;
using ZuNet;
using ZuUtility;

namespace ZuGameClient;

// A message about an unknown channel, player or object is ignored; only the start of a join makes a channel known.
public sealed partial class GamingModule
{
    protected override void OnClientStarted(Client client)
    {
        On(ServerMessage.GamePropertyChanged, HandleGamePropertyChanged);
        On(ServerMessage.GamePropertyRemoved, HandleGamePropertyRemoved);

        On(ServerMessage.Registered, HandleRegisterPlayer);
        On(ServerMessage.RegistrationFailed, HandleRegisterPlayerFailed);
        On(ServerMessage.DedicatedRegistered, HandleRegisterDedicatedPlayer);
        On(ServerMessage.DedicatedRegistrationFailed, HandleRegisterDedicatedPlayerFailed);
        On(ServerMessage.MasterPlayer, HandleMasterPlayerRefresh);
        On(ServerMessage.PlayerPropertyChanged, HandlePlayerPropertyChanged);
        On(ServerMessage.PlayerPropertyRemoved, HandlePlayerPropertyRemoved);

        On(ServerMessage.JoinStarted, HandleStartJoinChannel);
        On(ServerMessage.JoinEnded, HandleEndJoinChannel);
        On(ServerMessage.ChannelLeft, HandleLeaveChannel);
        On(ServerMessage.PlayerLeft, HandlePlayerLeft);
        On(ServerMessage.PlayerJoined, HandlePlayerJoined);
        On(ServerMessage.ChannelPropertyChanged, HandleChannelPropertyChanged);
        On(ServerMessage.ChannelPropertyRemoved, HandleChannelPropertyRemoved);

        On(ServerMessage.Event, HandleRaiseEvent);

        On(ServerMessage.Instantiate, HandleInstantiateNetworkObject);
        On(ServerMessage.DestroyObject, HandleDestroyNetworkObject);
        On(ServerMessage.DestroyObjects, HandleDestroyNetworkObjects);
        On(ServerMessage.Rpc, HandleRpc);
        On(ServerMessage.ObjectStates, HandleNetworkSerialization);
        On(ServerMessage.OwnershipsReleased, HandleReleaseOwnerships);
        On(ServerMessage.OwnershipChanged, HandleOwnershipChanged);
        On(ServerMessage.TransferObject, HandleTransferNetworkObject);
        On(ServerMessage.ObjectEvent, HandleRaiseNetworkObjectEvent);

        // Handlers get only the message body; the first argument of the client's callback is
        // dropped.
        void On(ServerMessage type, Action<NetBuffer> handler) =>
            client.RegisterHandler((uint)type, (_, body) => handler(body));
    }

    protected override void OnClientStopped()
    {
        roster.Clear();
        using var all = NetworkObject.Snapshot();
        foreach (var each in all)
        {
            if (each != null && each.isRegistered) each.RemoveFromNetwork(networkAssetPool);
        }
    }

    static void HandleRegisterPlayerFailed(NetBuffer message) =>
        GameNetworkingEvents.InvokeOnFailedToRegisterLocalPlayerEvent(message.ReadString());

    static void HandleRaiseEvent(NetBuffer message)
    {
        // The sender comes first on the wire but second in Dispatch, so it must be read into a
        // local beforehand. What follows the event code is left in the message for Dispatch.
        uint senderID = message.ReadVarUInt32();
        GameEvent.Dispatch(message.ReadVarUInt32(), senderID, message);
    }

    GameChannel? ReadChannel(NetBuffer message) => roster.GetChannel(message.ReadVarUInt32(), false);

    GamePlayer? ReadPlayer(NetBuffer message) => roster.GetPlayer(message.ReadVarUInt32());

    /// <summary>
    /// Takes the player from a full description rather than an id, so it suits messages that may
    /// name a player the roster does not hold yet.
    /// </summary>
    GamePlayer ReadDescribedPlayer(NetBuffer message) =>
        roster.TakePlayer(message.ReadNetSerializable<GamePlayerParams>());

    void HandleRegisterPlayer(NetBuffer message)
    {
        roster.SetProperties(message.ReadStringObjectDictionary());
        roster.RegisterLocalPlayer(message.ReadNetSerializable<GamePlayerParams>());
    }

    void HandleStartJoinChannel(NetBuffer message)
    {
        var channel = roster.TakeChannel(message.ReadVarUInt32());
        // JoinChannel sets this only for a local request; setting it here covers a join that had
        // none.
        channel.isJoining = true;
        channel.SetPropertiesInternal(message.ReadStringObjectDictionary());

        // The master's id comes before the players but is looked up after them, since the master
        // may be a player that this loop first makes known. An id that is still unknown leaves the
        // channel without a master.
        uint masterID = message.ReadVarUInt32();
        for (uint left = message.ReadVarUInt32(); left > 0; left--)
            channel.AddPlayerInternal(ReadDescribedPlayer(message));
        channel.masterPlayer = roster.GetPlayer(masterID);
        NetworkScene.ActivateStaticSceneObjectsInternal(channel, message.ReadNetworkInstanceIDs());
    }

    /// <summary>
    /// Unlike the other handlers here, this one throws for an unknown channel, because JoinEnded is
    /// valid only after JoinStarted.
    /// </summary>
    void HandleEndJoinChannel(NetBuffer message) =>
        (ReadChannel(message) ?? throw new InvalidDataException("A join ended that had never started")).EndJoin();

    void HandleLeaveChannel(NetBuffer message)
    {
        if (ReadChannel(message) is { } channel) roster.EndLeave(channel);
    }

    void HandlePlayerJoined(NetBuffer message)
    {
        if (ReadChannel(message) is not { } channel) return;

        var player = ReadDescribedPlayer(message);
        // The event is raised only when the channel reports an addition. HandleStartJoinChannel
        // adds its players without raising it.
        if (channel.AddPlayerInternal(player)) GameNetworkingEvents.InvokeOnPlayerJoinnedEvent(channel, player);
    }

    void HandlePlayerLeft(NetBuffer message)
    {
        if (ReadChannel(message) is not { } channel || ReadPlayer(message) is not { } player) return;
        if (!channel.RemovePlayerInternal(player)) return;

        // Rebuilt before the event, so that subscribers already see the new list.
        roster.RebuildPlayersList();
        GameNetworkingEvents.InvokeOnPlayerLeftEvent(channel, player);
    }

    void HandleMasterPlayerRefresh(NetBuffer message)
    {
        if (ReadChannel(message) is not { } channel || ReadPlayer(message) is not { } master) return;
        if (channel.masterPlayer == master) return;

        channel.masterPlayer = master;
        GameNetworkingEvents.InvokeOnMasterPlayerChangedEvent(channel, master);
    }

    void HandleRegisterDedicatedPlayer(NetBuffer message) => HandleRegisterPlayer(message);

    static void HandleRegisterDedicatedPlayerFailed(NetBuffer message) => HandleRegisterPlayerFailed(message);

    void HandleGamePropertyChanged(NetBuffer message) => HandlePropertyPush(PropertyScope.Game, false, message);

    void HandleGamePropertyRemoved(NetBuffer message) => HandlePropertyPush(PropertyScope.Game, true, message);

    void HandleChannelPropertyChanged(NetBuffer message) => HandlePropertyPush(PropertyScope.Channel, false, message);

    void HandleChannelPropertyRemoved(NetBuffer message) => HandlePropertyPush(PropertyScope.Channel, true, message);

    void HandlePlayerPropertyChanged(NetBuffer message) => HandlePropertyPush(PropertyScope.Player, false, message);

    void HandlePlayerPropertyRemoved(NetBuffer message) => HandlePropertyPush(PropertyScope.Player, true, message);

    void HandlePropertyPush(PropertyScope scope, bool isRemoval, NetBuffer message)
    {
        // Game properties have no id on the wire, so none is read and 0 is passed on. An unknown
        // channel or player ends the handling with the rest of the message unread.
        uint id = scope == PropertyScope.Game ? 0 : message.ReadVarUInt32();
        if (scope.MapOf(roster, id) is not { } map) return;

        var keys = RoomProperties.PushedKeys();
        for (uint left = message.ReadVarUInt32(); left > 0; left--)
        {
            // Unlike in a tagged dictionary, the key comes before the type id.
            string key = message.ReadString();
            // A change carries a type byte and a value after each key; a removal carries keys
            // alone.
            if (isRemoval) map.Remove(key);
            else map[key] = message.ReadObject(message.ReadByte());
            keys.Add(key);
        }

        // One notification covers the whole push, after all its entries are applied. A removed key
        // is listed even if the map did not hold it.
        scope.Notify(roster, id, keys, isRemoval);
    }
}
