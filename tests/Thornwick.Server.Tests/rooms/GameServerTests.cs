/*
 * Checks the game server's rooms over loopback sockets: what other peers hear, what is logged and
 * what a completed stage reports. The constructor opens one room for three players and keeps their
 * tokens by seat; Join spends a token, registers and asks for the channel, and JoinTwo also reads
 * away the greetings. RawPeer.Expect reads messages strictly in order, so a test has to account
 * for whatever arrives before the message it cares about, and one that should not have been sent
 * shows up as a wrong type. One test adds the real client, connected through a lossy relay.
 */
using System.Collections.Concurrent;
using System.Net;
using System.Runtime.CompilerServices;
using Thornwick.Scenarios;
using ZuEngine.Testing;
using ZuGameClient;
using ZuGameUtility;
using ZuNet;
using ZuUtility;

namespace Thornwick.Server.Tests;

public sealed class GameServerTests : EngineTest
{
    /// <summary>
    /// Port 0 lets the system pick a free port, which the peers read back from server.port. The
    /// names are the assets that the tests instantiate; BadInput asks for one outside the list.
    /// </summary>
    readonly GameServer server = new(IPAddress.Loopback, 0, ["hero", "mob", "counter"]);
    /// <summary>
    /// The tests block in SpinWait without pumping the server, so it works on threads of its own
    /// and may report while a test reads; hence a concurrent queue.
    /// </summary>
    readonly ConcurrentQueue<StageCompletion> completions = new();
    readonly List<RawPeer> peers = [];
    readonly string[] tokens;

    public GameServerTests() => tokens = server.OpenRoom(new RoomPlan(
        new() { ["-ChestBoxCount"] = 2u },
        [new(7, "Ash", []), new(8, "Briar", []), new(9, "Cole", [])],
        completions.Enqueue)).tokens;

    /// <summary>
    /// Peers that a test has already closed are closed again here, so RawPeer.Dispose has to bear a
    /// second call. The server goes last, after everything that talks to it.
    /// </summary>
    public override void Dispose()
    {
        foreach (var peer in peers) peer.Dispose();
        base.Dispose();
        server.Dispose();
    }

    [Fact]
    public void ATokenWorksOnceAndIsNeverPassedOn()
    {
        var first = Connect();
        // Sent before registering, this gets no answer: the next message that the peer reads is
        // the refusal of the wrong token. The same connection may then still register with the
        // right one.
        first.Send(34, 0, 0);
        first.Register("wrong");
        first.Expect(36);
        first.Register(tokens[0]);
        var answer = first.Expect(35);
        answer.ReadStringObjectDictionary();
        var described = answer.ReadNetSerializable<GamePlayerParams>();
        Assert.Equal((1u, "Ash"), (described.id, described.nickname));
        // The token travelled in the registration's dictionary, so an empty set of parameters
        // shows that the room took it out before describing the player.
        Assert.Empty(described.parameters);

        var second = Connect();
        second.Register(tokens[0]);
        second.Expect(36);
    }

    [Fact]
    public void BadInputIsDroppedWithAFewLinesAndTheRoomPlaysOn()
    {
        var (master, guest) = JoinTwo();
        guest.Send(43, 1, 1, 1, 1, 99); // State for a static object, which is the master's.
        guest.Send(40, 1, 1); // Destroying it.
        guest.Send(51, 77, 0, 0, 1); // An unknown object.
        guest.Send(36, 0, 0, 0, 1); // A forged report of the server.
        guest.Send(36, 4, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0); // Completing the stage.
        guest.Send(36, 11, 0, 5); // An unknown target.
        guest.Send(43, 1, 1, 1, 50); // A truncated state.
        guest.Instantiate("../secret");
        guest.Send(36, 0, 0, 5, 42);

        // The valid event was sent last. It arrives as sender 2, event 5 and data 42, and being
        // the next thing the master hears, it shows that none of the bad messages was relayed.
        Assert.Equal([2, 5, 42], master.ExpectBody(41));
        Assert.Equal(PeerWarnings.LinesPerPeer, log.Count(line => line.StartsWith("Bad message")));
        Assert.Empty(completions);

        guest.Dispose();
        // Eight bad messages were sent; five are logged one by one and the other three are summed
        // up once the peer has left.
        Assert.True(SpinWait.SpinUntil(() => log.Any(line => line.StartsWith("3 more warnings about")), 30_000));
    }

