using System.Net;
using Thornwick.Server;
using Thornwick.UI;
using ZuGameClient;
using ZuGameRoomClient;

namespace Thornwick.Scenarios;

/// <summary>Four players win The Hedge Maze over bad links, although the master's game dies in a fight.</summary>
public sealed class BadNetworkScenario : PartyScenario
{
    public override int peerCount => 4;

    protected override LinkQuality roomLink { get; } =
        new(loss: 0.1, duplication: 0.02, delayInMs: 75, jitterInMs: 50);

    bool usesTunnel => peer == peerCount - 1;

    protected override void Play()
    {
        Step("All four meet in the lobby", GatherInLobby);
        Step("They enter the stage through the relay, one of them by TCP", () =>
        {
            if (usesTunnel)
            {
                GameRoomConnector.active!.entity.DestroyNow();
                new Entity("Tunnel Connector").Add<TunnelConnector>();
            }

            StartGame();
            WaitForHeroes(4);
            WaitUntil(() => GameManager.instance?.gameState == GameState.Playing && Bot.canPlay);
            Agree("the start", World);
            WaitUntil(() => GameNetworking.ping > 0.15f);
        });
        Step("The master's game dies in the first fight", () =>
        {
            Press(() => rule.currentCheckPoint?.startProcess?.spawnedCount >= 6 || !isMaster && Player.all.Count < 4);
            if (isMaster && Player.all.Count == 4) KillGame();
            Press(() => Player.all.Count == 3 && GameNetworking.GetMasterPlayer(0) != null);
        });
        Step("The others open the gate and a chest, and agree", () =>
        {
            Press(() => isGateOpen);
            OpenNearestChest();
            Agree("the maze", World);
        });
        Step("They clear the court, and agree", () =>
        {
            // The way out lies among the court's burrows, and its marker shows as soon as the master has seen the
            // court cleared. A hero who stood there at the end, or whose bot saw the court cleared late and made for
            // the marker, would win the stage while the party compares notes, and each would leave the room in its
            // own time. So it opens only once they agree.
            var wayOut = Scenes.FindAll<AnyPlayerReachedCondition>().Single(each => each.entity.name == "Way Out").entity;
            wayOut.isActive = false;
            Press(() => isInCourt && rule.currentCheckPoint is { status: CheckPointStatus.Started });
            var court = rule.currentCheckPoint!;
            Press(() => court.status == CheckPointStatus.Finished);
            Agree("the court", () => World() + LivingEnemies());
            wayOut.isActive = true;
        });
        Step("Each is rewarded once", () =>
        {
            Press(() => PveMissionCompleteUI.instance!.content.isActive);
            CollectRewardOnce();
        });
    }

    /// <summary>The tunnel's far end lasts as long as this process.</summary>
    protected override int Reach(int relayPort) =>
        usesTunnel ? new TunnelEnd(IPAddress.Loopback, 0, relayPort).port : relayPort;

    sealed class TunnelConnector : TwkRoomConnector
    {
        protected override bool UseTcpTunnel() => true;
    }
}
