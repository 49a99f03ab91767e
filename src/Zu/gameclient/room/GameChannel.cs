using ZuUtility;

namespace ZuGameClient;

/// <summary>A numbered area of the room with its own players and master. Channel 0 is the whole room.</summary>
public sealed class GameChannel : PropertyHolder
{
    static readonly Dictionary<string, object> tempDict = [];
    static readonly List<string> tempList = [];

    readonly List<GamePlayer> players = new(32);
    readonly List<NetworkObject> delayedActivations = new(32);
    Dictionary<string, object>? _properties;

    public GameChannel(uint id)
    {
        this.id = id;
        readonlyPlayers = players.AsReadOnly();
    }

    public uint id { get; }

    /// <summary>In order of arrival.</summary>
    public IReadOnlyList<GamePlayer> readonlyPlayers { get; }

    /// <summary>Null before the join starts and after leaving.</summary>
    public DictionaryReadOnly<string, object>? properties { get; private set; }

    public GamePlayer? masterPlayer { get; internal set; }

    /// <summary>0 while there is no master.</summary>
    public uint masterPlayerID => masterPlayer?.id ?? 0;

    public bool isJoining { get; internal set; }

    public bool isLeaving { get; internal set; }

    /// <summary>The join has ended, and the channel has not been left.</summary>
    public bool isReady { get; internal set; }

    public IReadOnlyList<GamePlayer> GetPlayers() => readonlyPlayers;

    public Dictionary<string, object>? GetProperties() => _properties;

    private protected override Dictionary<string, object> scratchDict => tempDict;

    private protected override List<string> scratchList => tempList;

    public bool Contains(GamePlayer? player) => player != null && players.Contains(player);

    public override void SetProperty(
        Dictionary<string, object> changes, Dictionary<string, object>? validation = null) =>
        GameNetworking.SetChannelProperty(id, changes, validation);

    public override void RemoveProperty(List<string> keys, Dictionary<string, object>? validation = null) =>
        GameNetworking.RemoveChannelProperty(id, keys, validation);

    public override string ToString() => $"Game Channel (ID: {id})";

    internal void SetPropertiesInternal(Dictionary<string, object>? map)
    {
        _properties = map;
        properties = map == null ? null : new(map);
    }

    internal bool AddPlayerInternal(GamePlayer player)
    {
        if (players.Contains(player)) return false;

        players.Add(player);
        return true;
    }

    /// <summary>A master who is not one of the channel's players stays its master.</summary>
    internal bool RemovePlayerInternal(GamePlayer player)
    {
        if (!players.Remove(player)) return false;

        if (masterPlayer == player) masterPlayer = null;
        return true;
    }

    /// <summary>Makes a registered object live, or holds it back until the join has ended.</summary>
    internal void Admit(NetworkObject networkObject)
    {
        if (isJoining)
        {
            networkObject.entity.isActive = false;
            delayedActivations.Add(networkObject);
        }
        else
        {
            networkObject.GoLive();
        }
    }

    internal void EndJoin()
    {
        isReady = true;
        isJoining = false;
        ActivateNetworkObjects();
        GameNetworkingEvents.InvokeOnJoinedChannelEvent(this);
    }

    void ActivateNetworkObjects()
    {
        foreach (var networkObject in delayedActivations)
        {
            if (networkObject != null && networkObject.isRegistered) networkObject.GoLive();
        }

        delayedActivations.Clear();
    }
}
