using System.Net;
using Thornwick.Server;
using Thornwick.UI;
using ZuGameClient;
using ZuGameRoomClient;
using ZuGameRoomUtility;

namespace Thornwick.Scenarios;

/// <summary>Four players win The Hedge Maze over bad links, although the master's game dies in a fight.</summary>
public sealed class BadNetworkScenario : PartyScenario
{
    static readonly LinkQuality eachWay = new(loss: 0.1, duplication: 0.02, delayInMs: 75, jitterInMs: 50);

    public override int peerCount => 4;

    bool usesTunnel => peer == peerCount - 1;

    protected override void Launch()
    {
        // Ahead of the menu's connector, which is given the same record.
        GameRoomAccessor.onObtainGameRoomAccess += Divert;
        base.Launch();
    }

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
            WaitUntil(() => GameManager.instance.gameState == GameState.Playing && Bot.canPlay);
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
            Press(() => isInCourt && rule.currentCheckPoint is { status: CheckPointStatus.Started });
            var court = rule.currentCheckPoint!;
            Press(() => court.status == CheckPointStatus.Finished);
            Agree("the court", () => World() + LivingEnemies());
        });
        Step("Each is rewarded once", () =>
        {
            Press(() => PveMissionCompleteUI.instance!.content.isActive);
            CollectRewardOnce();
        });
    }

    /// <summary>The relay and the tunnel's far end last as long as this process.</summary>
    void Divert(GameRoomAccess access)
    {
        int port = new UdpRelay(access.roomPort, eachWay, seed: peer).port;
        access.roomPort = usesTunnel ? new TunnelEnd(IPAddress.Loopback, 0, port).port : port;
    }

    sealed class TunnelConnector : TwkRoomConnector
    {
        protected override bool UseTcpTunnel() => true;
    }
}
