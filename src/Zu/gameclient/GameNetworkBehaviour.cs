/*
 * Creates one entity at startup that outlives scene loads, drives GameNetworking on each tick and
 * disconnects when it is destroyed.
 */
namespace ZuGameClient;

/// <summary>Pumps the game-server client and runs the state-sync tick, in every scene.</summary>
public sealed class GameNetworkBehaviour : Behaviour
{
    public static GameNetworkBehaviour? instance { get; private set; }

    [RunAtStartup]
    public static void Initialize()
    {
        if (instance != null) return;

        instance = new Entity("Game Network Behaviour").Add<GameNetworkBehaviour>();
        instance.entity.KeepAcrossScenes();
    }

    protected override void Tick()
    {
        GameNetworking.Update();
        // Runs after the pump, so it sees readiness as the messages just handled have left it.
        GameNetworking.UpdateNetworkSerialize();
    }

    protected override void Destroyed()
    {
        GameNetworking.DisconnectFromGameServer();
        if (instance == this) instance = null;
    }
}
