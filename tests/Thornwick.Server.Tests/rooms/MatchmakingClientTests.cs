/*
 * Checks the client's matchmaking calls against a master server whose answers each test scripts.
 * The constructor sets the protocol version, registers the listener and waits until both ends see
 * the connection. A test then installs answers with Script, sends unasked messages with Push, and
 * runs frames until the client has taken them in. What the client tells its listener is gathered
 * as text in Heard, so that order and number can be compared at once.
 */
using System.Net;
using ZuClient;
using ZuMatchmakingClient;
using ZuMatchmakingUtility;
using ZuNet;
using ZuUtility;

namespace Thornwick.Server.Tests;

/// <summary>The menu's side of matchmaking, against a scripted master server.</summary>
public sealed class MatchmakingClientTests : EngineTest
{
    readonly ServerPeer server = new(new UdpConfig(TwkClient.AppIdentifier), IPAddress.Loopback, 0);
    readonly Heard heard = new();
    UdpConnection? player;

    public MatchmakingClientTests()
    {
        // The version has to be set before the helper is used; it comes back as "7" in the dungeon
        // wishes.
        new BasicSettings { commonSettings = { gameProtocolVersion = "7" } }.BecomeInstance();
        TwkNetworkBehaviour.Initialize();
        Matchmaking.RegisterEventListener(heard);
        server.connected += connection => player = connection;
        server.Start();
        TwkNetworking.ConnectToServerAsync("127.0.0.1", server.port, "1", null, null, false);
        // Waits for the server's side too, because Push relies on player being set.
        RunUntil(() => TwkNetworking.isConnected && player != null);
    }

    public override void Dispose()
    {
        server.Dispose();
        base.Dispose();
    }

    [Fact]
    public void OnlyTheCurrentRoomIsFollowedAndASecondStartSendsNothing()
    {
        Script(130000, request => request.Succeed());
        Dictionary<string, object> wishes = [];
        Assert.True(Matchmaking.StartMatching(false, "DungeonMatching", true, "1.2", wishes, null));
        // The version is written into the caller's own dictionary, under the key -GameVersion.
        Assert.Equal("1.2", wishes["-GameVersion"]);
        Push(130010, buffer =>
        {
            // The number in front is this client's player ID. The first member leads, so in room 9
            // with members 5 and 6 the client is the leader.
            buffer.WriteVarUInt32(5);
            Room(9, 5, 6).Serialize(buffer);
        });
        RunUntil(() => Matchmaking.isCurrentlyMatching);
        Assert.True(Matchmaking.currentMatchingInfo.isLeader);

        // Refused while a match is running, and without a second "try" in the list below.
        Assert.False(Matchmaking.StartMatching(false, "DungeonMatching", true, null, null, null));
        // Room 8 is not the current one, so neither this refresh nor its ending further down may
        // reach the listener.
        Push(130011, Room(8).Serialize);
        // The same members in another order: 6 now comes first, so the client turns from leader to
        // member.
        Push(130011, Room(9, 6, 5).Serialize);
        Push(130012, new MatchingEndedPacket { matchingRoomID = 8 }.Serialize);
        Push(130012, new MatchingEndedPacket { matchingRoomID = 9, matchCompleted = true }.Serialize);
        // The pushes arrive in order, so when the ending of room 9 has been handled, the ones for
        // room 8 have been passed over.
        RunUntil(() => !Matchmaking.isCurrentlyMatching);

        Assert.Equal(["try", "start 9 leader", "refresh 9 member", "stop True"], heard.said);
        Assert.Equal(0u, Matchmaking.currentMatchingInfo.matchingRoomID);
    }

