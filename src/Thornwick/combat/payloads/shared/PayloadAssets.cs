using AssetBundles;
using ObjectPooling;
using ZuGameClient;

namespace Thornwick;

/// <summary>The pooled visuals and network templates that payloads are made of.</summary>
static class PayloadAssets
{
    /// <summary>Adds one entry for each visual, in order: null for one that has nothing to load.</summary>
    public static void AddLoads(this List<ILoadOperation?> results, params ReadOnlySpan<PoolObject> visuals)
    {
        foreach (var visual in visuals) results.Add(PoolManager.LoadAsync(visual));
    }

    /// <summary>Null when the handle is empty, the pool is at its limit, or the template is of another kind.</summary>
    public static T? Spawn<T>(this PoolObject visual, Vector3 position, Quaternion rotation) where T : class
    {
        var spawned = PoolManager.Spawn(visual, position, rotation);
        var component = spawned?.Find<T>();
        if (spawned != null && component == null) PoolManager.Despawn(spawned);
        return component;
    }

    /// <summary>Logs an error when it is not.</summary>
    public static bool IsNetworkAsset(string assetID)
    {
        if (GameNetworking.networkAssetPool.GetTemplate(assetID) != null) return true;

        Log.Error($"Network asset [{assetID}] is not defined");
        return false;
    }
}
