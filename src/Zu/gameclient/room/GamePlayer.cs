/*
 * Represents a room player built from a received description, with its maps readable locally while
 * changes go out as requests. Create passes the description to the private constructor. The
 * single-key forms inherited from PropertyHolder fill the static scratch collections and end in
 * the overrides here, which add the player's id and hand over to GameNetworking.
 */
using ZuUtility;

namespace ZuGameClient;

/// <summary>One player of the room, shared by all the channels that it is in.</summary>
public sealed class GamePlayer : PropertyHolder
{
    static readonly Dictionary<string, object> tempDict = [];
    static readonly List<string> tempList = [];

    // Taken as received, not copied.
    readonly Dictionary<string, object> _parameters;
    readonly Dictionary<string, object> _properties;

    GamePlayer(GamePlayerParams description, bool isLocalPlayer)
    {
        id = description.id;
        nickname = description.nickname;
        // The inner assignment stores the received map in the field and hands that same instance
        // to the read-only wrapper.
        parameters = new(_parameters = description.parameters);
        properties = new(_properties = description.properties);
        isDedicatedPlayer = description.isDedicatedPlayer;
        this.isLocalPlayer = isLocalPlayer;
    }

    /// <summary>Never 0, which stands for nobody and for the server.</summary>
    public uint id { get; }

    public string nickname { get; }

    /// <summary>What the player registered with, less its access token.</summary>
    public DictionaryReadOnly<string, object> parameters { get; }

    public DictionaryReadOnly<string, object> properties { get; }

    public bool isLocalPlayer { get; }

    public bool isDedicatedPlayer { get; }

    public static GamePlayer Create(GamePlayerParams description, bool isLocalPlayer) =>
        new(description, isLocalPlayer);

    /// <summary>
    /// Returns the mutable map itself, so an edit made through it bypasses GameNetworking and asks
    /// the server for nothing.
    /// </summary>
    public Dictionary<string, object> GetProperties() => _properties;

    private protected override Dictionary<string, object> scratchDict => tempDict;

    private protected override List<string> scratchList => tempList;

    public override void SetProperty(
        Dictionary<string, object> changes, Dictionary<string, object>? validation = null) =>
        GameNetworking.SetPlayerProperty(id, changes, validation);

    public override void RemoveProperty(List<string> keys, Dictionary<string, object>? validation = null) =>
        GameNetworking.RemovePlayerProperty(id, keys, validation);

    public override string ToString() => $"Game Player (ID: {id}, Nickname: {nickname})";
}