    [Fact]
    public void APeerThatSendsFaultsWithoutEndWritesAFewLinesAndThenTheirCount()
    {
        var stranger = Connect();
        for (int i = 0; i < 300; i++) stranger.Send(34, 0, 0);
        // The refusal is answered after the 300 messages before it, so when it arrives the log can
        // be counted. It is a fault too: 301 in all, less the five written out, gives the 296
        // below.
        stranger.Register("wrong");
        stranger.Expect(36);
        Assert.Equal(PeerWarnings.LinesPerPeer,
            log.Count(line => line.StartsWith("Bad message") || line.StartsWith("Refused the access")));

        stranger.Dispose();
        Assert.True(SpinWait.SpinUntil(() => log.Any(line => line.StartsWith("296 more warnings about")), 30_000));
    }

    [Fact]
    public void ALeavingMasterTakesItsObjectsAlongButLeavesPersistentOnesAndItsCaches()
    {
        var (master, guest) = JoinTwo();
        master.Instantiate("hero");
        master.Instantiate("mob", isPersistent: true);
        master.Send(51, 1, 0, 5, 3, 10);
        // Objects are numbered in the order of their creation, so 2 is the persistent mob. It gets
        // event 3 twice, with 11 and then 12, to see which of them a late player is told.
        master.Send(51, 2, 0, 5, 3, 11);
        master.Send(51, 2, 0, 5, 3, 12);
        master.Send(36, 8, 0, 6, 1);
        master.Send(36, 8, 0, 6, 2);
        master.Send(43, 1, 1, 1, 1, 99);
        guest.Expect(42, 42, 56, 56, 56, 41, 41, 47);
        master.Dispose();

        Assert.Equal([1, 1, 0], guest.ExpectBody(44));
        Assert.Equal([1, 2, 0], guest.ExpectBody(49));
        Assert.Equal([0, 1], guest.ExpectBody(34));
        Assert.Equal([0, 2], guest.ExpectBody(37));

        var late = Join(2);
        // One 42 instead of two: the hero went with its owner and the mob stayed. Both of the
        // room's events, the two 41s, are replayed.
        late.Expect(38, 42, 47, 41, 41, 39);
        // Object 2, sender 1, event 3, data 12. The earlier 11 has been replaced, unlike the
        // room's events, which were both kept.
        Assert.Equal([2, 0, 1, 3, 12], late.ExpectBody(56));
    }

    [Fact]
    public void TheMasterCompletesOnceAndClaimsNoMoreChestsThanThereWere()
    {
        var (master, guest) = JoinTwo();
        master.Send(49, message =>
        {
            message.WriteRaw([2, 0]);
            message.Write(new Dictionary<string, object> { ["-OpenedChestBoxCount"] = 50 });
        });
        // The last four bytes, 0, 0, 0x80 and 0x3F, are the little-endian float 1, the seconds
        // expected below. Sending it twice must still yield one completion per player.
        for (int i = 0; i < 2; i++) master.Send(36, 4, 0, 0, 0, 0, 0, 0, 0, 0, 0x80, 0x3F);
        // An ordinary event as a marker: once the guest hears it, the completions sent before it
        // have been handled and the queue can be read.
        master.Send(36, 0, 0, 5);
        guest.Expect(54, 41);

        // User 9 never joined and is missing. The guest's claim of 50 chests is cut to the 2 that
        // the room's -ChestBoxCount allows, and the master, who claimed none, gets 0.
        Assert.Equal([(7u, 1f, 0), (8u, 1f, 2)],
            completions.Select(each =>
                (each.userID, each.seconds, (int)each.playerProperties["-OpenedChestBoxCount"])));
        completions.Last().report(new JoinChannelPacket { playerID = 4, channelID = 5 });
        // The report reaches the player it was made for. The body starts with 0 where a player's
        // event has its sender's number, and ends with the packet's 4 and 5.
        Assert.Equal([0, 0, 1, 4, 5], guest.ExpectBody(41));
    }

