/*
 * Static front of matchmaking, which forwards requests to the current MatchmakingModule and holds
 * the listeners that the module notifies. The module installs itself through SetModule when its
 * client awakes and takes itself out when the client stops; in between, calls go straight through.
 * A request that returns true has only been sent, and its outcome comes later through the
 * callback. The listeners belong to this class and not to the module, so they stay registered when
 * the module is replaced.
 */
using ZuGameClient;
using Properties = System.Collections.Generic.Dictionary<string, object>;

namespace ZuMatchmakingClient;

/// <summary>
/// The game's door to the matchmaker. While the master-server client is stopped, every request returns false.
/// </summary>
public static class Matchmaking
{
    internal static readonly ListenerList<IMatchmakingEventListener> listeners = new();

    static MatchmakingModule? module;

    /// <summary>
    /// The listener list is static, so it is emptied when the engine stops.
    /// </summary>
    static Matchmaking() => Engine.stopped += listeners.Clear;

    /// <summary>
    /// Turns true when the server's MatchingStarted push arrives, not when StartMatching is sent or
    /// answered.
    /// </summary>
    public static bool isCurrentlyMatching => module?.isCurrentlyMatching ?? false;

    public static uint localMatchingPlayerID => module?.localPlayerID ?? 0;

    /// <summary>
    /// Without a module or a room this is the default value, so check isCurrentlyMatching before
    /// using its collections.
    /// </summary>
    public static MatchingRoomInfo currentMatchingInfo => module?.currentMatchingInfo ?? default;

    public static void SetModule(MatchmakingModule? newModule) => module = newModule;

    public static void RegisterEventListener(IMatchmakingEventListener listener)
    {
        listeners.Add(listener);
        // This is logged for a duplicate too, in which case the count stays as it was.
        Log.Info($"Matchmaking Event Listenger Registered (Totally {listeners.count} Registered)");
    }

    public static void UnregisterEventListener(IMatchmakingEventListener listener)
    {
        // Remove reports whether the listener was listed, so an unknown one is passed over
        // silently.
        if (listeners.Remove(listener))
            Log.Info($"Matchmaking Event Listenger Unregistered (Totally {listeners.count} Registered)");
    }

    public static bool StartMatching(
        bool withTeam, string matchingType, bool disableAutoMatching, string? gameVersion,
        Properties? matchingProperties, GeneralSuccessCallback? callback) =>
        module?.StartMatching(withTeam, matchingType, disableAutoMatching, gameVersion, matchingProperties, callback)
            ?? false;

    public static bool StopMatching(bool withTeam, GeneralSuccessCallback? callback) =>
        module?.StopMatching(withTeam, callback) ?? false;

    public static bool CheckForMatchAvailabitiy(
        string matchingType, Properties? matchingProperties, MatchAvaliablityCallback? callback) =>
        module?.CheckForMatchAvailabitiy(matchingType, matchingProperties, callback) ?? false;

    public static bool GetNextAvailableMatchTime(
        string matchingType, Properties? matchingProperties, SimpleMatchAvaliablityCallback? callback) =>
        module?.GetNextAvailableMatchTime(matchingType, matchingProperties, callback) ?? false;

    public static bool FindMatchingRooms(
        string matchingType, Properties? matchingProperties, FindMatchingRoomsCallback? callback) =>
        module?.FindMatchingRooms(matchingType, matchingProperties, callback) ?? false;

    public static bool JoinMatchingRoom(
        uint matchingRoomID, Properties? matchingProperties, GeneralSuccessCallback? callback) =>
        module?.JoinMatchingRoom(matchingRoomID, matchingProperties, callback) ?? false;

    public static bool MatchingRoomStartGame(MatchingRoomStartGameCallback? callback) =>
        module?.MatchingRoomStartGame(callback) ?? false;

    public static bool SetMatchingRoomReadyFlag(bool isReady, GeneralSuccessCallback? callback) =>
        module?.SetMatchingRoomReadyFlag(isReady, callback) ?? false;

    /// <summary>
    /// Sets and removes in one request. Either argument may be null, which is how the two shorter
    /// forms below use it.
    /// </summary>
    public static bool SetMatchingRoomMemberProperty(
        Properties? propertyToSet, List<string>? propertyToRemove, GeneralSuccessCallback? callback) =>
        module?.SetMatchingRoomMemberProperty(propertyToSet, propertyToRemove, callback) ?? false;

    public static bool SetMatchingRoomMemberProperty(Properties propertyToSet, GeneralSuccessCallback? callback) =>
        SetMatchingRoomMemberProperty(propertyToSet, null, callback);

    public static bool RemoveMatchingRoomMemberProperty(
        List<string> propertyToRemove, GeneralSuccessCallback? callback) =>
        SetMatchingRoomMemberProperty(null, propertyToRemove, callback);
}