    /// <summary>A failed answer still carries the times; a broken one carries nothing, and reads as now.</summary>
    [Theory]
    [InlineData(ResponseStatus.Success, 1000L, 2000L, true, false)]
    [InlineData(ResponseStatus.Failed, -1L, -1L, false, true)]
    [InlineData(ResponseStatus.Failed, -1L, 2000L, false, false)]
    [InlineData(ResponseStatus.Error, 0L, 0L, false, false)]
    public void AvailabilityReadsTheTicksUnlessTheAnswerIsBroken(
        ResponseStatus status, long start, long end, bool success, bool unscheduled)
    {
        // Both calls below send the same request type and get this same body: start, end, and
        // whether the player can afford it. It is written even for an error, to show that the
        // client then ignores it.
        Script(130004, request => request.Answer(status, buffer =>
        {
            buffer.Write(start);
            buffer.Write(end);
            buffer.Write(true);
        }));
        (bool, MatchingAvailability)? full = null;
        (bool, SimpleMatchingAvailability)? times = null;
        var now = Clock.utcNow;
        Assert.True(Matchmaking.CheckForMatchAvailabitiy("DungeonMatching", null, (ok, got) => full = (ok, got)));
        Assert.True(Matchmaking.GetNextAvailableMatchTime("DungeonMatching", null, (ok, got) => times = (ok, got)));
        RunUntil(() => full != null && times != null);

        var (fullSuccess, availability) = full!.Value;
        bool isBroken = status > ResponseStatus.Failed;
        // A negative time reads as now, and so does any time of a broken answer. With -1 and 2000
        // after a plain failure, the start is now, the end is tick 2000, and a time still counts
        // as scheduled; that takes -1 for both to deny.
        DateTime At(long ticks) => isBroken || ticks < 0 ? now : new DateTime(ticks, DateTimeKind.Utc);
        Assert.Equal(
            (success, At(start), At(end), !isBroken, unscheduled),
            (fullSuccess, Minute(availability.startTime, now), Minute(availability.endTime, now),
                availability.affordable, availability.noScheduledTime));
        Assert.Equal((success, At(start)), (times!.Value.Item1, Minute(times.Value.Item2.startTime, now)));
    }

    [Fact]
    public void TheDungeonHelperNamesTheStageOnlyWhenThereIsOne()
    {
        StartMatchingPacket? matching = null;
        MatchingPacket? search = null;
        Script(130000, request =>
        {
            matching = request.Read<StartMatchingPacket>();
            request.Succeed();
        });
        Script(130006, request =>
        {
            search = request.Read<MatchingPacket>();
            request.Succeed(new SimpleMatchingRoomDataListPacket { roomDataList = [] });
        });
        Assert.True(TwkMatchmakingHelper.StartDungeonMatching(3, quickMatching: true, 40, null));
        Assert.True(TwkMatchmakingHelper.FindDungeonMatchingRoom(null));
        RunUntil(() => matching != null && search != null);

        var wishes = matching!.Value.matchingProperties;
        Assert.Equal(("DungeonMatching", false), (matching.Value.matchingType, matching.Value.disableAutoMatching));
        // The order matters too, since the values are compared by position on the next line.
        Assert.Equal(["-GameStageID", "-ProtocolVersion", "-CharInvItemID"], wishes.Keys);
        Assert.Equal([3u, "7", 40u], wishes.Values);
        // The search names no stage, so its key is left out instead of being sent as zero.
        Assert.Equal(["-ProtocolVersion"], search!.Value.matchingProperties.Keys);
        // Starting a match also notes the choice for the game to come: not solo, with character
        // item 40.
        Assert.Equal((false, 40u), (TwkGameContext.isSoloGame, TwkGameContext.characterInventoryItemID));
    }

    /// <summary>Leaves out the time that the frames took, for a time that stands for now.</summary>
    static DateTime Minute(DateTime time, DateTime now) => (time - now).Duration() < TimeSpan.FromMinutes(1) ? now : time;

    static MatchingRoomDataPacket Room(uint id, params uint[] members) => new()
    {
        matchingRoomID = id,
        matchingType = "DungeonMatching",
        members = [.. members.Select(member => new MatchingRoomMemberInfo { playerID = member })],
        matchingRoomProperties = [],
    };

    void Script(uint type, Action<Request> answer) => server.OnRequest(type, answer);

    /// <summary>
    /// Posted to the server instead of written from the test's thread, as the connection belongs to
    /// the server.
    /// </summary>
    void Push(uint type, Action<NetBuffer> write) => server.Post(() => player!.Push(type, write));

    /// <summary>
    /// Turns each callback into one line of text, so a missing, repeated or misplaced call makes
    /// the list differ.
    /// </summary>
    sealed class Heard : IMatchmakingEventListener
    {
        public List<string> said { get; } = [];

        public void OnTryMatching() => said.Add("try");

        public void OnTryMatchingFailed() => said.Add("failed");

        public void OnStartMatching(MatchingRoomInfo info) => said.Add($"start {info.matchingRoomID} {Role(info)}");

        public void OnRefreshMatchingRoomData(MatchingRoomInfo info) =>
            said.Add($"refresh {info.matchingRoomID} {Role(info)}");

        public void OnStopMatching(bool matchCompleted) => said.Add($"stop {matchCompleted}");

        static string Role(MatchingRoomInfo info) => info.isLeader ? "leader" : "member";
    }
}
