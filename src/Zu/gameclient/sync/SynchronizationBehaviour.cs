using ZuGameClient;

namespace ZuSynchronization;

/// <summary>A behaviour whose state travels on every state-sync tick. Times are in seconds of game time.</summary>
public abstract class SynchronizationBehaviour : NetworkBehaviour
{
    public float sendInterval => 1 / GameNetworking.networkSerializationRate;

    /// <summary>When state was last received.</summary>
    protected float m_LastClientSyncTime;

    /// <summary>When state was last sent; 0 for never.</summary>
    protected float m_LastClientSendTime;

    public float lastSyncTime => m_LastClientSyncTime;

    public float lastSendTime => m_LastClientSendTime;

    /// <summary>The estimated one-way travel time to the server.</summary>
    public float delay => GameNetworking.ping / 2;

    public float GetNetworkSendInterval() => sendInterval;

    public override bool IsNetworkDirty() => true;
}
