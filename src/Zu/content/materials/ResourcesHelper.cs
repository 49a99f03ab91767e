namespace AssetBundles;

/// <summary>Gives back the memory of assets that nothing uses any more.</summary>
public static class ResourcesHelper
{
    public static void UnloadUnusedAssets(bool triggerGC = false, bool clearProxyAssetReferences = false)
    {
        if (clearProxyAssetReferences) BundleAssetReferenceProxy.ClearAllAssetReferences();
        if (triggerGC) GC.Collect();
        AssetMemory.ReleaseUnused();
    }

    /// <summary>Ends once the memory has been given back, which the engine does before it returns.</summary>
    public static IEnumerator UnloadUnusedAssetsAsync(bool triggerGC = false, bool clearProxyAssetReferences = false)
    {
        UnloadUnusedAssets(triggerGC, clearProxyAssetReferences);
        yield break;
    }
}
