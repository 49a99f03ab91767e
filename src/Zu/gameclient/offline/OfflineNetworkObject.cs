using ZuGameUtility;
using ZuNet;
using ZuUtility;

namespace ZuGameClient;

/// <summary>A remote call that is kept for replay, with its own copy of the arguments.</summary>
public sealed record CachedGameRpc(NetworkInstanceID netID, string rpcName, object[] parameters, uint senderID);

/// <summary>All that solo play needs to make a dynamic object again after its channel was left.</summary>
sealed class OfflineNetworkObject(NetworkInstanceID netID, Instantiation origin, bool isPersistent)
{
    readonly List<CachedGameRpc> cachedRpcs = new(8);
    readonly List<NetworkObjectEvent> cachedEvents = new(8);

    public NetworkInstanceID netID { get; } = netID;

    /// <summary>As it was asked for, but with the current channel and owner.</summary>
    public Instantiation origin { get; private set; } = origin;

    public bool isPersistent { get; } = isPersistent;

    public bool isStaticSceneObject => netID.isStaticSceneObject;

    /// <summary>The last captured state; null before the first capture.</summary>
    public NetBuffer? serializationData { get; private set; }

    public IReadOnlyList<CachedGameRpc> readonlyCachedRpcs => cachedRpcs;

    /// <summary>Oldest first; each owns its payload buffer.</summary>
    public IReadOnlyList<NetworkObjectEvent> readonlyCachedEvents => cachedEvents;

    /// <summary>Whether the owner changed.</summary>
    public bool SetOwnerInternal(uint ownerID)
    {
        if (origin.ownerID == ownerID) return false;

        origin = origin with { ownerID = ownerID };
        return true;
    }

    /// <summary>Whether the channel changed.</summary>
    public bool SetChannelInternal(uint channelID)
    {
        if (origin.channelID == channelID) return false;

        origin = origin with { channelID = channelID };
        return true;
    }

    /// <summary>Takes the buffer over, and hands the one it replaces back to the pool.</summary>
    public void SetSerializationDataInternal(NetBuffer? data)
    {
        RecycleState();
        serializationData = data;
    }

    public void CaptureState(NetworkObject live)
    {
        var state = NetBufferPool.CreateNetBuffer(64);
        SetSerializationDataInternal(state);
        live.OnNetworkSerialize(state);
    }

    public void AddCachedRpcInternal(CachedGameRpc call, bool removePrevious)
    {
        if (removePrevious && cachedRpcs.FindIndex(each => each.rpcName == call.rpcName) is >= 0 and int oldest)
            cachedRpcs.RemoveAt(oldest);
        cachedRpcs.Add(call);
    }

    /// <summary>Replaces the kept event of the same code; the record now owns the event's buffer.</summary>
    public void AddCacheEventInternal(NetworkObjectEvent raised)
    {
        RemoveCachedEvent(raised.eventCode);
        cachedEvents.Add(raised);
    }

    public void RemoveCachedEvent(uint eventCode)
    {
        // A plain walk, as events are kept during the fight and a lambda here would capture the code on every call.
        for (int i = 0; i < cachedEvents.Count; i++)
        {
            if (cachedEvents[i].eventCode != eventCode) continue;

            cachedEvents[i].Dispose();
            cachedEvents.RemoveAt(i);
            return;
        }
    }

    public void ClearAllCachedEvenets()
    {
        foreach (var kept in cachedEvents) kept.Dispose();
        cachedEvents.Clear();
    }

    public IReadOnlyList<CachedGameRpc> GetCachedRpcs() => readonlyCachedRpcs;

    public IReadOnlyList<NetworkObjectEvent> GetCachedEventes() => readonlyCachedEvents;

    /// <summary>Unowned, in no channel and without kept events. The kept calls and the state stay.</summary>
    public void Reset()
    {
        SetOwnerInternal(0);
        SetChannelInternal(NetworkInstanceID.NoChannel);
        ClearAllCachedEvenets();
    }

    /// <summary>Each kept event's handler runs again with its payload from the start.</summary>
    public void ReplayEvents(NetworkObject live, uint senderID)
    {
        // A handler may replace a kept event that is still to come; the one that it replaced is not run.
        using var kept = ScratchList<NetworkObjectEvent>.CopyOf(cachedEvents);
        foreach (var each in kept)
        {
            var payload = each.netBuffer;
            if (payload == null || !IsKept(payload)) continue;

            payload.position = 0;
            live.GetEventHandler(each.eventCode)?.Invoke(each.eventCode, senderID, payload);
        }
    }

    public void ReplayRpcs()
    {
        using var calls = ScratchList<CachedGameRpc>.CopyOf(cachedRpcs);
        foreach (var call in calls)
            NetworkObject.Find(netID)?.InvokeRpcInternal(call.senderID, call.rpcName, call.parameters);
    }

    public void Release()
    {
        ClearAllCachedEvenets();
        RecycleState();
    }

    bool IsKept(NetBuffer payload)
    {
        foreach (var each in cachedEvents)
        {
            if (each.netBuffer == payload) return true;
        }

        return false;
    }

    void RecycleState()
    {
        if (serializationData != null) NetBufferPool.Recycle(serializationData);
        serializationData = null;
    }
}
