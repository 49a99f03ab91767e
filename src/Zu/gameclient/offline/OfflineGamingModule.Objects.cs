/*
 * Creates, hands over, captures, destroys and restores networked objects for solo play, all inside
 * the calling method. A request gets an id and ends in InstantiateNetworkObject, which spawns the
 * object and files an OfflineNetworkObject record in both a list and a dictionary. The record
 * outlasts the live object when a channel is left: NetworkSerialize refreshes its state,
 * RemoveObjectsOf keeps it for persistent objects, and RestoreObjects rebuilds from it on the next
 * join. One shared buffer serves capture and restore, so its storage has to be detached after each
 * use.
 */
using ZuGameUtility;
using ZuNet;
using ZuUtility;

namespace ZuGameClient;

public sealed partial class OfflineGamingModule
{
    const int CapturedStateCapacity = 64;

    /// <summary>Dynamic objects only, in order of creation.</summary>
    readonly List<OfflineNetworkObject> offlineNetworkObjects = new(32);
    /// <summary>
    /// Holds the same records as the list, so both must change together; ForEachRecord asks it
    /// whether a record still counts.
    /// </summary>
    readonly Dictionary<NetworkInstanceID, OfflineNetworkObject> offlineNetworkObjectByNetID = new(32);
    /// <summary>
    /// Static objects have no record, so their ids are noted here and handed to NetworkScene on
    /// each join.
    /// </summary>
    readonly List<NetworkInstanceID> destroyedStaticSceneObjects = new(8);

    /// <summary>Reused to capture and restore the state of objects, on storage that the records own.</summary>
    readonly NetBuffer localBuffer = new();

    uint lastObjectID;

    public void RequestDestroyNetworkObject(NetworkObject networkObject) =>
        DestroyNetworkObject(networkObject, isPermanent: true);

    public bool TransferNetworkObject(NetworkObject networkObject, uint targetChannelID)
    {
        if (!IsWithinReach(networkObject) || !roster.IsInChannel(targetChannelID, false)) return false;
        // An object owned by any other id stays where it is.
        if (networkObject.ownerID is not (0 or LocalPlayerID)) return false;

        networkObject.SetChannelIdInternal(targetChannelID);
        // The record must follow the live object, since RemoveObjectsOf picks by the record's
        // channel and a restore spawns into it.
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
            // Static scene objects drop out here, as they have no record to hold the state.
            if (!each.isMine || !each.IsNetworkDirty() || RecordOf(each.netID) is not { } record) continue;

            if (record.serializationData is { } previous) NetBufferPool.Recycle(previous);
            // The pool hands out storage with its old bytes, and a restored object reads zeros after its state.
            localBuffer.data = NetBufferPool.GetStorage(CapturedStateCapacity);
            Array.Clear(localBuffer.data);
            localBuffer.Clear();
            each.OnNetworkSerialize(localBuffer);
            // Takes the storage from the buffer again, so the record gets whatever array the
            // buffer holds after the write.
            record.SetSerializationDataInternal(localBuffer.data);
            Detach();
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
        // Counts from 1 and wraps past 0: after uint.MaxValue the remainder is 0 and the next id
        // is 1.
        lastObjectID = lastObjectID % uint.MaxValue + 1;
        InstantiateNetworkObject(
            new(lastObjectID), what.channelID, what.assetID, what.position, what.rotation, what.data, null,
            what.ownerID, isPersistent, callback);
    }

    OfflineNetworkObject? RecordOf(NetworkInstanceID id) => offlineNetworkObjectByNetID.GetValueOrDefault(id);

    bool IsWithinReach(NetworkObject networkObject) => networkObject != null
        && networkObject is { isRegistered: true, isStaticSceneObject: false }
        && roster.IsInChannel(networkObject.channelID, false);

