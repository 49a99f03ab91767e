/*
 * Sends matchmaking requests over the master-server connection and tracks the room that the server
 * has put the local player in. Requests go through Ask, which checks the connection, writes the
 * body and sends; the reply then reaches the caller's callback, often by way of Plain. Room state
 * does not come from replies: the three pushes registered in OnClientStarted set, refresh and
 * clear it, and then notify Matchmaking.listeners. A refresh or an end counts only if its room ID
 * matches the room held.
 */
using ZuClient;
using ZuMatchmakingUtility;
using ZuNet;
using ZuUtility;
using Properties = System.Collections.Generic.Dictionary<string, object>;

namespace ZuMatchmakingClient;

/// <summary>
/// Speaks to the matchmaker. A request that returns false has sent nothing, and its callback never runs.
/// </summary>
public sealed class MatchmakingModule : ClientModule
{
    public bool isCurrentlyMatching { get; private set; }

    /// <summary>
    /// Set by the MatchingStarted push and kept after the matching ends, so it does not show
    /// whether one is running.
    /// </summary>
    public uint localPlayerID { get; private set; }

    public MatchingRoomInfo currentMatchingInfo { get; private set; }

    /// <summary>
    /// With no client yet, the comparison with null gives false.
    /// </summary>
    public bool isConnected => client?.connectionStatus == ConnectionStatus.Connected;

    public bool StartMatching(
        bool withTeam, string matchingType, bool disableAutoMatching, string? gameVersion,
        Properties? matchingProperties, GeneralSuccessCallback? callback)
    {
        // Ask checks this again, but the check must also come first here, or listeners would hear
        // OnTryMatching for an attempt made offline.
        if (!RequireConnection()) return false;
        if (isCurrentlyMatching)
        {
            Log.Info("Matching already started");
            return false;
        }

        Matchmaking.listeners.Notify(listener => listener.OnTryMatching());
        var packet = new StartMatchingPacket
        {
            matchingType = matchingType,
            disableAutoMatching = disableAutoMatching,
            matchingProperties = matchingProperties ?? [],
        };
        // Replaces an entry that already has this key. A null or empty version adds nothing.
        if (!string.IsNullOrEmpty(gameVersion)) packet.matchingProperties["-GameVersion"] = gameVersion;

        var type = withTeam ? MatchmakingMessage.StartTeamMatching : MatchmakingMessage.StartMatching;
        return Ask(type, packet.Serialize, (status, response) =>
        {
            // Listeners hear of the failure before the caller's callback runs. Success raises
            // nothing here, since OnStartMatching waits for the server's push.
            if (status != ResponseStatus.Success)
                Matchmaking.listeners.Notify(listener => listener.OnTryMatchingFailed());
            Plain(callback)(status, response);
        });
    }

    public bool StopMatching(bool withTeam, GeneralSuccessCallback? callback) =>
        Ask(withTeam ? MatchmakingMessage.StopTeamMatching : MatchmakingMessage.StopMatching, null,
            (status, response) =>
        {
            // Only a timeout is announced to listeners; a refusal reaches just the callback.
            // Success does not clear the room either, as that is left to the MatchingEnded push.
            if (status == ResponseStatus.Timeout)
                Matchmaking.listeners.Notify(listener => listener.OnTryMatchingFailed());
            Plain(callback)(status, response);
        });

    public bool CheckForMatchAvailabitiy(
        string matchingType, Properties? properties, MatchAvaliablityCallback? callback) =>
        AskAvailability(matchingType, properties, readsAffordable: true, callback);

    /// <summary>
    /// Shares the request of CheckForMatchAvailabitiy, but leaves the affordable flag unread and
    /// drops noScheduledTime.
    /// </summary>
    public bool GetNextAvailableMatchTime(
        string matchingType, Properties? properties, SimpleMatchAvaliablityCallback? callback) =>
        AskAvailability(matchingType, properties, readsAffordable: false, (success, times) =>
            callback?.Invoke(success, new(times.startTime, times.endTime)));

    public bool FindMatchingRooms(string matchingType, Properties? properties, FindMatchingRoomsCallback? callback) =>
        Ask(MatchmakingMessage.FindRooms, Query(matchingType, properties), (status, response) =>
        {
            // Failure is judged by a non-null error, so even an empty error text counts as one.
            // The room list is read only on success.
            if (ErrorOf(status, response) is { } error) callback?.Invoke(false, null, error);
            else callback?.Invoke(
                true, response!.ReadNetSerializable<SimpleMatchingRoomDataListPacket>().roomDataList, null);
        });

    public bool JoinMatchingRoom(uint matchingRoomID, Properties? properties, GeneralSuccessCallback? callback) => Ask(
        MatchmakingMessage.JoinRoom,
        new JoinMatchingRoomPacket { matchingRoomID = matchingRoomID, matchingProperties = properties ?? [] }.Serialize,
        Plain(callback));

    public bool MatchingRoomStartGame(MatchingRoomStartGameCallback? callback) =>
        Ask(MatchmakingMessage.StartGame, null, (status, response) =>
        {
            string? error = ErrorOf(status, response);
            // ErrorOf reads nothing from the response on success, so the result byte is still next
            // in the buffer.
            callback?.Invoke(error == null ? (StartGameResponse)response!.ReadByte() : StartGameResponse.Error, error);
        });

    public bool SetMatchingRoomReadyFlag(bool isReady, GeneralSuccessCallback? callback) =>
        Ask(MatchmakingMessage.SetReady, buffer => buffer.Write(isReady), Plain(callback));

