using Callback = System.Action<ZuGameClient.NetworkObject?>;

namespace ZuGameClient;

// An instantiation's callback gets null when the server refuses or is slow; the object may then still appear later.
// Before the local player is registered the request is dropped, and the callback never runs.
public static partial class GameNetworking
{
    /// <summary>The object is the local player's, and goes when that player leaves.</summary>
    public static void NetworkInstantiate(
        string assetID, Vector3 position, Quaternion rotation, object[]? instantiationData,
        uint channelID, Callback? callback = null)
    {
        if (isReady)
            module.RequestInstantiateNetworkObject(
                channelID, assetID, position, rotation, instantiationData ?? [], callback);
    }

    public static void NetworkInstantiate(
        string assetID, Vector3 position, Quaternion rotation,
        uint channelID, Callback? callback = null) =>
        NetworkInstantiate(assetID, position, rotation, null, channelID, callback);

    /// <summary>With owner 0 the channel's master drives the object.</summary>
    public static void NetworkInstantiateWithOwnerID(
        string assetID, Vector3 position, Quaternion rotation, object[]? instantiationData,
        uint ownerID, uint channelID, Callback? callback = null)
    {
        if (isReady)
            module.RequestInstantiateNetworkObjectWithOwnerID(
                channelID, assetID, position, rotation, instantiationData ?? [], ownerID, callback);
    }

    public static void NetworkInstantiateWithOwnerID(
        string assetID, Vector3 position, Quaternion rotation,
        uint ownerID, uint channelID, Callback? callback = null) =>
        NetworkInstantiateWithOwnerID(assetID, position, rotation, null, ownerID, channelID, callback);

    /// <summary>The object stays, unowned, when its owner leaves.</summary>
    public static void NetworkInstantiatePersistent(
        string assetID, Vector3 position, Quaternion rotation, object[]? instantiationData,
        bool requestOwnership, uint channelID, Callback? callback = null)
    {
        if (isReady)
            module.RequestInstantiatePersistentNetworkObject(
                channelID, assetID, position, rotation, instantiationData ?? [], requestOwnership, callback);
    }

    public static void NetworkInstantiatePersistent(
        string assetID, Vector3 position, Quaternion rotation,
        bool requestOwnership, uint channelID, Callback? callback = null) =>
        NetworkInstantiatePersistent(assetID, position, rotation, null, requestOwnership, channelID, callback);

    public static void NetworkInstantiatePersistentWithOwnerID(
        string assetID, Vector3 position, Quaternion rotation, object[]? instantiationData,
        uint ownerID, uint channelID, Callback? callback = null)
    {
        if (isReady)
            module.RequestInstantiatePersistentNetworkObjectWithOwnerID(
                channelID, assetID, position, rotation, instantiationData ?? [], ownerID, callback);
    }

    public static void NetworkInstantiatePersistentWithOwnerID(
        string assetID, Vector3 position, Quaternion rotation,
        uint ownerID, uint channelID, Callback? callback = null) =>
        NetworkInstantiatePersistentWithOwnerID(assetID, position, rotation, null, ownerID, channelID, callback);

    public static void NetworkDestroy(Entity entity)
    {
        if (entity.Find<NetworkObject>() is { } networkObject) NetworkDestroy(networkObject);
        else Log.Warning("Network Object Not Found");
    }

    public static void NetworkDestroy(NetworkObject networkObject)
    {
        if (isReady) module.RequestDestroyNetworkObject(networkObject);
    }

    /// <summary>True when the request was made; online the server may still refuse it.</summary>
    public static bool TransferNetworkObject(NetworkObject networkObject, uint targetChannelID) =>
        module.TransferNetworkObject(networkObject, targetChannelID);

    /// <inheritdoc cref="TransferNetworkObject"/>
    public static bool SetNetworkObjectOwnership(NetworkObject networkObject, uint newOwnerID) =>
        module.SetNetworkObjectOwnership(networkObject, newOwnerID);
}
