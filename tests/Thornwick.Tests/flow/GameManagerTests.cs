/*
 * Checks the game manager and its dungeon rule in an offline room: arrival, server events, time
 * limits, endings, spawning and the loading screen. The constructor installs the databases, opens
 * the room, registers the player and spawns the manager, so each test starts with a running game.
 * Tests then change the stage or room, raise network events or call handlers directly, and advance
 * time with RunFrames, RunSeconds or RunUntil. The stage object is shared with the database, so
 * setting its duration in a test reaches the rule under test.
 */
using Thornwick.UI;
using Thornwick.Utils;
using ZuGameClient;
using ZuNet;
using ZuUtility;

namespace Thornwick.Tests;

/// <summary>A solo room whose manager arrives after the player has registered, and plays the stage rule.</summary>
public sealed class GameManagerTests : EngineTest
{
    readonly GameStage stage = new() { id = 9 };

    /// <summary>
    /// The order carries the scenario. Databases and the asset pool must be in place before the
    /// room opens and the manager spawns, since the manager resolves its rule and stage from the
    /// room's mode index 0 and stage id 9. The player registers before the manager exists, so the
    /// manager has to pick up someone whose registration it could not witness.
    /// </summary>
    public GameManagerTests()
    {
        new GameStageDatabase { items = [stage] }.BecomeInstance();
        Template.Copy(new GameModeSettings { m_gameModeSettings = [new() { m_gameRule = new DungeonRule() }] })
            .BecomeInstance();
        GameNetworking.networkAssetPool = new ManagerPool();
        GameNetworking.StartOfflineMode(
            new() { [RoomKeys.GameModeIndex] = (byte)0, [RoomKeys.GameStageID] = stage.id });
        GameNetworking.RegisterPlayer("Ash");
        GameNetworking.JoinChannel(0);
        GameNetworking.NetworkInstantiatePersistent(
            ManagerPool.ManagerID, Vector3.Zero, Quaternion.Identity, null, false, 0);
        RunFrames();
    }

    /// <summary>
    /// Read from the shared instance on each use rather than kept in a field, because some tests
    /// destroy the manager and spawn another.
    /// </summary>
    static GameManager manager => GameManager.instance!;

    static DungeonRule rule => (DungeonRule)manager.gameRule!;

    [Fact]
    public void AManagerThatArrivesAfterTheRegistrationCountsThePlayer()
    {
        Assert.Same(stage, rule.gameStage);
        Assert.Equal(1, manager.maxJoinedPlayersCount);
    }

    [Fact]
    public void OnlyTheGameServerReportsTheRewards()
    {
        var handle = GameEventHandlers.GetEventHandler(GlobalEventCode.GameServerEvent)!;
        // The handler is called directly with a chosen sender. A report under the player's own id
        // is ignored, while the same payload under sender 0, the game server, is taken.
        handle(GlobalEventCode.GameServerEvent, GameNetworking.localPlayer!.id, Report());
        Assert.Null(rule.report);

        handle(GlobalEventCode.GameServerEvent, 0, Report());
        Assert.Equal(300u, rule.report!.Value.playerXpReward);
    }

    [Fact]
    public void AServerEventThatDoesNotReadGoesToTheErrorLogAndTheGameGoesOn()
    {
        var handle = GameEventHandlers.GetEventHandler(GlobalEventCode.GameServerEvent)!;
        // The payload stops after the event code, so reading the results behind it fails. The
        // handler must log that and return, leaving no half-read report and still accepting the
        // next complete one.
        var cut = new NetBuffer();
        cut.WriteVarUInt32(GameServerEvent.StageReport);
        handle(GlobalEventCode.GameServerEvent, 0, cut);
        AssertErrorLogged("A game server event does not read");
        Assert.Null(rule.report);

        handle(GlobalEventCode.GameServerEvent, 0, Report());
        Assert.Equal(300u, rule.report!.Value.playerXpReward);
    }

    [Fact]
    public void AFailureSequenceEndsWithTheStageThatStartedIt()
    {
        manager.endGameScene = SceneField.Of("Scenes/Town");
        stage.duration = 0.1f;
        RunUntil(() => manager.gameState == GameState.GameFailed, mostFrames: 100);

        // The failure sequence is already under way here and would end by loading the scene set
        // above. The wait has to outlast that sequence, or the missing log line would prove
        // nothing.
        manager.entity.Destroy();
        RunSeconds(11);
        Assert.DoesNotContain(log, line => line.Contains("SceneLoadingManager"));
    }