    public bool SetMatchingRoomMemberProperty(
        Properties? toSet, List<string>? toRemove, GeneralSuccessCallback? callback) => Ask(
        MatchmakingMessage.SetMemberProperties,
        new SetMemberPropertyPacket { propertyToSet = toSet, propertyToRemove = toRemove }.Serialize,
        Plain(callback));

    protected override void OnClientAwaked() => Matchmaking.SetModule(this);

    protected override void OnClientStarted(Client client)
    {
        // Clears whatever an earlier connection left behind.
        ForgetRoom();
        // OnDisconnected removes this again, so that a later start does not subscribe twice.
        client.onDisconnectedFromServer += OnDisconnected;
        client.RegisterHandler((uint)MatchmakingMessage.MatchingStarted, HandleMatchingStarted);
        client.RegisterHandler((uint)MatchmakingMessage.RoomChanged, HandleRoomChanged);
        client.RegisterHandler((uint)MatchmakingMessage.MatchingEnded, HandleMatchingEnded);
    }

    protected override void OnClientStopped() => Matchmaking.SetModule(null);

    /// <summary>
    /// Reads the error text out of the response, so call it once per reply. A timeout is answered
    /// without touching the response.
    /// </summary>
    static string? ErrorOf(ResponseStatus status, NetBuffer? response) => status switch
    {
        ResponseStatus.Success => null,
        ResponseStatus.Timeout => "TIME_OUT",
        _ => response!.ReadString("UNKNOWN_ERROR"),
    };

    static RequestResultDelegate Plain(GeneralSuccessCallback? callback) =>
        (status, response) => callback?.Invoke(status == ResponseStatus.Success, ErrorOf(status, response));

    static Action<NetBuffer> Query(string matchingType, Properties? properties) =>
        new MatchingPacket { matchingType = matchingType, matchingProperties = properties ?? [] }.Serialize;

    /// <summary>
    /// Negative ticks stand for no set time and become the present moment; zero and above are taken
    /// as UTC ticks.
    /// </summary>
    static DateTime TimeOf(long ticks) => ticks < 0 ? Clock.utcNow : new DateTime(ticks, DateTimeKind.Utc);

    bool AskAvailability(
        string matchingType, Properties? properties, bool readsAffordable, MatchAvaliablityCallback? callback) =>
        Ask(MatchmakingMessage.Availability, Query(matchingType, properties), (status, response) =>
        {
            // These statuses are answered without reading the response. A plain Failed is still
            // read for its times, and reaches the callback with success false.
            if (status > ResponseStatus.Failed)
            {
                callback?.Invoke(false, new(Clock.utcNow, Clock.utcNow, false, false));
                return;
            }

            // The order of reads is the wire order: start, end, then the flag. With start -1 and
            // end -1, both times become now and noScheduledTime is true; if only start is -1,
            // noScheduledTime is false.
            long start = response!.ReadInt64(), end = response.ReadInt64();
            callback?.Invoke(
                status == ResponseStatus.Success,
                new(TimeOf(start), TimeOf(end), readsAffordable && response.ReadBool(), start < 0 && end < 0));
        });

    bool RequireConnection()
    {
        if (!isConnected) Log.Info("Not connected");
        return isConnected;
    }

    /// <summary>
    /// True means that the request was sent. The body is written before Send, and the result comes
    /// later through onResult.
    /// </summary>
    bool Ask(MatchmakingMessage type, Action<NetBuffer>? write, RequestResultDelegate onResult)
    {
        if (!RequireConnection() || client!.CreateRequest((uint)type) is not { } request) return false;

        write?.Invoke(request.netBuffer);
        request.Send(onResult);
        return true;
    }

    void HandleMatchingStarted(uint type, NetBuffer message)
    {
        // The player ID precedes the room in the message, and the new room info needs it.
        localPlayerID = message.ReadVarUInt32();
        currentMatchingInfo = new(localPlayerID, message.ReadNetSerializable<MatchingRoomDataPacket>());
        // All state is set before listeners are told, so one that asks Matchmaking from its
        // callback sees the new room.
        isCurrentlyMatching = true;
        Matchmaking.listeners.Notify(listener => listener.OnStartMatching(currentMatchingInfo));
    }

    void HandleRoomChanged(uint type, NetBuffer message)
    {
        var room = message.ReadNetSerializable<MatchingRoomDataPacket>();
        // Drops news of another room: while room 7 is held, a change to room 5 is ignored.
        if (room.matchingRoomID != currentMatchingInfo.matchingRoomID) return;

        currentMatchingInfo = new(localPlayerID, room);
        Matchmaking.listeners.Notify(listener => listener.OnRefreshMatchingRoomData(currentMatchingInfo));
    }

    void HandleMatchingEnded(uint type, NetBuffer message)
    {
        var ended = message.ReadNetSerializable<MatchingEndedPacket>();
        if (ended.matchingRoomID != currentMatchingInfo.matchingRoomID) return;

        // Cleared before the notification, so listeners already find isCurrentlyMatching false and
        // may start a new matching from the callback.
        ForgetRoom();
        Matchmaking.listeners.Notify(listener => listener.OnStopMatching(ended.matchCompleted));
    }

    void OnDisconnected(string reason)
    {
        ForgetRoom();
        client!.onDisconnectedFromServer -= OnDisconnected;
    }

    void ForgetRoom()
    {
        currentMatchingInfo = default;
        isCurrentlyMatching = false;
    }
}
