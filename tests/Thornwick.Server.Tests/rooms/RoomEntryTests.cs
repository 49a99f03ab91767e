/*
 * Follows the menu's connector from an offered access to the loading of the room's scene, and
 * through the ways in which that can fail. Offer raises the access as if it had just been
 * obtained, with the relay's address in it, so the traffic passes through a link that a test can
 * cut by changing relay.quality. MenuConnector overrides the loading and the failure with notes,
 * which the tests wait for and count. The last test leaves the connector out and drives the join
 * handler inside the room.
 */
using System.Net;
using Thornwick.Scenarios;
using ZuClient;
using ZuEngine.Testing;
using ZuGameClient;
using ZuGameRoomClient;
using ZuGameRoomUtility;
using ZuNet;

namespace Thornwick.Server.Tests;

/// <summary>The menu's connector on the way into a real room, through a relay that can cut the link.</summary>
public sealed class RoomEntryTests : EngineTest
{
    const string Stage = "Hedge Maze";

    readonly GameServer server = new(IPAddress.Loopback, 0, []);
    readonly UdpRelay relay;
    readonly string[] tokens;
    readonly MenuConnector connector;

    public RoomEntryTests()
    {
        new BasicSettings().BecomeInstance();
        GameNetworkBehaviour.Initialize();
        tokens = server.OpenRoom(new RoomPlan(
            new() { [GameRoomConnector.SceneKey] = $"Scenes/{Stage}" },
            [new(7, "Ash", []), new(8, "Briar", [])],
            _ => { })).tokens;
        relay = new UdpRelay(server.port, new LinkQuality(), seed: 1);
        connector = new Entity("Room Connector").Add<MenuConnector>();
        // Gives the new connector its first frames before a test offers it an access.
        RunFrames();
    }

    public override void Dispose()
    {
        // The client leaves while the relay and the engine still exist; the server, which both
        // ends depend on, is closed last.
        GameNetworking.DisconnectFromGameServer();
        relay.Dispose();
        base.Dispose();
        server.Dispose();
    }

    [Fact]
    public void AnAnsweredRegistrationLoadsTheRoomsScene()
    {
        TwkGameContext.characterInventoryItemID = 5;
        Offer(tokens[0]);
        RunUntil(() => connector.loads.Count > 0);
        Assert.Equal((Stage, 1, 0), (connector.loads[0], connector.loads.Count, connector.failures));
        Assert.True(GameNetworking.isReady);

        // The room keeps the token to itself and hands back the rest: the nickname, empty, and the character.
        Assert.Equal(
            new Dictionary<string, object> { [GameNetworking.NicknameKey] = "", [RoomKeys.CharacterInventoryItemID] = 5u },
            GameNetworking.localPlayer.parameters.ToDictionary());
    }

    [Fact]
    public void ARegistrationThatIsNeverAnsweredEndsInTheFailureWithinItsTimeAndAJoinAfterwardsWorks()
    {
        connector.cutsTheLinkOnRegistering = relay;
        Offer(tokens[0]);
        RunUntil(() => GameNetworking.isConnected);
        // Stops one second short of the limit: no failure yet, and the connection still counts as
        // up, so the failure that follows comes from the registration's own limit and not from a
        // lost link.
        RunSeconds(connector.maxRegistrationWaitingTime - 1);
        Assert.Equal((0, ConnectionStatus.Connected), (connector.failures, GameNetworking.connectionStatus));

        // Two more seconds end one second past the limit.
        RunSeconds(2);
        Assert.Equal(1, connector.failures);
        Assert.False(GameNetworking.gameClient.isStarted);
        Assert.Contains(log, line => line.Contains("did not answer the registration"));

        // Whatever the room sent meanwhile went to a closed connection.
        relay.quality = new LinkQuality();
        RunSeconds(1);
        Assert.Empty(connector.loads);

        // Another seat's token, so the result does not hang on what became of the first one. The
        // connector cuts the link once, so this registration gets through.
        Offer(tokens[1]);
        RunUntil(() => connector.loads.Count > 0);
        // The one failure is the earlier one; the second attempt adds none.
        Assert.Equal((Stage, 1, 1), (connector.loads[0], connector.loads.Count, connector.failures));
    }

