using ZuGameUtility;

namespace ZuGameClient;

public sealed partial class OfflineGamingModule
{
    /// <summary>Dynamic objects only, in order of creation.</summary>
    readonly OrderedDictionary<NetworkInstanceID, OfflineNetworkObject> offlineNetworkObjects = new(32);
    readonly HashSet<NetworkInstanceID> destroyedStaticSceneObjects = [];
    uint lastObjectID;

    public void RequestDestroyNetworkObject(NetworkObject networkObject) =>
        DestroyNetworkObject(networkObject, isPermanent: true);

    public bool TransferNetworkObject(NetworkObject networkObject, uint targetChannelID)
    {
        if (!IsWithinReach(networkObject) || !roster.IsInChannel(targetChannelID)) return false;
        if (networkObject.ownerID is not (0 or LocalPlayerID)) return false;

        networkObject.SetChannelIdInternal(targetChannelID);
        RecordOf(networkObject.netID)?.SetChannelInternal(targetChannelID);
        return true;
    }

    public bool SetNetworkObjectOwnership(NetworkObject networkObject, uint newOwnerID)
    {
        if (!IsWithinReach(networkObject)) return false;

        networkObject.SetOwnerIdInternal(newOwnerID);
        RecordOf(networkObject.netID)?.SetOwnerInternal(newOwnerID);
        return true;
    }

    /// <summary>Sends nothing, but keeps the state from which a persistent object comes back.</summary>
    public void NetworkSerialize()
    {
        using var all = NetworkObject.Snapshot();
        foreach (var each in all)
        {
            if (each.isMine && each.IsNetworkDirty()) RecordOf(each.netID)?.CaptureState(each);
        }

        NetworkObject.ClearDirtyOfMine();
    }

    public void RequestInstantiateNetworkObject(
        uint channelID, string assetID, Vector3 position, Quaternion rotation, object[] instantiationData,
        Action<NetworkObject?>? callback) => RequestInstantiation(
        new(channelID, assetID, position, rotation, instantiationData, LocalPlayerID), isPersistent: false, callback);

    /// <summary>Nothing happens, and no id is used, for an owner other than nobody or the local player.</summary>
    public void RequestInstantiateNetworkObjectWithOwnerID(
        uint channelID, string assetID, Vector3 position, Quaternion rotation, object[] instantiationData,
        uint ownerID, Action<NetworkObject?>? callback)
    {
        if (ownerID is 0 or LocalPlayerID)
            RequestInstantiation(
                new(channelID, assetID, position, rotation, instantiationData, ownerID), isPersistent: false, callback);
    }

    public void RequestInstantiatePersistentNetworkObject(
        uint channelID, string assetID, Vector3 position, Quaternion rotation, object[] instantiationData,
        bool requestOwnership, Action<NetworkObject?>? callback) => RequestInstantiation(
        new(channelID, assetID, position, rotation, instantiationData, requestOwnership ? LocalPlayerID : 0),
        isPersistent: true, callback);

    /// <summary>Any owner but the local player leaves the object unowned.</summary>
    public void RequestInstantiatePersistentNetworkObjectWithOwnerID(
        uint channelID, string assetID, Vector3 position, Quaternion rotation, object[] instantiationData,
        uint ownerID, Action<NetworkObject?>? callback) => RequestInstantiation(
        new(channelID, assetID, position, rotation, instantiationData, ownerID == LocalPlayerID ? LocalPlayerID : 0),
        isPersistent: true, callback);

    void RequestInstantiation(in Instantiation what, bool isPersistent, Action<NetworkObject?>? callback)
    {
        lastObjectID = lastObjectID % uint.MaxValue + 1;
        var record = new OfflineNetworkObject(new(lastObjectID), what, isPersistent);
        if (InstantiateNetworkObject(record) is { } made) callback?.Invoke(made);
    }

    // Asked directly: through the read-only interface, the lookup boxes the id for long before it is recompiled.
    OfflineNetworkObject? RecordOf(NetworkInstanceID id) =>
        offlineNetworkObjects.TryGetValue(id, out var record) ? record : null;

    bool IsWithinReach(NetworkObject networkObject) => networkObject != null
        && networkObject is { isRegistered: true, isStaticSceneObject: false }
        && roster.IsInChannel(networkObject.channelID);

    NetworkObject? InstantiateNetworkObject(OfflineNetworkObject record)
    {
        if (record.serializationData is { } state) state.position = 0;
        if (NetworkObject.Spawn(networkAssetPool, record.netID, record.origin, record.serializationData) is not
            { } spawned) return null;

        offlineNetworkObjects.TryAdd(record.netID, record);
        spawned.GoLive();
        return spawned;
    }

    void DestroyNetworkObject(NetworkObject? networkObject, bool isPermanent)
    {
        if (networkObject == null || !networkObject.isRegistered) return;

        networkObject.RemoveFromNetwork(networkAssetPool);
        if (!isPermanent) return;

        if (networkObject.isStaticSceneObject) destroyedStaticSceneObjects.Add(networkObject.netID);
        else if (offlineNetworkObjects.Remove(networkObject.netID, out var record)) record.Release();
    }

    void RestoreObjects()
    {
        ForEachRecord(record => InstantiateNetworkObject(record));
        ForEachRecord(record =>
        {
            if (NetworkObject.Find(record.netID) is { } live) record.ReplayEvents(live, LocalPlayerID);
        });
        ForEachRecord(record => record.ReplayRpcs());
    }

    void RemoveObjectsOf(uint channelID)
    {
        foreach (var record in offlineNetworkObjects.Values.Reverse().Where(each => each.origin.channelID == channelID))
        {
            record.SetOwnerInternal(0);
            DestroyNetworkObject(NetworkObject.Find(record.netID), isPermanent: !record.isPersistent);
        }
    }

    /// <summary>The action may create and destroy objects; those destroyed before their turn are skipped.</summary>
    void ForEachRecord(Action<OfflineNetworkObject> action)
    {
        foreach (var record in offlineNetworkObjects.Values.ToList())
        {
            if (offlineNetworkObjects.ContainsKey(record.netID)) action(record);
        }
    }
}
