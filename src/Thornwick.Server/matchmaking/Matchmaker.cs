/*
 * Routes matchmaking requests to handlers that move players in and out of lobbies. Starting and
 * joining both end in Enter, which holds the admission checks; leaving goes through Dismiss, which
 * undoes what Enter recorded. After a lobby's members or their choices change, Changed sends the
 * new state to those in it and launches the lobby if it is due. Handlers answer a request before
 * they push its consequences, so the client hears the response first.
 */
using ZuMatchmakingClient;
using ZuMatchmakingUtility;
using ZuUtility;

namespace Thornwick.Server;

/// <summary>
/// Gathers players into lobbies and hands them to the game server. It runs on the master server's thread.
/// </summary>
public sealed partial class Matchmaker
{
    readonly MasterServer master;
    readonly GameServer gameServer;
    /// <summary>
    /// Holds only lobbies with members: Enter adds one with its first member, and Dismiss removes
    /// it with its last.
    /// </summary>
    readonly List<Lobby> lobbies = [];
    /// <summary>
    /// Allows a session one lobby at a time. The value is the same object that stands in that
    /// lobby's members, so the two must change together.
    /// </summary>
    readonly Dictionary<Session, LobbyMember> memberOf = [];
    uint lastLobbyID;

    /// <summary>Must be made before the master server starts.</summary>
    public Matchmaker(MasterServer master, GameServer gameServer)
    {
        this.master = master;
        this.gameServer = gameServer;
        // A sign-out takes the same path as a request to stop, so no lobby keeps a session that
        // has gone.
        master.signedOut += Leave;

        // There are no teams, so a player's team is the player.
        On(MatchmakingMessage.StartMatching, StartMatching);
        On(MatchmakingMessage.StartTeamMatching, StartMatching);
        On(MatchmakingMessage.StopMatching, StopMatching);
        On(MatchmakingMessage.StopTeamMatching, StopMatching);
        On(MatchmakingMessage.Availability, TellAvailability);
        On(MatchmakingMessage.FindRooms, FindRooms);
        On(MatchmakingMessage.JoinRoom, JoinRoom);
        OnMember(MatchmakingMessage.StartGame, StartGame);
        OnMember(MatchmakingMessage.SetReady, SetReady);
        OnMember(MatchmakingMessage.SetMemberProperties, SetMemberProperties);
    }

    /// <summary>
    /// A missing stage, or a value boxed as anything but a uint, counts as NoStage.
    /// </summary>
    static uint StageOf(Dictionary<string, object> wishes) =>
        wishes.GetValueOrDefault(RoomKeys.GameStageID) as uint? ?? RoomKeys.NoStage;

    static string VersionOf(Dictionary<string, object> wishes) =>
        wishes.GetValueOrDefault(RoomKeys.ProtocolVersion) as string ?? "";

    static uint? CharacterOf(Dictionary<string, object>? wishes) =>
        wishes?.GetValueOrDefault(RoomKeys.CharacterInventoryItemID) as uint?;

    void On(MatchmakingMessage type, Action<Session, Request> handle) => master.OnRequest((uint)type, handle, null);

    /// <summary>
    /// Looks the member up when the request arrives, so the handlers registered here can rely on
    /// the session being in a lobby.
    /// </summary>
    void OnMember(MatchmakingMessage type, Action<LobbyMember, Request> handle) => On(type, (session, request) =>
    {
        if (memberOf.TryGetValue(session, out var member)) handle(member, request);
        else request.Fail("NOT_MATCHING");
    });

    void StartMatching(Session session, Request request)
    {
        var packet = request.Read<StartMatchingPacket>();
        var (stageID, version) = (StageOf(packet.matchingProperties), VersionOf(packet.matchingProperties));
        // Offers takes NoStage as a match for any stage, so without this test a request that names
        // no stage would land in an arbitrary lobby.
        var open = packet.disableAutoMatching || stageID == RoomKeys.NoStage
            ? null
            : lobbies.Find(each => each.Offers(packet.matchingType, stageID) && each.IsOpenTo(version));
        // The new lobby is not listed until Enter accepts the player; a refusal costs only its
        // number.
        var lobby = open
            ?? new Lobby(++lastLobbyID, packet.matchingType, stageID, version, !packet.disableAutoMatching);
        Enter(session, lobby, packet.matchingProperties, request);
    }

    void JoinRoom(Session session, Request request)
    {
        var packet = request.Read<JoinMatchingRoomPacket>();
        if (lobbies.Find(each => each.id == packet.matchingRoomID) is not { } lobby) request.Fail("ROOM_NOT_FOUND");
        else if (!lobby.IsOpenTo(VersionOf(packet.matchingProperties))) request.Fail("ROOM_NOT_OPEN");
        else Enter(session, lobby, packet.matchingProperties, request);
    }

