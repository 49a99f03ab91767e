using ZuGameUtility;
using ZuNet;
using ZuUtility;

namespace ZuGameClient;

/// <summary>A remote call that is kept for replay, with its own copy of the arguments.</summary>
public sealed record CachedGameRpc(NetworkInstanceID netID, string rpcName, object[] parameters, uint senderID);

/// <summary>All that solo play needs to make a dynamic object again after its channel was left.</summary>
sealed class OfflineNetworkObject(NetworkInstanceID netID, Instantiation origin, bool isPersistent)
{
    readonly List<CachedGameRpc> cachedRpcs = [];

    public NetworkInstanceID netID { get; } = netID;

    /// <summary>As it was asked for, but with the current channel and owner.</summary>
    public Instantiation origin { get; private set; } = origin;

    public bool isPersistent { get; } = isPersistent;

    /// <summary>The last captured state; null before the first capture.</summary>
    public NetBuffer? serializationData { get; private set; }

    public OfflineEventCache cachedEvents { get; } = new();

    public void SetOwnerInternal(uint ownerID) => origin = origin with { ownerID = ownerID };

    public void SetChannelInternal(uint channelID) => origin = origin with { channelID = channelID };

    public void CaptureState(NetworkObject live)
    {
        RecycleState();
        live.OnNetworkSerialize(serializationData = NetBufferPool.CreateNetBuffer(64));
    }

    public void AddCachedRpcInternal(CachedGameRpc call, bool removePrevious)
    {
        if (removePrevious && cachedRpcs.FindIndex(each => each.rpcName == call.rpcName) is >= 0 and int oldest)
            cachedRpcs.RemoveAt(oldest);
        cachedRpcs.Add(call);
    }

    public void ReplayRpcs()
    {
        using var calls = ScratchList<CachedGameRpc>.CopyOf(cachedRpcs);
        foreach (var call in calls)
            NetworkObject.Find(netID)?.InvokeRpcInternal(call.senderID, call.rpcName, call.parameters);
    }

    public void Release()
    {
        cachedEvents.Clear();
        RecycleState();
    }

    void RecycleState()
    {
        if (serializationData != null) NetBufferPool.Recycle(serializationData);
        serializationData = null;
    }
}