    [Fact]
    public void APlayersPropertiesAreTheirOwnAndTheMastersWhileTheRoomsAreEverybodys()
    {
        var (master, guest) = JoinTwo();
        RawPeer[] peers = [master, guest];
        var random = new Random(3);
        int refused = 0;
        for (int round = 0; round < 40; round++)
        {
            // Seat 0 is player 1, the master; target 0 is the room itself.
            int from = random.Next(2), target = random.Next(3);
            // With two senders, the one refused case is the guest (from 1) changing player 1. So
            // the refusals all count against the guest's connection, and a single cap on log lines
            // applies below.
            bool isAllowed = target == 0 || target == from + 1 || from == 0;
            Set(peers[from], (uint)target, round);
            if (!isAllowed)
            {
                refused++;
                Set(peers[from], 0, -round);
            }

            // A refused change is followed by one of the room's, which everybody hears instead.
            uint heard = isAllowed && target > 0 ? 54u : 50u;
            foreach (var peer in peers)
            {
                byte[] body = peer.ExpectBody(heard);
                if (heard == 54) Assert.Equal(target, body[0]);
            }
        }

        // Guards the test itself: the seeded rounds must contain both refused and allowed changes.
        Assert.InRange(refused, 1, 39);
        Assert.Equal(Math.Min(refused, PeerWarnings.LinesPerPeer),
            log.Count(line => line.Contains("may change a player's properties")));

        static void Set(RawPeer sender, uint target, int value) => sender.Send(target == 0 ? 45u : 49u, message =>
        {
            if (target > 0) message.WriteVarUInt32(target);
            message.WriteVarUInt32(0);
            message.Write(new Dictionary<string, object> { ["mark"] = value });
        });
    }

    [Fact]
    public void TheRealClientJoinsLateOverABadLinkAndTakesOver()
    {
        var master = Join(0);
        master.Instantiate("counter", isPersistent: true);
        master.Send(43, 1, 1, 0, 1, 99);
        master.Send(51, 1, 0, 5, 3, 12);
        master.Send(36, 1, 0, 5);
        // Hearing its own messages back tells that the server has handled them, so the client
        // below really joins late.
        master.Expect(38, 39, 42, 0, 41);

        var template = Entity.Dormant("Counter");
        template.Add<Counter>();
        template.Add<NetworkObject>().BeforeSave();
        new Entity("Pool").Add(
            new NetworkAssetPool { networkAssets = [new() { assetID = "counter", template = template }] });
        GameNetworkBehaviour.Initialize();
        using var relay = new UdpRelay(server.port, new LinkQuality(0.1, 0.1, delayInMs: 5, jitterInMs: 20), seed: 1);
        GameNetworking.ConnectToGameServer("127.0.0.1", relay.port, config => config.handshakeInterval = 0.2f);
        RunUntil(() => GameNetworking.isConnected);
        GameNetworking.RegisterPlayer("", tokens[1]);
        RunUntil(() => GameNetworking.isReady);
        GameNetworking.JoinChannel(0);
        // The object does not exist here until the join brings it, and a null on the left simply
        // compares as false.
        RunUntil(() => NetworkObject.Find(new(1))?.Get<Counter>().heard == 12);

        var counter = NetworkObject.Find(new(1))!.Get<Counter>();
        Assert.Equal((99, false), (counter.value, counter.isMine));
        Assert.False(Senders.IsMasterOrGone(2));

        // The third argument is a condition on current properties: the room has 2 chests, so
        // expecting 3 loses and expecting 2 wins. The loser goes first, so by the time "won" shows
        // up it has been judged.
        GameNetworking.SetProperty("lost", 1, new() { ["-ChestBoxCount"] = 3u });
        GameNetworking.SetProperty("won", 1, new() { ["-ChestBoxCount"] = 2u });
        RunUntil(() => GameNetworking.properties!.ContainsKey("won"));
        Assert.False(GameNetworking.properties!.ContainsKey("lost"));

        master.Dispose();
        RunUntil(() => counter.isMine);
        Assert.True(Senders.IsMasterOrGone(1));

        var late = Join(2);
        RunUntil(() => GameNetworking.GetPlayers().Count == 2);
        counter.Set(5);
        // Expect blocks without running frames, so the client must be given the frames to send its
        // new state before the peer waits for it.
        RunSeconds(0.2f);
        late.Expect(38, 42, 39, 56);
        Assert.Equal([1, 1, 0, 1, 5], late.ExpectBody(47));
    }

