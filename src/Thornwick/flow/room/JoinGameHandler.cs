using ZuGameClient;

namespace Thornwick;

/// <summary>
/// Joins channel 0, and asks for the local character once the room has loaded. It must be active at load.
/// </summary>
public sealed class JoinGameHandler : Behaviour, IGameNetworkConnectionEventListener
{
    bool requestedSpawnSpawn;

    public void OnLocalPlayerRegistered()
    {
        if (!GameNetworking.IsInChannel(0, includeJoiningOrLeaving: true)) GameNetworking.JoinChannel(0);
    }

    public void OnDisconnected(string? reason) => requestedSpawnSpawn = false;

    protected override void FirstTick()
    {
        if (GameNetworking.isReady) OnLocalPlayerRegistered();
        GameNetworking.RegisterEventListener(this);
    }

    protected override void Tick()
    {
        if (requestedSpawnSpawn || !GameNetworking.isConnected || !GameNetworking.IsInChannel(0)) return;

        var manager = GameManager.instance;
        if (manager == null || !manager.isLive || !manager.IsRoomLoaded() || !manager.IsSceneSegmentReady()) return;

        requestedSpawnSpawn = true;
        manager.RequestSpawnPlayer();
    }

    protected override void Destroyed() => GameNetworking.UnregisterEventListener(this);
}
