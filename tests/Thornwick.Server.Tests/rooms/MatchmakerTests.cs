/*
 * Checks how the master server's matchmaker gathers players, starts a game and hands out access to
 * a room on the game server. Clients send numbered requests through Ask, while lobby data, endings
 * and accesses come back as pushes, which the handlers set up in NewPlayer store per client. A
 * test therefore asks first and then pumps until the dictionary it needs has been filled.
 */
using System.Net;
using ZuClient;
using ZuGameRoomClient;
using ZuGameRoomUtility;
using ZuMatchmakingUtility;
using ZuUtility;

namespace Thornwick.Server.Tests;

public sealed class MatchmakerTests : MasterServerFixture
{
    readonly GameServer rooms = new(IPAddress.Loopback, 0, []);
    /// <summary>
    /// Holds the latest lobby pushed to each client, as later pushes overwrite earlier ones; the
    /// two dictionaries below work alike.
    /// </summary>
    readonly Dictionary<Client, MatchingRoomDataPacket> lobbyOf = [];
    readonly Dictionary<Client, bool> isCompletedFor = [];
    readonly Dictionary<Client, GameRoomAccess> accessOf = [];

    /// <summary>
    /// The master server goes first, because the matchmaker that Extend attaches to it uses the
    /// rooms.
    /// </summary>
    public override void Dispose()
    {
        base.Dispose();
        rooms.Dispose();
    }

    [Fact]
    public void QuickMatchingGathersEqualWishesAndStartsOnceAllAreReady()
    {
        var (first, second, outdated) = (NewPlayer(), NewPlayer(), NewPlayer());
        Match(first, isQuick: true);
        Match(outdated, isQuick: true, version: "0");
        Match(second, isQuick: true);
        Assert.Equal(lobbyOf[first].matchingRoomID, lobbyOf[second].matchingRoomID);
        // The wishes differ in the protocol version alone, and that is enough to keep the players
        // apart.
        Assert.NotEqual(lobbyOf[first].matchingRoomID, lobbyOf[outdated].matchingRoomID);
        Assert.Equal(3, (int)lobbyOf[first].startGameCondition);

        GetReady(outdated);
        GetReady(first);
        GetReady(second);
        // Two accesses, not three: the outdated player was ready before the others but sits alone
        // in its lobby.
        PumpUntil(() => accessOf.Count == 2);
        Assert.DoesNotContain(outdated, accessOf.Keys);
        Assert.NotEqual(accessOf[first].accessToken, accessOf[second].accessToken);
    }

    [Fact]
    public void OnlyTheLeaderStartsAndTheUnreadyStayBehind()
    {
        var (leader, ready, idle) = (NewPlayer(), NewPlayer(), NewPlayer());
        Match(leader, isQuick: false);
        var join = new JoinMatchingRoomPacket
        {
            matchingRoomID = lobbyOf[leader].matchingRoomID,
            matchingProperties = Wishes(First, "1"),
        };
        Ask(ready, 130007, join.Serialize);
        Ask(idle, 130007, join.Serialize);
        GetReady(ready);
        // Being ready is not enough: the request is answered, but with a refusal, as this player
        // did not open the room.
        Assert.Equal(StartGameResponse.NotAllowed, (StartGameResponse)Ask(ready, 130008).ReadByte());
        Assert.Equal(StartGameResponse.Started, (StartGameResponse)Ask(leader, 130008).ReadByte());

        // Three endings but two accesses. The idle player is told that the match ended without it,
        // and the player count below leaves it out as well.
        PumpUntil(() => isCompletedFor.Count == 3 && accessOf.Count == 2);
        Assert.Equal((true, true, false), (isCompletedFor[leader], isCompletedFor[ready], isCompletedFor[idle]));
        Assert.Equal(2u, accessOf[ready].roomProperties[RoomKeys.PlayerCount]);
        Assert.Equal("ROOM_NOT_FOUND", Ask(idle, 130007, join.Serialize, succeeds: false).ReadString());
    }

    [Fact]
    public void AFullRoomOrOneOfAnotherVersionIsNotOpen()
    {
        var leader = NewPlayer();
        Match(leader, isQuick: false);
        JoinMatchingRoomPacket Join(string version) => new()
        {
            matchingRoomID = lobbyOf[leader].matchingRoomID,
            matchingProperties = Wishes(First, version),
        };

        // The room still has free seats here, so the version is what closes it.
        Assert.Equal("ROOM_NOT_OPEN", Ask(NewPlayer(), 130007, Join("0").Serialize, succeeds: false).ReadString());
        // The leader holds seat 1, so three more players fill the room's four, and the fifth is
        // turned away despite the right version.
        for (int seat = 2; seat <= 4; seat++) Ask(NewPlayer(), 130007, Join("1").Serialize);
        Assert.Equal("ROOM_NOT_OPEN", Ask(NewPlayer(), 130007, Join("1").Serialize, succeeds: false).ReadString());
    }

    [Fact]
    public void ALockedStageIsRefused() => Assert.Equal(
        "STAGE_NOT_AVAILABLE", Ask(NewPlayer(), 130000, Wish(Second, false, "1").Serialize, false).ReadString());

    protected override void Extend(MasterServer master) => _ = new Matchmaker(master, rooms);

    static Dictionary<string, object> Wishes(uint stageID, string version) =>
        new() { [RoomKeys.GameStageID] = stageID, [RoomKeys.ProtocolVersion] = version };

    /// <summary>
    /// The packet's flag is the reverse of isQuick: a player who wants no quick match gets a room
    /// that others join by its number.
    /// </summary>
    static StartMatchingPacket Wish(uint stageID, bool isQuick, string version) => new()
    {
        matchingType = TwkMatchmakingHelper.DungeonMatching,
        disableAutoMatching = !isQuick,
        matchingProperties = Wishes(stageID, version),
    };

    /// <summary>
    /// The handlers are in place before the client asks for a match, so no push about its lobby can
    /// come too early.
    /// </summary>
    Client NewPlayer()
    {
        var client = Connect();
        SignUp(client);
        Ask(client, 258, Numbers(Starter));
        client.RegisterHandler(130010, (_, _) => { });
        client.RegisterHandler(130011, (_, body) =>
            lobbyOf[client] = body.ReadNetSerializable<MatchingRoomDataPacket>());
        client.RegisterHandler(130012, (_, body) =>
            isCompletedFor[client] = body.ReadNetSerializable<MatchingEndedPacket>().matchCompleted);
        client.RegisterHandler(GameRoomAccessModule.AccessPush, (_, body) =>
            accessOf[client] = body.ReadNetSerializable<GameRoomAccess>());
        return client;
    }

    void Match(Client client, bool isQuick, string version = "1")
    {
        Ask(client, 130000, Wish(First, isQuick, version).Serialize);
        // The lobby arrives as a push apart from the answer. A second Match for the same client
        // would not wait, since its entry is already there.
        PumpUntil(() => lobbyOf.ContainsKey(client));
    }

    void GetReady(Client client) => Ask(client, 130013, buffer => buffer.Write(true));
}
