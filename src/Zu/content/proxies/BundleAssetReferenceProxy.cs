namespace AssetBundles;

/// <summary>Names an asset in a bundle, so that authored data can refer to it without loading it.</summary>
public abstract class BundleAssetReferenceProxy
{
    static readonly List<BundleAssetReferenceProxy> includedToClearAllAssetReferences = [];

    public string assetBundleName = "";
    public string assetName = "";

    /// <summary>Let go of the asset when a new scene replaces the loaded ones.</summary>
    public bool clearAssetReferenceOnSceneUnloaded = true;

    public bool excludedFromClearAllAssetReferencesMethod;

    public BundleAssetReferenceProxySerializationHelper referenceHelper = new();

    bool addedToIncludedToClearAllAssetReference;

    static BundleAssetReferenceProxy() => Engine.stopped += ClearAllAssetReferences;

    public bool assigned => !string.IsNullOrEmpty(assetBundleName) && !string.IsNullOrEmpty(assetName);

    public abstract Type assetType { get; }

    /// <summary>
    /// Makes every proxy that is not excluded let go of its asset. Each clearing takes one listing away, so the walk
    /// from the end meets every listing once.
    /// </summary>
    public static void ClearAllAssetReferences()
    {
        var listed = includedToClearAllAssetReferences;
        for (int i = listed.Count - 1; i >= 0; i--) listed[i].ClearAssetReference();
        listed.Clear();
    }

    /// <summary>Lets go of the asset. The next read loads it again.</summary>
    public abstract void ClearAssetReference();

    /// <summary>Listed once for each time its asset is set, so that each clearing takes one listing away.</summary>
    protected virtual void AddToIncludedToClearAllAssetReferences()
    {
        includedToClearAllAssetReferences.Add(this);
        addedToIncludedToClearAllAssetReference = true;
    }

    protected virtual void RemoveFromIncludedToClearAllAssetReferences()
    {
        if (addedToIncludedToClearAllAssetReference) includedToClearAllAssetReferences.Remove(this);
    }
}
