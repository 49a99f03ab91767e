using ZuGameUtility;
using ZuNet;

namespace ZuGameClient;

public sealed partial class NetworkObject
{
    static readonly List<NetworkObject> networkObjects = new(32);
    static readonly Dictionary<NetworkInstanceID, NetworkObject> networkObjectByNetID = new(32);
    static readonly IReadOnlyList<NetworkObject> readonlyNetworkObjects = networkObjects.AsReadOnly();

    static NetworkObject()
    {
        Scenes.unloaded += _ => ForgetDestroyed();
        Engine.stopped += ForgetDestroyed;
    }

    public bool isRegistered { get; private set; }

    /// <summary>Null for a static scene object.</summary>
    public string? registeredAssetID { get; private set; }

    public static NetworkObject? Find(NetworkInstanceID id) => networkObjectByNetID.GetValueOrDefault(id).OrNull();

    /// <summary>In order of registration.</summary>
    public static IReadOnlyList<NetworkObject> FindAll() => readonlyNetworkObjects;

    public static void FindOwnedNetworkObjects(uint gamePlayerID, List<NetworkObject> result)
    {
        result.Clear();
        foreach (var each in networkObjects)
        {
            if (each.ownerID == gamePlayerID) result.Add(each);
        }
    }

    /// <summary>Refuses an invalid id, and one that is taken.</summary>
    public bool RegisterInternal(string? assetID)
    {
        if (isRegistered || !netID.IsValid() || !networkObjectByNetID.TryAdd(netID, this)) return false;

        networkObjects.Add(this);
        registeredAssetID = assetID;
        return isRegistered = true;
    }

    public void UnregisterInternal()
    {
        if (!isRegistered) return;

        networkObjects.Remove(this);
        networkObjectByNetID.Remove(netID);
        isRegistered = false;
    }

    internal static ScratchList<NetworkObject> Snapshot() => ScratchList<NetworkObject>.CopyOf(networkObjects);

    internal static void ClearDirtyOfMine()
    {
        using var all = Snapshot();
        foreach (var each in all)
        {
            if (each.isMine) each.ClearNetworkDirty();
        }
    }

    /// <summary>
    /// A placed and registered object that has read its first state, if any; null when the id is taken, the pool has
    /// no such asset, the asset is no network object or registration refuses it.
    /// </summary>
    /// <remarks>
    /// An asset that is no network object stays where it was spawned. Otherwise what fails on the way goes back to
    /// the pool, and a reader's fault is passed on: half made, it would stand in the scene with no part in the room,
    /// seen by the player but untouched by anything that the room says.
    /// </remarks>
    internal static NetworkObject? Spawn(INetworkAssetPool pool, NetworkInstanceID id, in Instantiation what,
        NetBuffer? state)
    {
        if (Find(id) != null || pool.Spawn(what.assetID) is not { } made) return null;
        if (made.Find<NetworkObject>() is not { } spawned) return null;

        spawned.netID = id;
        spawned.SetChannelIdInternal(what.channelID);
        spawned.SetOwnerIdInternal(what.ownerID);
        spawned.instantiationData = what.data;
        spawned.transform.SetPose(what.position, what.rotation);
        try
        {
            if (state != null) spawned.ApplyState(state);
        }
        catch
        {
            pool.Despawn(spawned.entity);
            throw;
        }

        if (spawned.RegisterInternal(what.assetID)) return spawned;

        pool.Despawn(spawned.entity);
        return null;
    }

    internal void GoLive()
    {
        entity.isActive = true;
        OnNetworkInstantiatedInternal();
    }

    /// <summary>
    /// Reads state even into an object that has never been active, whose behaviours must be created first.
    /// </summary>
    internal void ApplyState(NetBuffer buffer)
    {
        bool wasDormant = !wasCreated;
        if (wasDormant) entity.isActive = true;
        try
        {
            OnNetworkDeserialize(buffer);
        }
        finally
        {
            if (wasDormant) entity.isActive = false;
        }
    }

    internal void RemoveFromNetwork(INetworkAssetPool pool)
    {
        OnNetworkDestroy();
        if (isStaticSceneObject) entity.isActive = false;
        else pool.Despawn(entity);
        UnregisterInternal();
    }

    // An object that was registered but never active gets no destruction hook.
    static void ForgetDestroyed()
    {
        for (int i = networkObjects.Count - 1; i >= 0; i--)
        {
            if (networkObjects[i].isDestroyed) networkObjects[i].UnregisterInternal();
        }
    }
}