    [Fact]
    public void AConnectionLostBeforeTheAnswerEndsInTheFailureWithoutWaitingOutItsTime()
    {
        (connector.cutsTheLinkOnRegistering, connector.connectionTimeout) = (relay, 0.5f);
        // With no limit on the waiting, the loss of the connection after half a second is the one
        // thing left that can end the attempt.
        connector.maxRegistrationWaitingTime = float.PositiveInfinity;
        Offer(tokens[0]);
        RunUntil(() => connector.failures > 0);
        Assert.Equal(ConnectionStatus.Disconnected, GameNetworking.connectionStatus);
        Assert.Empty(connector.loads);
    }

    [Fact]
    public void ARoomThatNamesNoSceneIsLeftAsOneThatCouldNotBeEntered()
    {
        // A second room on the same server, whose plan has no scene key. Registration can succeed
        // there, and the failure comes from having nothing to load.
        var (_, nowhere) = server.OpenRoom(new RoomPlan([], [new(9, "Cole", [])], _ => { }));
        Offer(nowhere[0]);
        RunUntil(() => connector.failures > 0);
        Assert.False(GameNetworking.gameClient.isStarted);
        Assert.Empty(connector.loads);
    }

    [Theory, InlineData(true), InlineData(false)]
    public void AStageThatTheRoomNeverLetsInIsLeftWithinItsTime(bool cutsTheLink)
    {
        // Without the link the join never ends; with it, it ends without bringing the stage's manager.
        GameNetworking.ConnectToGameServer("127.0.0.1", relay.port, config => config.handshakeInterval = 0.2f);
        RunUntil(() => GameNetworking.isConnected);
        GameNetworking.RegisterPlayer("", tokens[0]);
        RunUntil(() => GameNetworking.isReady);
        // Cut after the registration but before the handler exists, so its request to join is what
        // gets lost.
        if (cutsTheLink) relay.quality = new LinkQuality(loss: 1);
        var handler = new Entity("Room").Add<JoinGameHandler>();
        RunFrames();
        // Counts a join under way as well, so it holds in both cases, whether or not the room has
        // answered.
        Assert.True(GameNetworking.IsInChannel(0, includeJoiningOrLeaving: true));

        // The same two steps around the limit as for the registration: still connected a second
        // before it, gone a second after.
        RunSeconds(handler.maxJoinWaitingTime - 1);
        Assert.True(GameNetworking.isConnected);
        RunSeconds(2);
        Assert.False(GameNetworking.gameClient.isStarted);
        Assert.Contains(log, line => line.Contains("did not take this player in"));
    }

    void Offer(string token) => GameRoomAccessor.InvokeOnObtainGameRoomAccess(new GameRoomAccess
    {
        roomAddress = "127.0.0.1",
        roomPort = relay.port,
        accessToken = token,
        roomProperties = [],
    });

    /// <summary>Notes the scenes that it would load, and the failures that the player would be shown.</summary>
    sealed class MenuConnector : TwkRoomConnector
    {
        public readonly List<string> loads = [];
        public int failures;
        public UdpRelay? cutsTheLinkOnRegistering;
        public float? connectionTimeout;

        protected override void OnModifyConfig(UdpConfig config)
        {
            base.OnModifyConfig(config);
            config.handshakeInterval = 0.2f;
            // Null keeps the timeout that the base class or the defaults have set.
            config.connectionTimeout = connectionTimeout ?? config.connectionTimeout;
        }

        protected override void LoadScene(string sceneName) => loads.Add(sceneName);

        protected override void OnFailedToConnect() => failures++;

        protected override void RegisterPlayer(GameRoomAccess access)
        {
            // From here on nothing passes either way, so the answer never comes.
            cutsTheLinkOnRegistering?.quality = new LinkQuality(loss: 1);
            // Cleared so that the cut happens once and a later offer uses whatever quality the
            // test has restored. The cut comes before the base call, or the registration could
            // slip through.
            cutsTheLinkOnRegistering = null;
            base.RegisterPlayer(access);
        }
    }
}