    [Fact]
    public void ARoomKeepsOnlySoManyObjectsAndCachedEvents()
    {
        var master = Join(0);
        for (int i = 0; i < 4097; i++) master.Instantiate("mob");
        for (int i = 0; i < 8193; i++) master.Send(36, 10, 0, 6);

        RunUntil(() => log.Any(line => line.EndsWith("The cache is full")));
        // One refusal out of 4097 means that 4096 objects fit. The wait above is for a warning
        // about later messages, so the objects have been dealt with by now.
        Assert.Single(log, line => line.EndsWith("too many objects"));
    }

    [Fact]
    public void ARoomIsFreedWithItsLastPlayer()
    {
        var (plan, token) = OpenRoomForOne();
        var only = Connect();
        only.Register(token);
        only.Expect(35);
        only.Dispose();

        RunUntil(() =>
        {
            GC.Collect();
            return !plan.IsAlive;
        });
    }

    /// <summary>
    /// Kept out of line so that no local or temporary in the test's own frame holds the plan, which
    /// would keep the weak reference alive however often the collector runs.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    (WeakReference plan, string token) OpenRoomForOne()
    {
        var plan = new RoomPlan([], [new(7, "Ash", [])], completions.Enqueue);
        return (new(plan), server.OpenRoom(plan).tokens[0]);
    }

    RawPeer Connect()
    {
        peers.Add(new RawPeer(server.port));
        return peers[^1];
    }

    /// <summary>
    /// Seats count from 0 and players from 1. A token works once, so a test can join a seat once.
    /// The messages that answer the final 34 are left unread for the caller.
    /// </summary>
    RawPeer Join(int seat)
    {
        var peer = Connect();
        peer.Register(tokens[seat]);
        peer.Expect(35);
        peer.Send(34, 0, 0);
        return peer;
    }

    (RawPeer master, RawPeer guest) JoinTwo()
    {
        var master = Join(0);
        master.Expect(38, 39);
        var guest = Join(1);
        guest.Expect(38, 39);
        // Tells the master of the guest's arrival; read here so that both peers start a test with
        // nothing pending.
        master.Expect(33);
        return (master, guest);
    }

    sealed class Counter : NetworkBehaviour
    {
        bool isDirty;

        public byte value { get; private set; }

        public byte heard { get; private set; }

        public void Set(byte newValue) => (value, isDirty) = (newValue, true);

        public override bool IsNetworkDirty() => isDirty;

        public override void ClearNetworkDirty() => isDirty = false;

        public override void OnNetworkSerialize(NetBuffer buffer) => buffer.Write(value);

        public override void OnNetworkDeserialize(NetBuffer buffer) => value = buffer.ReadByte();

        /// <summary>
        /// Event 3 is the number that the tests write by hand into message 51.
        /// </summary>
        protected override void Created() =>
            networkObject.RegisterEventHandler(3, (_, _, data) => heard = data.ReadByte());
    }
}