    [Fact]
    public void AStageThatIsOverSendsNoMoreEnemies()
    {
        stage.duration = 0.1f;
        RunUntil(() => manager.gameState == GameState.GameFailed, mostFrames: 100);
        // The wave below is started only after the stage is over, so the check covers a new wave
        // and not just one that was already running.
        Assert.True(GameManager.isStageOver);

        // A wave that starts under the banner, as one that the hero's last steps set off would.
        var (gate, wave) = OneUnitWave.Build("thornling");
        new Entity("Checkpoints").Add(new CheckPointManager { checkPoints = [gate] }).StartCheckPoint(gate);
        RunSeconds(1);
        Assert.Equal((0u, 0), (wave.spawnedCount, wave.existingCount));
    }

    /// <summary>
    /// NaN needs its own row: ordered comparisons with it are false, so a check that only asks
    /// whether the time is too far ahead would let it through.
    /// </summary>
    [Theory]
    [InlineData(1e6f)]
    [InlineData(float.PositiveInfinity)]
    [InlineData(float.NaN)]
    public void AGarbledStartTimeIsRefusedAndTheTimeLimitStillComes(float aheadOfTheServer)
    {
        stage.duration = 2;
        RunUntil(() => manager.gameState == GameState.Playing, mostFrames: 100);
        float started = manager.gameStartTime;

        // Solo play delivers the event inside Send, which is why the start time can be compared
        // without running a frame in between.
        var garbled = manager.networkObject.RaiseEvent(GameManagerEventCode.SetGameStartTime, EventTarget.All);
        garbled.netBuffer.Write(GameNetworking.serverTime + aheadOfTheServer);
        garbled.Send();
        Assert.Equal(started, manager.gameStartTime);
        Assert.Contains(log, line => line.Contains("as the start of the game"));

        // The stage lasts 2 seconds from the start time that was kept. Had the garbled one been
        // stored, the limit would not arrive within these frames.
        RunUntil(() => manager.gameState == GameState.GameFailed, mostFrames: 500);
    }

    [Fact]
    public void AStageWonWithoutTheMasterServerStillShowsItsResults()
    {
        // No chest is built in this test, and the challenge to open them all still counts as
        // complete once the dungeon ends.
        stage.gameStageChallengeSetups = [new() { gameStageChallenge = new OpenAllChestBoxChallenge { id = 3 } }];
        new Entity("Challenges").Add<GameStageChallengeManager>();
        var conclusion = ResultScreen();
        RunUntil(() => manager.gameState == GameState.Playing, mostFrames: 100);

        rule.SetDungeonEnded();
        // No server report is handed in, so the screen has to appear by itself within this wait;
        // the page starts inactive, which makes its activation visible.
        RunSeconds(17);
        Assert.Equal([3u], rule.completeGameStageChallengeIDs);
        Assert.True(conclusion.content.isActive);
    }

    [Fact]
    public void AStageWonInARoomThatNamesNoStageGoesStraightToTheEndScene()
    {
        // The result screen names the stage and lists its challenges, so without one there is nothing to show.
        manager.entity.Destroy();
        RunFrames();
        // The room still carries stage id 9, but the empty database no longer knows it. The swap
        // has to come before the new manager spawns, because the manager looks the stage up on
        // arrival.
        new GameStageDatabase().BecomeInstance();
        GameNetworking.NetworkInstantiatePersistent(
            ManagerPool.ManagerID, Vector3.Zero, Quaternion.Identity, null, false, 0);
        RunFrames();
        AssertErrorLogged("Failed to obtain current game stage");
        manager.endGameScene = SceneField.Of("Scenes/Town");
        var conclusion = ResultScreen();
        RunUntil(() => manager.gameState == GameState.Playing, mostFrames: 100);

        rule.SetDungeonEnded();
        // The same wait as when the results are shown, so an inactive page here means it was
        // skipped and not merely late.
        RunSeconds(17);
        Assert.False(conclusion.content.isActive);
        Assert.Contains(log, line => line.Contains("SceneLoadingManager") && line.Contains("Town"));

        // This engine has no scenes to go to.
        AssertErrorLogged("neither built in nor in an open bundle");
        AssertErrorLogged("Use LoadFromAssetBundle() first");
    }

    [Fact]
    public void AManagerThatFoundNoRuleTakesOneOnceTheRoomNamesIt()
    {
        manager.entity.Destroy();
        RunFrames();
        // Only index 0 exists in the settings, so 255 selects no rule. The old manager is gone by
        // now, leaving the new one to meet this value first.
        GameNetworking.SetProperty(RoomKeys.GameModeIndex, byte.MaxValue);
        RunFrames();
        GameNetworking.NetworkInstantiatePersistent(
            ManagerPool.ManagerID, Vector3.Zero, Quaternion.Identity, null, false, 0);
        RunFrames();
        Assert.Equal((false, null), (manager.isInitialized, manager.gameRule));

        GameNetworking.SetProperty(RoomKeys.GameModeIndex, (byte)0);
        RunFrames();
        // Initialize may be called again after a failed attempt: the manager stays uninitialized
        // until a rule is found, then takes the one that the room now names.
        manager.Initialize();
        Assert.True(manager.isInitialized);
        Assert.IsType<DungeonRule>(manager.gameRule);
    }

