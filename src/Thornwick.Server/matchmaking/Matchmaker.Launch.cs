/*
 * Turns a lobby into a game room and brings the results back. Launch runs when a leader's
 * StartGame request arrives or when Changed finds an automatic lobby due; it settles who gets a
 * seat, opens the room and pushes each seated player an access token. Completions come back
 * through the master peer's queue, so that Reward runs on the thread that owns the accounts and
 * lobbies.
 */
using System.Net;
using System.Net.Sockets;
using Thornwick.Data;
using ZuGameRoomClient;
using ZuGameRoomUtility;
using ZuMatchmakingUtility;
using ZuNet;
using ZuUtility;

namespace Thornwick.Server;

public sealed partial class Matchmaker
{
    /// <summary>
    /// This machine's address as the client reaches it: the one that a datagram to the client would leave from.
    /// </summary>
    static string AddressSeenBy(Session session)
    {
        // Connecting a UDP socket sends nothing, but it makes the system pick a route and with it
        // the local address.
        var client = session.connection.remoteEndPoint;
        using var probe = new UdpClient(client.AddressFamily);
        probe.Connect(client);
        return ((IPEndPoint)probe.Client.LocalEndPoint!).Address.ToString();
    }

    Dictionary<string, object>? PlayerProperties(LobbyMember member, uint? character) => master.PlayerProperties(
        member.session,
        member.lobby.stageID,
        character is { } id ? new Dictionary<string, object> { [RoomKeys.CharacterInventoryItemID] = id } : []);

    /// <summary>False when the account cannot play with that character.</summary>
    bool TryChoose(LobbyMember member, uint? character)
    {
        if (PlayerProperties(member, character) is not { } properties) return false;

        // Nothing on the member has changed before this point, so a refused character leaves the
        // earlier choice standing. The item is read from the returned data because a null
        // character leaves the choice to the master server.
        var chosen = ((byte[])properties[RoomKeys.PlayerGameData]).FromBytes<PlayerGameData>().characterInventoryItem;
        member.characterInventoryItemID = character;
        member.exposed = new()
        {
            [RoomKeys.UserID] = member.session.userID,
            [RoomKeys.Nickname] = member.session.nickname,
            [RoomKeys.Level] = (uint)member.session.level,
            [RoomKeys.CharacterItemID] = chosen.itemID,
            [RoomKeys.CharacterInventoryItemID] = chosen.id,
        };
        return true;
    }

    void StartGame(LobbyMember member, Request request)
    {
        bool leads = member.lobby.members[0] == member;
        request.Succeed(buffer =>
            buffer.Write((byte)(leads ? StartGameResponse.Started : StartGameResponse.NotAllowed)));
        if (!leads) return;

        // Starting counts as being ready; otherwise Launch would dismiss the leader without a
        // seat.
        member.isReady = true;
        Launch(member.lobby);
    }

    void Launch(Lobby lobby)
    {
        List<(Session session, Seat seat)> seated = [];
        // Iterates over a copy, because Dismiss removes each member from the lobby's own list.
        foreach (var member in lobby.members.ToList())
        {
            var session = member.session;
            // The character is checked again at launch. A member who is not ready, or whose
            // character no longer passes, gets no seat and is told that the match was not
            // completed.
            var properties = member.isReady ? PlayerProperties(member, member.characterInventoryItemID) : null;
            if (properties != null) seated.Add((session, new Seat(session.userID, session.nickname, properties)));
            Dismiss(member, matchCompleted: properties != null);
        }

        if (seated.Count == 0) return;

        var roomProperties = master.GameProperties(lobby.stageID, seated.Count);
        var (roomID, tokens) = gameServer.OpenRoom(new RoomPlan(
            roomProperties,
            seated.ConvertAll(each => each.seat),
            completion => master.peer.Post(() => Reward(lobby.stageID, completion))));
        // Pairs tokens with players by position, so it relies on OpenRoom returning them in the
        // order of the seats.
        foreach (var ((session, _), token) in seated.Zip(tokens))
        {
            session.connection.Push(GameRoomAccessModule.AccessPush, new GameRoomAccess
            {
                roomID = roomID,
                roomAddress = AddressSeenBy(session),
                roomPort = gameServer.port,
                accessToken = token,
                roomProperties = roomProperties,
            });
        }
    }

    void Reward(uint stageID, StageCompletion completion)
    {
        if (master.CompleteStage(
            completion.userID, stageID, completion.seconds, completion.playerProperties) is { } result)
            completion.report(result);
    }
}
