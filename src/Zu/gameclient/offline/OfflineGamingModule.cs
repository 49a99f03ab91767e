using ZuGameUtility;

namespace ZuGameClient;

/// <summary>
/// Stands in for the game server in solo play. Every request is answered inside the call that makes it.
/// </summary>
public sealed partial class OfflineGamingModule : IGamingModule
{
    const uint LocalPlayerID = 1;

    readonly Dictionary<string, object>? defaultLocalPlayerProperties;
    readonly Dictionary<uint, OfflineEventCache> gameEventsCaching = [];

    public OfflineGamingModule(
        Dictionary<string, object>? gameProperties,
        Dictionary<string, object>? playerProperties,
        Dictionary<uint, Dictionary<string, object>>? channelProperties)
    {
        ZuGameNetBufferExtension.RegisterSeraializationHandler();
        roster.SetProperties(gameProperties ?? []);
        defaultLocalPlayerProperties = playerProperties;
        foreach (var (channelID, map) in channelProperties ?? [])
            SetProperty(PropertyScope.Channel, channelID, map, null);
    }

    public RoomRoster roster { get; } = new();

    public GamePlayer? localPlayer => roster.localPlayer;

    public INetworkAssetPool networkAssetPool { get; set; } = GameNetworking.networkAssetPool;

    public void RegisterPlayer(Dictionary<string, object> parameters)
    {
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
        if (playerID != localPlayer?.id || roster.IsInChannel(channelID)) return;

        var channel = TakeChannel(channelID);
        channel.isJoining = true;
        channel.AddPlayerInternal(localPlayer);
        channel.masterPlayer = localPlayer;
        roster.RebuildPlayersList();

        NetworkScene.ActivateStaticSceneObjectsInternal(channel, destroyedStaticSceneObjects);
        gameEventsCaching.GetValueOrDefault(channelID)?.Replay(playerID);
        RestoreObjects();
        channel.EndJoin();
    }

    public void LeaveChannel(uint playerID, uint channelID)
    {
        if (playerID != localPlayer?.id || !roster.IsInChannel(channelID)) return;

        var channel = TakeChannel(channelID);
        RemoveObjectsOf(channelID);
        roster.EndLeave(channel);
    }

    public void SetProperty(
        PropertyScope scope, uint id, Dictionary<string, object> changes, Dictionary<string, object>? validation)
    {
        // A channel that is not there yet holds none of what a validation expects, and a refused change makes none.
        if (scope == PropertyScope.Channel && (roster.GetChannel(id) != null || validation is not { Count: > 0 }))
            TakeChannel(id);
        if (scope.MapOf(roster, id) is not { } map || !RoomProperties.Satisfy(map, validation)) return;

        using var keys = ScratchList<string>.Rent();
        foreach (var (key, value) in changes)
        {
            map[key] = value;
            keys.Add(key);
        }

        Notify(scope, id, keys, isRemoval: false);
    }

    public void RemoveProperty(PropertyScope scope, uint id, List<string> keys, Dictionary<string, object>? validation)
    {
        if (scope.MapOf(roster, id) is not { } map || !RoomProperties.Satisfy(map, validation)) return;

        using var removed = ScratchList<string>.CopyOf(keys);
        foreach (string key in removed) map.Remove(key);
        Notify(scope, id, removed, isRemoval: true);
    }

    public void SendRpc(
        NetworkInstanceID id, string rpcName, RpcTarget target, IReadOnlyList<uint>? playerIDs,
        ReadOnlySpan<object> arguments)
    {
        var meaning = playerIDs == null ? target.ToEventTarget() : InternalEventTarget.Targeted;
        if (!GameClientSettings.GetRpcID(rpcName, out _) || !ReachesLocalPlayer(meaning, playerIDs)) return;

        var call = new CachedGameRpc(id, rpcName, arguments.ToArray(), roster.localPlayerID);
        NetworkObject.Find(id)?.InvokeRpcInternal(call.senderID, rpcName, call.parameters);
        if (meaning.isCached) RecordOf(id)?.AddCachedRpcInternal(call, removePrevious: !meaning.isAccumulated);
    }

    EventDraft IGamingModule.RaiseEvent(in EventAddress address) => EventDraft.Offline(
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
    internal bool Deliver(EventDraft draft)
    {
        var target = draft.eventTarget;
        if (target == InternalEventTarget.Targeted || roster.IsInChannel(draft.channelID))
            draft.RunLocally(roster.localPlayerID);
        if (!target.isCached) return false;

        var cache = gameEventsCaching.GetValueOrDefault(draft.channelID) ?? (gameEventsCaching[draft.channelID] = new());
        cache.Add(draft);
        return true;
    }

    /// <summary>Whether the object's record has taken the event, and its buffer, over.</summary>
    internal bool CacheObjectEvent(in NetworkObjectEvent raised)
    {
        if (RecordOf(raised.networkObject.netID) is not { } record) return false;

        record.AddCacheEventInternal(raised);
        return true;
    }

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
        if (scope != PropertyScope.Channel || roster.IsInChannel(id)) scope.Notify(roster, id, keys, isRemoval);
    }
}
