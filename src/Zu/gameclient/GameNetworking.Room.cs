/*
 * Answers questions about players, channels and properties from the current module's roster, and
 * forwards registration, joins, leaves and property changes to that module. RegisterPlayer comes
 * first, because isReady turns true only when the roster has a local player. Until then
 * readyRoster is null, and the queries built on it fall back to an empty list, null or false.
 * Property changes go to the module without that check.
 */
using System.Diagnostics.CodeAnalysis;
using ZuUtility;
using Properties = System.Collections.Generic.Dictionary<string, object>;

namespace ZuGameClient;

// Before the local player is registered, queries find nothing and joins and leaves are dropped.
public static partial class GameNetworking
{
    public const string NicknameKey = "Nickname";
    public const string AccessTokenKey = "AccessToken";

    /// <summary>What the player queries answer before the client is ready.</summary>
    static readonly IReadOnlyList<GamePlayer> nullGamePlayers = Array.Empty<GamePlayer>();

    public static GamePlayer? localPlayer => module.roster.localPlayer;

    /// <summary>
    /// The attribute lets the compiler treat localPlayer as non-null after a true result. The value
    /// is read from the roster on each call, so it follows a switch between online and offline.
    /// </summary>
    [MemberNotNullWhen(true, nameof(localPlayer))]
    public static bool isReady => localPlayer != null;

    /// <summary>
    /// Read straight from the roster, not through readyRoster, so being ready is no condition here.
    /// </summary>
    public static DictionaryReadOnly<string, object>? properties => module.roster.properties;

    static RoomRoster? readyRoster => isReady ? module.roster : null;

    public static void RegisterPlayer(Properties? parameters) => module.RegisterPlayer(parameters ?? []);

    public static void RegisterPlayer(string nickname) => RegisterPlayer(new Properties { [NicknameKey] = nickname });

    /// <summary>
    /// Stores both values even when they are empty, unlike the three-argument form:
    /// RegisterPlayer("", token) sends a Nickname entry holding "".
    /// </summary>
    public static void RegisterPlayer(string nickname, string accessToken) =>
        RegisterPlayer(new Properties { [NicknameKey] = nickname, [AccessTokenKey] = accessToken });

    public static void RegisterPlayer(string? nickname, Properties? parameters) =>
        RegisterPlayer(nickname, null, parameters);

    /// <summary>Adds the nickname and the token to the given map, each unless it is empty.</summary>
    public static void RegisterPlayer(string? nickname, string? accessToken, Properties? parameters)
    {
        // A map passed in is changed in place: the caller's own dictionary gains the entries, and
        // a Nickname already in it is overwritten by a non-empty argument. Only a null map is
        // replaced by a new one.
        parameters ??= [];
        if (!string.IsNullOrEmpty(nickname)) parameters[NicknameKey] = nickname;
        if (!string.IsNullOrEmpty(accessToken)) parameters[AccessTokenKey] = accessToken;
        RegisterPlayer(parameters);
    }

    public static void RegisterDedicatedPlayer(string dedicatedPlayerCode, Properties? parameters = null)
    {
        // Goes to the online module by name, since IGamingModule has no such call; in offline mode
        // the request is dropped.
        if (!inOfflineMode) gamingModule.RegisterDedicatedPlayer(dedicatedPlayerCode, parameters ?? []);
    }

    public static IReadOnlyList<GamePlayer> GetPlayers() => readyRoster?.GetPlayers() ?? nullGamePlayers;

    /// <summary>
    /// An unknown channel gives the same empty list as a client that is not ready, so callers can
    /// loop over the result without a null check.
    /// </summary>
    public static IReadOnlyList<GamePlayer> GetPlayers(uint channelID) =>
        GetChannel(channelID)?.GetPlayers() ?? nullGamePlayers;

    public static GamePlayer? GetPlayer(uint playerID) => readyRoster?.GetPlayer(playerID);

    public static GameChannel? GetChannel(uint channelID) => readyRoster?.GetChannel(channelID, false);

    /// <summary>
    /// Gives null, not an empty list, before the client is ready.
    /// </summary>
    public static IReadOnlyList<GameChannel>? GetChannels() => readyRoster?.GetChannels();

    /// <summary>
    /// Comparing with true turns the null of a missing roster into false.
    /// </summary>
    public static bool IsInChannel(uint channelID, bool includeJoiningOrLeaving = false) =>
        readyRoster?.IsInChannel(channelID, includeJoiningOrLeaving) == true;

    public static bool IsPlayerInChannel(uint playerID, uint channelID) =>
        IsPlayerInChannel(GetPlayer(playerID), channelID);

    public static bool IsPlayerInChannel(GamePlayer? player, uint channelID) =>
        readyRoster?.IsPlayerInChannel(player, channelID) == true;

    public static GamePlayer? GetMasterPlayer(uint channelID) => readyRoster?.GetMasterPlayer(channelID);

    /// <summary>
    /// The pattern fails on null, so a channel without a known master gives false, as does a client
    /// that is not ready.
    /// </summary>
    public static bool IsMasterPlayer(uint channelID) => GetMasterPlayer(channelID) is { isLocalPlayer: true };

    public static bool IsDedicatedPlayer() => localPlayer is { isDedicatedPlayer: true };

    /// <summary>
    /// The local id is read before the readiness check, which the two-argument form then makes; the
    /// same goes for LeaveChannel.
    /// </summary>
    public static void JoinChannel(uint channelID) => JoinChannel(module.roster.localPlayerID, channelID);

    public static void JoinChannel(uint playerID, uint channelID)
    {
        if (isReady) module.JoinChannel(playerID, channelID);
    }

    public static void LeaveChannel(uint channelID) => LeaveChannel(module.roster.localPlayerID, channelID);

    public static void LeaveChannel(uint playerID, uint channelID)
    {
        if (isReady) module.LeaveChannel(playerID, channelID);
    }

    public static void SetProperty(string key, object value, Properties? validation = null) =>
        SetProperty(RoomProperties.One(key, value), validation);

    /// <summary>Asks for a change, which is dropped unless every entry of the validation map still holds.</summary>
    public static void SetProperty(Properties changes, Properties? validation = null) =>
        module.SetProperty(changes, validation);

    /// <summary>
    /// Wraps the key in a one-element list, so single and multiple removals share one path to the
    /// module.
    /// </summary>
    public static void RemoveProperty(string key, Properties? validation = null) =>
        RemoveProperty(RoomProperties.One(key), validation);

    public static void RemoveProperty(List<string> keys, Properties? validation = null) =>
        module.RemoveProperty(keys, validation);

    public static void SetChannelProperty(uint channelID, Properties changes, Properties? validation = null) =>
        module.SetChannelProperty(channelID, changes, validation);

    public static void RemoveChannelProperty(uint channelID, List<string> keys, Properties? validation = null) =>
        module.RemoveChannelProperty(channelID, keys, validation);

    public static void SetPlayerProperty(uint playerID, Properties changes, Properties? validation = null) =>
        module.SetPlayerProperty(playerID, changes, validation);

    public static void RemovePlayerProperty(uint playerID, List<string> keys, Properties? validation = null) =>
        module.RemovePlayerProperty(playerID, keys, validation);
}