    void StopMatching(Session session, Request request)
    {
        // Succeeds even for a player in no lobby, for whom Leave does nothing.
        request.Succeed();
        Leave(session);
    }

    void FindRooms(Session session, Request request)
    {
        var packet = request.Read<MatchingPacket>();
        // Here NoStage is let through to Offers, so a search without a stage finds lobbies for
        // every stage of that type.
        var found = lobbies.Where(each =>
            each.Offers(packet.matchingType, StageOf(packet.matchingProperties))
                && each.IsOpenTo(VersionOf(packet.matchingProperties)));
        request.Succeed(
            new SimpleMatchingRoomDataListPacket { roomDataList = [.. found.Select(each => each.Summarise())] });
    }

    void TellAvailability(Session session, Request request)
    {
        const long noScheduledTime = -1;
        bool canPlay = master.CanPlay(session, StageOf(request.Read<MatchingPacket>().matchingProperties));
        request.Answer(canPlay ? ResponseStatus.Success : ResponseStatus.Failed, buffer =>
        {
            buffer.Write(noScheduledTime);
            buffer.Write(noScheduledTime);
            buffer.Write(canPlay);
        });
    }

    void SetReady(LobbyMember member, Request request)
    {
        // The body must be read before the handler returns. Changed comes last because it may
        // launch the lobby and dismiss this member.
        member.isReady = request.body.ReadBool();
        request.Succeed();
        Changed(member.lobby);
    }

    // The character is the only member property that means anything.
    void SetMemberProperties(LobbyMember member, Request request)
    {
        var packet = request.Read<SetMemberPropertyPacket>();
        bool isRemoved = packet.propertyToRemove?.Contains(RoomKeys.CharacterInventoryItemID) == true;
        // Removal wins over a new value, and a packet that mentions no character checks the
        // current one again. With 12 chosen, setting 15 gives 15, an unrelated property keeps 12,
        // and a removal gives null, the account's favourite.
        if (!TryChoose(member, isRemoved ? null : CharacterOf(packet.propertyToSet) ?? member.characterInventoryItemID))
        {
            request.Fail("INVALID_CHARACTER");
            return;
        }

        request.Succeed();
        Changed(member.lobby);
    }

    void Enter(Session session, Lobby lobby, Dictionary<string, object> wishes, Request request)
    {
        // Made before the checks because TryChoose fills it in; on a refusal it is dropped without
        // having been recorded anywhere.
        var member = new LobbyMember(session, lobby);
        // The first failing check names the reason, and the later ones are not run.
        string? refusal = memberOf.ContainsKey(session) ? "ALREADY_MATCHING"
            : !master.CanPlay(session, lobby.stageID) ? "STAGE_NOT_AVAILABLE"
            : !TryChoose(member, CharacterOf(wishes)) ? "INVALID_CHARACTER"
            : null;
        if (refusal != null)
        {
            request.Fail(refusal);
            return;
        }

        if (lobby.members.Count == 0) lobbies.Add(lobby);
        lobby.members.Add(memberOf[session] = member);
        request.Succeed();
        // Sent once the player is in the list, so the description includes them.
        session.connection.Push((uint)MatchmakingMessage.MatchingStarted, buffer =>
        {
            buffer.WriteVarUInt32(session.userID);
            lobby.Describe().Serialize(buffer);
        });
        // Cannot launch the lobby, as the newcomer is not ready yet.
        Changed(lobby);
    }

    void Leave(Session session)
    {
        if (!memberOf.TryGetValue(session, out var member)) return;

        Dismiss(member, matchCompleted: false);
        // A departure can start the game: if two of three members in an automatic lobby are ready
        // and the third leaves, the lobby becomes due.
        Changed(member.lobby);
    }

    /// <summary>
    /// Leaves the call to Changed to its caller, since Launch dismisses members one by one and the
    /// rest must not be told of, or launched from, a half-emptied lobby.
    /// </summary>
    void Dismiss(LobbyMember member, bool matchCompleted)
    {
        var lobby = member.lobby;
        memberOf.Remove(member.session);
        lobby.members.Remove(member);
        if (lobby.members.Count == 0) lobbies.Remove(lobby);
        member.session.connection.Push(
            (uint)MatchmakingMessage.MatchingEnded,
            new MatchingEndedPacket { matchingRoomID = lobby.id, matchCompleted = matchCompleted });
    }

    void Changed(Lobby lobby)
    {
        var description = lobby.Describe();
        foreach (var member in lobby.members)
            member.session.connection.Push((uint)MatchmakingMessage.RoomChanged, description);
        // Must follow the loop, because Launch empties the list that the loop walks.
        if (lobby.isDue) Launch(lobby);
    }
}
