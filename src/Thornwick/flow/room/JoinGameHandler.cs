using ZuGameClient;

namespace Thornwick;

/// <summary>
/// Joins channel 0, and asks for the local character once the room has loaded. It must be active at load.
/// </summary>
public sealed class JoinGameHandler : Behaviour, IGameNetworkConnectionEventListener
{
    /// <summary>
    /// Seconds of game time that the room may take to let the player into channel 0 with the stage's manager, and,
    /// once this peer has loaded, to show the others loaded beyond the loading deadline. Its answers may come garbled
    /// or not at all, and the player would be left on the loading screen for good.
    /// </summary>
    public float maxJoinWaitingTime = 20;

    bool requestedSpawnSpawn;
    RoomWait awaited;
    float deadline = float.PositiveInfinity;

    enum RoomWait
    {
        None,
        Join,
        OtherPlayers,
    }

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
        var manager = GameManager.instance;
        if (manager != null && !manager.isLive) manager = null;
        WatchRoom(manager);
        if (requestedSpawnSpawn || !GameNetworking.isConnected || !GameNetworking.IsInChannel(0)) return;

        if (manager == null || !manager.IsRoomLoaded() || !manager.IsSceneSegmentReady()) return;

        requestedSpawnSpawn = true;
        manager.RequestSpawnPlayer();
    }

    protected override void Destroyed() => GameNetworking.UnregisterEventListener(this);

    /// <summary>Leaves through the disconnect path when the room is overdue with what this peer waits for.</summary>
    void WatchRoom(GameManager? manager)
    {
        var now = AwaitedOf(manager);
        if (now != awaited)
        {
            awaited = now;
            deadline = now switch
            {
                RoomWait.Join => Clock.time + maxJoinWaitingTime,
                RoomWait.OtherPlayers => Clock.time + manager!.maxLoadingWaitingTime + maxJoinWaitingTime,
                _ => float.PositiveInfinity,
            };
        }

        if (Clock.time <= deadline) return;

        Log.Warning(awaited == RoomWait.Join
            ? $"The room did not take this player in within {maxJoinWaitingTime} s; leaving it"
            : "The room never showed the other players loaded, nor its loading deadline passed; leaving it");
        (awaited, deadline) = (RoomWait.None, float.PositiveInfinity);
        GameNetworking.DisconnectFromGameServer();
    }

    RoomWait AwaitedOf(GameManager? manager)
    {
        if (requestedSpawnSpawn || !GameNetworking.isConnected || !GameNetworking.isReady) return RoomWait.None;
        if (!GameNetworking.IsInChannel(0) || manager == null) return RoomWait.Join;

        return manager.IsLoadingComplete() && !manager.IsRoomLoaded() ? RoomWait.OtherPlayers : RoomWait.None;
    }
}
