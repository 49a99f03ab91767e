using ZuGameClient;
using ZuUtility;

namespace Thornwick.Tests;

/// <summary>A solo room of two seats, whose second player never comes.</summary>
public sealed class JoinGameHandlerTests : EngineTest, INetworkAssetPool
{
    const string ManagerID = "Game Manager";

    const string Overdue = "never showed the other players loaded";

    JoinGameHandler handler = null!;

    float allowed => GameManager.instance.maxLoadingWaitingTime + handler.maxJoinWaitingTime;

    [Fact]
    public void APeerThatHasLoadedAsksForItsCharacterOnceTheLoadingDeadlineHasPassed()
    {
        Enter(new() { [RoomKeys.PlayerCount] = 2u });
        RunSeconds(GameManager.instance.maxLoadingWaitingTime - 1);
        Assert.DoesNotContain("Request Player Spawn", log);

        RunSeconds(2);
        Assert.Contains("Request Player Spawn", log);
        RunSeconds(allowed);
        Assert.DoesNotContain(log, line => line.Contains(Overdue));
    }

    [Fact]
    public void APeerWhoseLoadingDeadlineNeverComesLeavesTheRoomWithinItsTime()
    {
        Enter(new() { [RoomKeys.PlayerCount] = 2u, [RoomKeys.LoadingDeadline] = float.MaxValue });
        RunSeconds(allowed - 1);
        Assert.True(GameNetworking.isConnected);

        RunSeconds(2);
        Assert.False(GameNetworking.isConnected);
        Assert.Contains(log, line => line.Contains(Overdue));
        Assert.DoesNotContain("Request Player Spawn", log);
    }

    void Enter(Dictionary<string, object> properties)
    {
        new GameModeSettings().BecomeInstance();
        GameNetworking.networkAssetPool = this;
        GameNetworking.StartOfflineMode(properties);
        GameNetworking.RegisterPlayer("Ash");
        handler = new Entity("Room").Add<JoinGameHandler>();
        RunFrames();
        GameNetworking.NetworkInstantiatePersistent(ManagerID, Vector3.Zero, Quaternion.Identity, null, false, 0);
        RunFrames();
        Assert.True(GameManager.instance.IsLoadingComplete());
    }

    Entity? INetworkAssetPool.GetTemplate(string assetID) => assetID == ManagerID ? Entity.Dormant(assetID) : null;

    Entity INetworkAssetPool.Spawn(string assetID)
    {
        var entity = new Entity(assetID) { isActive = false };
        var identity = entity.Add<NetworkObject>();
        entity.Add<GameManager>();
        identity.BeforeSave();
        entity.isActive = true;
        return entity;
    }

    void INetworkAssetPool.Despawn(Entity? spawned) => spawned?.Destroy();
}
