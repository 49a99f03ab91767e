using ZuGameUtility;
using ZuNet;
using ZuUtility;

namespace ZuGameClient;

/// <summary>A remote call that is kept for replay, with its own copy of the arguments.</summary>
public readonly record struct CachedGameRpc(
    NetworkInstanceID netID, string rpcName, object[] parameters, uint senderID);

/// <summary>All that solo play needs to make a dynamic object again after its channel was left.</summary>
sealed class OfflineNetworkObject
{
    readonly List<CachedGameRpc> cachedRpcs = new(8);
    readonly List<NetworkObjectEvent> cachedEvents = new(8);

    public OfflineNetworkObject(
        NetworkInstanceID netID, uint channelID, string assetID, Vector3 position, Quaternion rotation, uint ownerID,
        object[] instantiationData, bool isPersistent)
    {
        this.netID = netID;
        this.assetID = assetID;
        this.channelID = channelID;
        this.ownerID = ownerID;
        this.position = position;
        this.rotation = rotation;
        this.instantiationData = instantiationData;
        this.isPersistent = isPersistent;
        readonlyCachedRpcs = cachedRpcs.AsReadOnly();
        readonlyCachedEvents = cachedEvents.AsReadOnly();
    }

    public NetworkInstanceID netID { get; }

    public string assetID { get; }

    public uint channelID { get; private set; }

    /// <summary>0 while nobody owns it.</summary>
    public uint ownerID { get; private set; }

    /// <summary>The pose given at instantiation.</summary>
    public Vector3 position { get; }

    public Quaternion rotation { get; }

    public object[] instantiationData { get; }

    /// <summary>
    /// The pooled storage of the last captured state, whole, so that it may run on in zeros past what was written;
    /// null before the first capture.
    /// </summary>
    public byte[]? serializationData { get; private set; }

    public bool isPersistent { get; }

    public IReadOnlyList<CachedGameRpc> readonlyCachedRpcs { get; }

    /// <summary>Oldest first; each owns its payload buffer.</summary>
    public IReadOnlyList<NetworkObjectEvent> readonlyCachedEvents { get; }

    public bool isStaticSceneObject => netID.isStaticSceneObject;

    /// <summary>Whether the owner changed.</summary>
    public bool SetOwnerInternal(uint newOwnerID)
    {
        if (ownerID == newOwnerID) return false;

        ownerID = newOwnerID;
        return true;
    }

    /// <summary>Whether the channel changed.</summary>
    public bool SetChannelInternal(uint newChannelID)
    {
        if (channelID == newChannelID) return false;

        channelID = newChannelID;
        return true;
    }

    public void SetSerializationDataInternal(byte[]? data) => serializationData = data;

    public void AddCachedRpcInternal(CachedGameRpc call, bool removePrevious)
    {
        if (removePrevious)
        {
            for (int i = 0; i < cachedRpcs.Count; i++)
            {
                if (cachedRpcs[i].rpcName != call.rpcName) continue;

                cachedRpcs.RemoveAt(i);
                break;
            }
        }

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

    /// <summary>Gives the kept events' buffers and the state's storage back to the pool.</summary>
    public void Release()
    {
        ClearAllCachedEvenets();
        if (serializationData != null) NetBufferPool.Recycle(serializationData);
        serializationData = null;
    }

    bool IsKept(NetBuffer payload)
    {
        foreach (var each in cachedEvents)
        {
            if (each.netBuffer == payload) return true;
        }

        return false;
    }
}
