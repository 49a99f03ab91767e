/*
 * Answers the game's networking requests locally, with a roster holding one player and no traffic.
 * RegisterPlayer must come before JoinChannel, which activates static objects, replays the
 * channel's kept room events and then restores dynamic objects. Property changes share one path
 * that validates, writes and then notifies. Calls and events run at once if they reach the local
 * player, and cached ones are stored for replay: room events per channel here, object events and
 * calls on the object's record.
 */
using ZuGameUtility;

namespace ZuGameClient;

/// <summary>
/// Stands in for the game server in solo play. Every request is answered inside the call that makes it.
/// </summary>
public sealed partial class OfflineGamingModule : IGamingModule
{
    /// <summary>
    /// Must differ from 0, which stands for nobody in owner ids.
    /// </summary>
    const uint LocalPlayerID = 1;

    /// <summary>
    /// Held until RegisterPlayer creates the player.
    /// </summary>
    readonly Dictionary<string, object>? defaultLocalPlayerProperties;
    readonly OfflineGameEventsCaching gameEventsCaching = new();

    public OfflineGamingModule(
        Dictionary<string, object>? gameProperties,
        Dictionary<string, object>? playerProperties,
        Dictionary<uint, Dictionary<string, object>>? channelProperties)
    {
        ZuGameNetBufferExtension.RegisterSeraializationHandler();
        roster.SetProperties(gameProperties ?? []);
        defaultLocalPlayerProperties = playerProperties;
        // Creates the channels ahead of any join; no one is notified, because the local player is
        // in none of them yet.
        foreach (var (channelID, map) in channelProperties ?? [])
            SetChannelProperty(channelID, map, null);
    }

    public RoomRoster roster { get; } = new();

    public GamePlayer? localPlayer => roster.localPlayer;

    public INetworkAssetPool networkAssetPool { get; set; } = GameNetworking.networkAssetPool;

    public void RegisterPlayer(Dictionary<string, object> parameters)
    {
        // While a local player exists, further calls change nothing, not even the nickname.
        if (localPlayer != null) return;

        roster.RegisterLocalPlayer(new GamePlayerParams
        {
            id = LocalPlayerID,
            nickname = parameters.GetValueOrDefault(GameNetworking.NicknameKey) as string ?? "",
            parameters = parameters,
            properties = new(defaultLocalPlayerProperties ?? []),
        });
    }

    public void JoinChannel(uint playerID, uint channelID)
    {
        // Before RegisterPlayer the id on the right is null, which no playerID equals, so the call
        // ends here.
        if (playerID != localPlayer?.id || roster.IsInChannel(channelID, false)) return;

        var channel = TakeChannel(channelID);
        channel.isJoining = true;
        channel.AddPlayerInternal(localPlayer);
        // NetworkObject gives an unowned object to its channel's master, so the local player
        // drives those as well.
        channel.masterPlayer = localPlayer;
        roster.RebuildPlayersList();

        // The order matters: static objects are activated before kept room events run, and those
        // handlers run before missing dynamic objects are respawned. The channel counts as joining
        // until all of it is done.
        NetworkScene.ActivateStaticSceneObjectsInternal(channel, destroyedStaticSceneObjects);
        gameEventsCaching.cachedGameEventsDictionary.GetValueOrDefault(channelID)?.Replay(playerID);
        RestoreObjects();
        channel.EndJoin();
    }

    public void LeaveChannel(uint playerID, uint channelID)
    {
        if (playerID != localPlayer?.id || !roster.IsInChannel(channelID, false)) return;

        var channel = TakeChannel(channelID);
        // Objects go while the player is still in the channel. Kept room events are left alone, so
        // a later join replays them.
        RemoveObjectsOf(channelID);
        roster.EndLeave(channel);
    }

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
        // Creates the channel and its map if needed, so properties can be set before anyone joins.
        if (scope == PropertyScope.Channel) TakeChannel(id);
        // With no map or a failed validation nothing is written and nobody is notified.
        if (scope.MapOf(roster, id) is not { } map || !RoomProperties.Satisfy(map, validation)) return;

        // The list is rented for this call only, so listeners must not hold on to it.
        using var keys = ScratchList<string>.Rent();
        foreach (var (key, value) in changes)
        {
            map[key] = value;
            keys.Add(key);
        }

