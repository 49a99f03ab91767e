using ZuGameClient;

namespace ZuSynchronization;

/// <summary>A behaviour whose state travels on every state-sync tick. Times are in seconds of game time.</summary>
public abstract class SynchronizationBehaviour : NetworkBehaviour
{
    public float sendInterval => 1 / GameNetworking.networkSerializationRate;

    /// <summary>When state was last received.</summary>
    public float lastSyncTime { get; protected set; }

    /// <summary>When state was last sent; 0 for never.</summary>
    public float lastSendTime { get; protected set; }

    /// <summary>The estimated one-way travel time to the server.</summary>
    public float delay => GameNetworking.ping / 2;

    public float GetNetworkSendInterval() => sendInterval;

    public override bool IsNetworkDirty() => true;
}
