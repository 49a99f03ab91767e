/*
 * Plays an offline room through simulated time and checks when a JoinGameHandler asks for its
 * character and when it gives up and leaves. Each test calls Enter, which opens the room with the
 * given properties, adds the handler and then spawns the game manager; after that the test lets
 * seconds pass. The outcome is read from the log, from GameNetworking.isConnected or from a
 * handler placed on the manager's RequestSpawnPlayer event. The time limits are read from the live
 * manager and handler, so Enter has to run first.
 */
using ZuGameClient;
using ZuUtility;

namespace Thornwick.Tests;

/// <summary>A solo room of two seats, whose second player never comes.</summary>
public sealed class JoinGameHandlerTests : EngineTest
{
    const string Overdue = "never showed the other players loaded";

    JoinGameHandler handler = null!;

    /// <summary>
    /// Adds the manager's wait for loading to the handler's own wait for joining, and is worked out
    /// at each read because both objects exist only after Enter.
    /// </summary>
    float allowed => GameManager.instance!.maxLoadingWaitingTime + handler.maxJoinWaitingTime;

    [Fact]
    public void APeerThatHasLoadedAsksForItsCharacterOnceTheLoadingDeadlineHasPassed()
    {
        Enter(new() { [RoomKeys.PlayerCount] = 2u });
        // Stops one second short of the deadline; the two seconds run next carry the peer across
        // it.
        RunSeconds(GameManager.instance!.maxLoadingWaitingTime - 1);
        Assert.DoesNotContain("Request Player Spawn", log);

        RunSeconds(2);
        Assert.Contains("Request Player Spawn", log);
        RunSeconds(allowed);
        Assert.DoesNotContain(log, line => line.Contains(Overdue));
    }

    [Fact]
    public void APeerWhoseLoadingDeadlineNeverComesLeavesTheRoomWithinItsTime()
    {
        // A deadline of float.MaxValue is not reached in the test, so the wait has to end by the
        // handler's own limit.
        Enter(new() { [RoomKeys.PlayerCount] = 2u, [RoomKeys.LoadingDeadline] = float.MaxValue });
        RunSeconds(allowed - 1);
        Assert.True(GameNetworking.isConnected);

        RunSeconds(2);
        Assert.False(GameNetworking.isConnected);
        Assert.Contains(log, line => line.Contains(Overdue));
        Assert.DoesNotContain("Request Player Spawn", log);
    }

    [Fact]
    public void ACharacterIsAskedForOnceWhileTheMasterStaysTheSame()
    {
        // A master that never answers.
        int asked = 0;
        Enter(new() { [RoomKeys.PlayerCount] = 1u }, manager => manager.networkObject.RegisterEventHandler(
            GameManagerEventCode.RequestSpawnPlayer, (_, _, _) => asked++));
        RunSeconds(21);
        Assert.Equal(1, asked);
        Assert.True(GameNetworking.isConnected);
    }

    [Fact]
    public void APeerWhoseCharacterNeverArrivesLeavesTheRoomWithinItsTime()
    {
        // The master answers that the character is on its way, but its creation never reaches this peer.
        Enter(new() { [RoomKeys.PlayerCount] = 1u }, manager => manager.networkObject.RegisterEventHandler(
            GameManagerEventCode.RequestSpawnPlayer, (_, sender, _) =>
            {
                // Answers the peer that asked, but creates no character, so the wait for one runs
                // out.
                var answer = manager.networkObject.RaiseEvent(GameManagerEventCode.ResponseSpawnPlayer, sender);
                answer.netBuffer.WriteVarUInt32((uint)PlayerSpawnResult.Success);
                answer.Send();
            }));
        var manager = GameManager.instance!;
        RunSeconds(manager.maxSpawnWaitingTime - 1);
        Assert.True(GameNetworking.isConnected);

        RunSeconds(2);
        Assert.False(GameNetworking.isConnected);
        Assert.Contains("No character arrived within 60 s of asking for it; leaving the room", log);
    }

    /// <summary>The hook runs before the manager's first frame, so before it is asked for a character.</summary>
    void Enter(Dictionary<string, object> properties, Action<GameManager>? beforeFirstFrame = null)
    {
        new GameModeSettings().BecomeInstance();
        GameNetworking.networkAssetPool = new ManagerPool();
        GameNetworking.StartOfflineMode(properties);
        GameNetworking.RegisterPlayer("Ash");
        handler = new Entity("Room").Add<JoinGameHandler>();
        // Gives the handler a frame in a room that has no manager yet.
        RunFrames();
        GameNetworking.NetworkInstantiatePersistent(
            ManagerPool.ManagerID, Vector3.Zero, Quaternion.Identity, null, false, 0);
        beforeFirstFrame?.Invoke(GameManager.instance!);
        RunFrames();
        Assert.True(GameManager.instance!.IsLoadingComplete());
    }
}