    [Fact]
    public void AStartThatThisPeersClockHasNotReachedYetCountsAsJustNow()
    {
        // This peer's reading of the server's clock may trail the master's by as much as a round trip.
        stage.duration = 60;
        RunUntil(() => manager.gameState == GameState.Playing, mostFrames: 100);
        var ahead = manager.networkObject.RaiseEvent(GameManagerEventCode.SetGameStartTime, EventTarget.All);
        // Five seconds ahead is accepted, unlike the garbled times. Elapsed time is held at 0
        // instead of -5, so the remaining time is the full 60 and not 65.
        ahead.netBuffer.Write(GameNetworking.serverTime + 5);
        ahead.Send();

        Assert.True(manager.GetGameTimeSinceStart(out float elapsed));
        Assert.True(manager.GetGameRemainingTime(out float remaining));
        Assert.Equal((0f, 60f), (elapsed, remaining));
    }

    /// <summary>A result screen whose conclusion page shows once the results are in.</summary>
    static PveMissionConclusionUI ResultScreen()
    {
        // The page starts hidden so that a test can tell whether the results were shown.
        var conclusion = new Entity("Conclusion").Add(new PveMissionConclusionUI
        {
            content = new("Page") { isActive = false },
            stageNameText = new(),
            revivalCountText = new(),
            completeTimeText = new(),
        });
        new Entity("Results").Add(new PveMissionResultUI
        {
            conclusion = conclusion,
            rewarding = new(),
            bgmObject = new("Music"),
        });
        return conclusion;
    }

    /// <summary>
    /// The two rows fail differently: 7 is not a byte array at all, while the other has the right
    /// type but content that cannot be read.
    /// </summary>
    [Theory]
    [InlineData(7)]
    [InlineData(new byte[] { 0xFF })]
    public void ALoadoutThatDoesNotReadIsLoggedAsAnErrorAndItsSpawnIsRefused(object loadout)
    {
        var player = GameNetworking.localPlayer!;
        player.GetProperties()[RoomKeys.PlayerGameData] = loadout;
        var results = new List<PlayerSpawnResult>();

        rule.DoSpawnPlayer(player, results.Add);

        // The caller gets exactly one answer, Error, instead of an exception. The missing team id
        // shows that a refused spawn leaves the player without a team.
        Assert.Equal([PlayerSpawnResult.Error], results);
        AssertErrorLogged("InvalidDataException");
        Assert.False(player.properties.ContainsKey(RoomKeys.TeamID));
    }

    [Theory]
    [InlineData(7)]
    [InlineData(new byte[] { 0xFF })]
    public void ALoadoutThatDoesNotReadIsLoggedAsAnErrorAndThePreloadStillCompletes(object loadout)
    {
        GameNetworking.localPlayer!.GetProperties()[RoomKeys.PlayerGameData] = loadout;
        bool isComplete = false;

        // The callback has to come even though the loadout fails to read; whoever waits for the
        // preload would otherwise wait forever.
        new Entity("Preloader").Add<GameResourcesPreloader>().Preload(() => isComplete = true);

        RunUntil(() => isComplete, mostFrames: 10);
        AssertErrorLogged("InvalidDataException");
    }

    [Theory]
    [InlineData(GameState.StartUp)]
    [InlineData(GameState.Playing)]
    public void InSoloPlayTheLoadingScreenLiftsOnceTheAnsweredGameHasStarted(GameState answeredIn)
    {
        new Entity("Loading Screen").Add(new SceneLoadingManager { enabled = false });
        RunUntil(() => manager.gameState == answeredIn, mostFrames: 10);

        // The answer to the request for the character, which comes inside the request in solo play.
        var answer = manager.networkObject.RaiseEvent(
            GameManagerEventCode.ResponseSpawnPlayer, GameNetworking.localPlayer!.id);
        answer.netBuffer.WriteVarUInt32((uint)PlayerSpawnResult.Success);
        answer.Send();
        // Two conditions must hold, in either order: the spawn was answered and the game is
        // playing. An answer during StartUp leaves the screen up until play begins, while one
        // during Playing lifts it at once.
        Assert.Equal(answeredIn == GameState.StartUp, SceneLoadingManager.instance != null);

        RunUntil(() => manager.gameState == GameState.Playing, mostFrames: 10);
        Assert.Null(SceneLoadingManager.instance);
    }

    /// <summary>Game-server event 1, carrying this player's rewards.</summary>
    static NetBuffer Report()
    {
        // The event code goes first and the body second, the order in which the handler reads
        // them. Each call returns a new buffer, so one test can hand in several reports.
        var payload = new NetBuffer();
        payload.WriteVarUInt32(GameServerEvent.StageReport);
        payload.Write(new CompleteGameStageResultData { playerXpReward = 300 });
        return payload;
    }
}
