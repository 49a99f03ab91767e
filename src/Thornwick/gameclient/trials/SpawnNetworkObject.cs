/*
 * Requests a network asset at this entity's own pose when the local player is in the channel
 * numbered channelID. The first tick covers a channel joined before this began to listen, and
 * OnJoinedChannel covers a later join; both lead to Spawn. The spawned flag is shared by both
 * paths and cleared on disconnect, so a new connection can spawn again.
 */
using ZuGameClient;

namespace Temp;

/// <summary>Spawns a network asset at its own pose once the local player is in a channel.</summary>
public sealed class SpawnNetworkObject
    : Behaviour, IGameNetworkConnectionEventListener, IGameNetworkChannelEventListener
{
    /// <summary>Once for each connection.</summary>
    public bool spawnOnce = true;
    public uint channelID;
    public string assetID = "";
    public bool persistent;

    bool spawned;

    public void OnJoinedChannel(GameChannel channel)
    {
        if (channel.id == channelID) Spawn();
    }

    public void OnDisconnected(string? reason) => spawned = false;

    protected override void FirstTick()
    {
        if (GameNetworking.IsInChannel(channelID)) Spawn();
        GameNetworking.RegisterEventListener(this);
    }

    protected override void Destroyed() => GameNetworking.UnregisterEventListener(this);

    void Spawn()
    {
        // With spawnOnce off the flag is ignored, and joining the channel again sends another
        // request.
        if (spawned && spawnOnce) return;

        var (position, rotation) = (transform.position, transform.rotation);
        if (persistent) GameNetworking.NetworkInstantiatePersistent(assetID, position, rotation, true, channelID);
        else GameNetworking.NetworkInstantiate(assetID, position, rotation, channelID);
        spawned = true;
    }
}
