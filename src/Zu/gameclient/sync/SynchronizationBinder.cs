/*
 * Writes the synchronisers' states back to back, with no count, tag or length between them, so
 * both ends must hold the same components in the same order and each must read exactly what it
 * wrote.
 */
using ZuNet;

namespace ZuSynchronization;

/// <summary>Sends the plain synchronisers of its entity, in component order.</summary>
public class SynchronizationBinder : SynchronizationBehaviour
{
    readonly List<ISynchronization> syncs = [];

    public override void OnNetworkSerialize(NetBuffer buffer)
    {
        foreach (var sync in syncs) sync.Serialization(buffer);
        m_LastClientSendTime = Clock.time;
    }

    public override void OnNetworkDeserialize(NetBuffer buffer)
    {
        foreach (var sync in syncs) sync.Deserialization(buffer);
        m_LastClientSyncTime = Clock.time;
    }

    protected override void Created() => entity.FindAll(syncs);
}