        // Comes after all writes, so listeners see the complete change.
        Notify(scope, id, keys, isRemoval: false);
    }

    void RemoveProperty(PropertyScope scope, uint id, List<string> keys, Dictionary<string, object>? validation)
    {
        if (scope.MapOf(roster, id) is not { } map || !RoomProperties.Satisfy(map, validation)) return;

        // Keys that were not in the map are skipped by Remove but still reported.
        foreach (string key in keys) map.Remove(key);
        Notify(scope, id, keys, isRemoval: true);
    }

    public void SendRpc(
        NetworkInstanceID id, string rpcName, RpcTarget target, IReadOnlyList<uint>? playerIDs,
        ReadOnlySpan<object> arguments)
    {
        var meaning = playerIDs == null ? target.ToEventTarget() : InternalEventTarget.Targeted;
        // An unknown name, or a target that leaves out the local player, ends the call here, so it
        // is not cached either.
        if (!GameClientSettings.GetRpcID(rpcName, out _) || !ReachesLocalPlayer(meaning, playerIDs)) return;

        // Copies the span, which cannot be stored, so that a later replay has its arguments.
        var call = new CachedGameRpc(id, rpcName, arguments.ToArray(), roster.localPlayerID);
        NetworkObject.Find(id)?.InvokeRpcInternal(call.senderID, rpcName, call.parameters);
        // The record is looked up after the handler has run, so a call that destroys its object
        // for good is not kept. Unless the target accumulates, a second call of the same name
        // replaces the first.
        if (meaning.isCached) RecordOf(id)?.AddCachedRpcInternal(call, removePrevious: !meaning.isAccumulated);
    }

    /// <summary>
    /// Whether the event reaches the local player is settled here, when it is raised.
    /// </summary>
    GameEvent IGamingModule.RaiseEvent(in EventAddress address) => GameEvent.Offline(
        this,
        address,
        ReachesLocalPlayer(address.target, address.playerIDs) ? OfflineEventType.Invoke : OfflineEventType.Ignore);

    public NetworkObjectEvent RaiseNetworkObjectEvent(
        NetworkObject networkObject, uint eventCode, InternalEventTarget target, IReadOnlyList<uint>? playerIDs) =>
        NetworkObjectEvent.Offline(
            this,
            ReachesLocalPlayer(target, playerIDs) ? OfflineEventType.Invoke : OfflineEventType.Ignore,
            networkObject,
            eventCode,
            target);

    /// <summary>Runs the event's handler, and tells whether a cache has taken the event over.</summary>
    internal bool Deliver(in GameEvent raised)
    {
        var target = raised.eventTarget;
        // A targeted event runs in any channel, others only in a joined one; a cached event for a
        // channel not joined still waits below for the join.
        if (target == InternalEventTarget.Targeted || roster.IsInChannel(raised.channelID, false))
            raised.RunLocally(roster.localPlayerID);
        // On false the event's buffer stays with the caller; on true the cache disposes of it.
        if (!target.isCached) return false;

        gameEventsCaching.Take(raised.channelID).Add(raised);
        return true;
    }

    /// <summary>Whether the object's record has taken the event, and its buffer, over.</summary>
    internal bool CacheObjectEvent(in NetworkObjectEvent raised)
    {
        // Static and forgotten objects have no record, so the caller keeps the buffer.
        if (RecordOf(raised.networkObject.netID) is not { } record) return false;

        record.AddCacheEventInternal(raised);
        return true;
    }

    /// <summary>
    /// A player list overrides the target: it must contain the local player, so an empty list
    /// reaches nobody.
    /// </summary>
    bool ReachesLocalPlayer(InternalEventTarget target, IReadOnlyList<uint>? playerIDs) =>
        playerIDs == null ? !target.neverReachesSender : localPlayer != null && playerIDs.Contains(localPlayer.id);

    GameChannel TakeChannel(uint channelID)
    {
        var channel = roster.TakeChannel(channelID);
        if (channel.properties == null) channel.SetPropertiesInternal([]);
        return channel;
    }

    void Notify(PropertyScope scope, uint id, List<string> keys, bool isRemoval)
    {
        // Channel changes are reported only for a joined channel; game and player changes always
        // are.
        if (scope != PropertyScope.Channel || roster.IsInChannel(id, false)) scope.Notify(roster, id, keys, isRemoval);
    }

    /// <summary>The kept room events of each channel, replayed when the channel is joined.</summary>
    sealed class OfflineGameEventsCaching
    {
        public readonly Dictionary<uint, OfflineEventCache> cachedGameEventsDictionary = new(32);

        /// <summary>
        /// Creates the cache on first use; JoinChannel only looks one up, so joining adds no empty
        /// caches.
        /// </summary>
        public OfflineEventCache Take(uint channelID)
        {
            if (!cachedGameEventsDictionary.TryGetValue(channelID, out var cache))
                cachedGameEventsDictionary[channelID] = cache = new();
            return cache;
        }

        public void Clear()
        {
            // Each cache owns its events' buffers and must dispose of them before the dictionary
            // lets it go.
            foreach (var cache in cachedGameEventsDictionary.Values) cache.Clear();
            cachedGameEventsDictionary.Clear();
        }
    }
}
