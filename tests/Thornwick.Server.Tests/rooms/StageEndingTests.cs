using System.Net;
using Thornwick.Utils;
using ZuEngine.Testing;
using ZuGameClient;

namespace Thornwick.Server.Tests;

/// <summary>
/// The real client as the guest of a real room, whose master writes the game manager's states by hand and leaves out
/// the ones that a garbled datagram would take away.
/// </summary>
public sealed class StageEndingTests : EngineTest
{
    const string ManagerID = "Game Manager";
    const string Overdue = "leaving the room";
    const float Grace = 2;

    readonly GameServer server = new(IPAddress.Loopback, 0, [ManagerID]);
    readonly GameStage stage = new() { id = 9 };
    readonly RawPeer master;

    public StageEndingTests()
    {
        new GameStageDatabase { items = [stage] }.BecomeInstance();
        new GameModeSettings { m_gameModeSettings = [new() { m_gameRule = new DungeonRule() }] }.BecomeInstance();
        string[] tokens = server.OpenRoom(new RoomPlan(
            new() { [RoomKeys.GameModeIndex] = (byte)0, [RoomKeys.GameStageID] = stage.id },
            [new(7, "Ash", []), new(8, "Briar", [])],
            _ => { })).tokens;

        master = new RawPeer(server.port);
        master.Register(tokens[0]);
        master.Expect(35);
        master.Send(34, 0, 0);
        master.Expect(38, 39);
        master.Instantiate(ManagerID, isPersistent: true);

        var template = Entity.Dormant(ManagerID);
        template.Add<GameManager>();
        template.Add<NetworkObject>().BeforeSave();
        new Entity("Pool").Add(
            new NetworkAssetPool { networkAssets = [new() { assetID = ManagerID, template = template }] });
        GameNetworkBehaviour.Initialize();
        GameNetworking.ConnectToGameServer("127.0.0.1", server.port);
        RunUntil(() => GameNetworking.isConnected);
        GameNetworking.RegisterPlayer("", tokens[1]);
        RunUntil(() => GameNetworking.isReady);
        GameNetworking.JoinChannel(0);
        RunUntil(() => GameManager.instance != null && GameManager.instance.gameRule != null);
        GameManager.instance!.maxEndingWaitingTime = Grace;
    }

    public override void Dispose()
    {
        GameNetworking.DisconnectFromGameServer();
        master.Dispose();
        base.Dispose();
        server.Dispose();
    }

    [Theory]
    [InlineData(GameState.Playing, 3, true)] // The failure at the time limit is lost.
    [InlineData(GameState.GameEnded, 0, true)] // The summary after a win is lost, in a stage without a limit.
    [InlineData(GameState.Playing, 0, false)] // Without a time limit only the master ends the stage.
    [InlineData(GameState.GameFailed, 3, false)] // The failure arrives.
    public void AGuestWhoseEndingIsLostLeavesWithinItsBoundAndNoOtherDoes(GameState last, float duration, bool leaves)
    {
        stage.duration = duration;
        SetState(GameState.Playing);
        RunUntil(() => GameManager.instance!.gameState == GameState.Playing);
        if (last != GameState.Playing)
        {
            SetState(last);
            RunUntil(() => GameManager.instance!.gameState == last);
        }

        RunSeconds(duration + Grace - 0.5f);
        Assert.True(GameNetworking.isConnected);

        // Well past the bound, and still short of the failure sequence's own leaving.
        RunSeconds(2);
        Assert.Equal(leaves, !GameNetworking.isConnected);
        Assert.Equal(leaves ? 1 : 0, log.Count(line => line.Contains(Overdue)));
    }

    /// <summary>The manager's <c>SetGameState</c>, to everybody and cached, as the master sends it.</summary>
    void SetState(GameState state) => master.Send(51, 1, 0, 5, 0, (byte)state);
}
