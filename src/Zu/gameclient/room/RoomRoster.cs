using ZuUtility;

namespace ZuGameClient;

/// <summary>The players, channels and game properties that this client knows of, online and offline alike.</summary>
public sealed class RoomRoster
{
    readonly List<GamePlayer> players = new(8);
    readonly Dictionary<uint, GamePlayer> playerDictionary = new(8);
    readonly List<GameChannel> channels = new(8);
    readonly Dictionary<uint, GameChannel> channelByID = new(8);
    Dictionary<string, object>? _properties;

    public RoomRoster()
    {
        readonlyPlayers = players.AsReadOnly();
        readonlyChannels = channels.AsReadOnly();
    }

    public GamePlayer? localPlayer { get; private set; }

    public DictionaryReadOnly<string, object>? properties { get; private set; }

    /// <summary>The sender of whatever runs locally: 0 before registration.</summary>
    internal uint localPlayerID => localPlayer?.id ?? 0;

    public IReadOnlyList<GamePlayer> readonlyPlayers { get; }

    public IReadOnlyList<GameChannel> readonlyChannels { get; }

    public Dictionary<string, object>? GetProperties() => _properties;

    public IReadOnlyList<GamePlayer> GetPlayers() => readonlyPlayers;

    public IReadOnlyList<GameChannel> GetChannels() => readonlyChannels;

    /// <summary>Finds the local player even while it is in no channel.</summary>
    public GamePlayer? GetPlayer(uint playerID) =>
        playerID == localPlayer?.id ? localPlayer : playerDictionary.GetValueOrDefault(playerID);

    public GameChannel? GetChannel(uint channelID, bool createIfNotExist) =>
        createIfNotExist ? TakeChannel(channelID) : channelByID.GetValueOrDefault(channelID);

    public GamePlayer? GetMasterPlayer(uint channelID) => GetChannel(channelID, false)?.masterPlayer;

    /// <summary>
    /// With <paramref name="includePendingAction"/>, a join or leave counts from when it is asked for.
    /// </summary>
    public bool IsInChannel(uint channelID, bool includePendingAction) =>
        GetChannel(channelID, false) is { } channel && (channel.Contains(localPlayer)
            ? !(includePendingAction && channel.isLeaving)
            : includePendingAction && channel.isJoining);

    public bool IsPlayerInChannel(GamePlayer? player, uint channelID) =>
        GetChannel(channelID, false)?.Contains(player) == true;

    internal void SetProperties(Dictionary<string, object>? map)
    {
        _properties = map;
        properties = map == null ? null : new(map);
    }

    internal void RegisterLocalPlayer(GamePlayerParams description)
    {
        Index(localPlayer = GamePlayer.Create(description, isLocalPlayer: true));
        GameNetworkingEvents.InvokeOnLocalPlayerRegisteredEvent();
    }

    /// <summary>A player who is known already keeps what is known of it.</summary>
    internal GamePlayer TakePlayer(GamePlayerParams description) =>
        Index(GetPlayer(description.id) ?? GamePlayer.Create(description, isLocalPlayer: false));

    internal GameChannel TakeChannel(uint channelID)
    {
        if (channelByID.TryGetValue(channelID, out var channel)) return channel;

        channels.Add(channel = new GameChannel(channelID));
        return channelByID[channelID] = channel;
    }

    internal void EndLeave(GameChannel channel)
    {
        channel.isLeaving = channel.isReady = false;
        channel.SetPropertiesInternal(null);
        channels.Remove(channel);
        channelByID.Remove(channel.id);
        RebuildPlayersList();
        NetworkScene.DeactivateStaticSceneObjectsInternal(channel);
        GameNetworkingEvents.InvokeOnLeftChannelEvent(channel);
    }

    /// <summary>Keeps exactly the players of the remaining channels.</summary>
    internal void RebuildPlayersList()
    {
        players.Clear();
        playerDictionary.Clear();
        foreach (var channel in channels)
        {
            foreach (var player in channel.GetPlayers()) Index(player);
        }
    }

    /// <summary>Forgets the players, the local one too, while the channels stay.</summary>
    internal void ClearPlayers()
    {
        localPlayer = null;
        players.Clear();
        playerDictionary.Clear();
    }

    internal void Clear()
    {
        localPlayer = null;
        SetProperties(null);
        channels.Clear();
        channelByID.Clear();
        RebuildPlayersList();
    }

    GamePlayer Index(GamePlayer player)
    {
        if (playerDictionary.TryAdd(player.id, player)) players.Add(player);
        return player;
    }
}