    /// <summary>Live at once, with no delayed activation, whether or not the local player is in the channel.</summary>
    void InstantiateNetworkObject(
        NetworkInstanceID netID, uint channelID, string assetID, Vector3 position, Quaternion rotation,
        object[] instantiationData, byte[]? serializationData, uint ownerID, bool isPersistent,
        Action<NetworkObject?>? callback)
    {
        NetworkObject? spawned;
        try
        {
            if (serializationData != null)
            {
                localBuffer.data = serializationData;
                // The written length is not kept, so the whole array counts as readable: 64 bytes
                // give 512 bits, even if the state took only 20.
                localBuffer.lengthBits = 8 * serializationData.Length;
                localBuffer.position = 0;
            }

            var what = new Instantiation(channelID, assetID, position, rotation, instantiationData, ownerID);
            spawned = NetworkObject.Spawn(
                networkAssetPool, netID, what, serializationData != null ? localBuffer : null);
        }
        finally
        {
            // Runs even if the spawn throws, and before GoLive and the callback, so a capture or
            // an instantiation started from those finds the buffer free.
            if (serializationData != null) Detach();
        }

        if (spawned == null) return;

        // A restored object already has its record, which must stay because it holds the kept
        // events, calls and state.
        if (!offlineNetworkObjectByNetID.ContainsKey(netID))
        {
            var record = new OfflineNetworkObject(
                netID, channelID, assetID, position, rotation, ownerID, instantiationData, isPersistent);
            offlineNetworkObjects.Add(record);
            offlineNetworkObjectByNetID[netID] = record;
        }

        // The record is filed first, so that calls and events cached while the object goes live
        // find it, and a destruction on the spot can forget it.
        spawned.GoLive();
        callback?.Invoke(spawned);
    }

    /// <summary>
    /// The pose is the one from instantiation, so any later movement comes back only through the
    /// captured state.
    /// </summary>
    void InstantiateNetworkObject(OfflineNetworkObject record, Action<NetworkObject?>? callback) =>
        InstantiateNetworkObject(
            record.netID, record.channelID, record.assetID, record.position, record.rotation,
            record.instantiationData, record.serializationData, record.ownerID, record.isPersistent, callback);

    /// <summary>The storage belongs to a record; the buffer only lent it.</summary>
    void Detach()
    {
        localBuffer.data = [];
        localBuffer.Clear();
    }

    /// <summary>
    /// Without isPermanent the object only leaves the network and its record stays for a later
    /// restore. Null or unregistered objects are ignored, so a repeated call adds no second static
    /// id.
    /// </summary>
    void DestroyNetworkObject(NetworkObject? networkObject, bool isPermanent)
    {
        if (networkObject == null || !networkObject.isRegistered) return;

        networkObject.RemoveFromNetwork(networkAssetPool);
        if (!isPermanent) return;

        // The id is read after the removal, so RemoveFromNetwork must leave netID intact.
        if (networkObject.isStaticSceneObject) destroyedStaticSceneObjects.Add(networkObject.netID);
        else if (RecordOf(networkObject.netID) is { } record) Forget(record);
    }

    void Forget(OfflineNetworkObject record)
    {
        offlineNetworkObjects.Remove(record);
        offlineNetworkObjectByNetID.Remove(record.netID);
        record.Release();
    }

    /// <summary>
    /// Works in three passes over the records of all channels, so that every handler runs when the
    /// objects have been spawned, and kept events come before kept calls. Live objects are not
    /// spawned again, but their events and calls are replayed too.
    /// </summary>
    void RestoreObjects()
    {
        ForEachRecord(record =>
        {
            if (NetworkObject.Find(record.netID) == null) InstantiateNetworkObject(record, null);
        });
        ForEachRecord(record =>
        {
            if (NetworkObject.Find(record.netID) is { } live) record.ReplayEvents(live, LocalPlayerID);
        });
        ForEachRecord(record => record.ReplayRpcs());
    }

    void RemoveObjectsOf(uint channelID)
    {
        // Walks backwards because forgetting a record removes it from the list.
        for (int i = offlineNetworkObjects.Count - 1; i >= 0; i--)
        {
            // Destroying one object may remove several records: if the list shrinks from 5 to 2 at
            // index 4, indexes 3 and 2 are passed over.
            if (i >= offlineNetworkObjects.Count) continue;

            var record = offlineNetworkObjects[i];
            if (record.channelID != channelID) continue;

            // Clears the owner on the record, so a persistent object comes back unowned.
            record.SetOwnerInternal(0);
            DestroyNetworkObject(NetworkObject.Find(record.netID), isPermanent: !record.isPersistent);
        }
    }

    /// <summary>The action may create and destroy objects; those destroyed before their turn are skipped.</summary>
    void ForEachRecord(Action<OfflineNetworkObject> action)
    {
        // Iterates over a copy, since the action may change the list; records added meanwhile wait
        // for the next walk.
        using var records = ScratchList<OfflineNetworkObject>.CopyOf(offlineNetworkObjects);
        foreach (var record in records)
        {
            if (offlineNetworkObjectByNetID.ContainsKey(record.netID)) action(record);
        }
    }
}
