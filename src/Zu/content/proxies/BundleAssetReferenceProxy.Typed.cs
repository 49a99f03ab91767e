namespace AssetBundles;

/// <summary>A proxy that resolves to a <typeparamref name="T"/> on demand.</summary>
public abstract class BundleAssetReferenceProxy<T> : BundleAssetReferenceProxy, IBeforeSave, IAfterLoad
    where T : EngineObject
{
    bool forceExcludedFromClearAllAssetReferencesMethod;
    T? resolved;

    public sealed override Type assetType => typeof(T);

    public bool isLoaded => resolved != null;

    /// <summary>Resolves at once if need be, which works only while the bundle is loaded.</summary>
    public T? asset
    {
        get
        {
            Load();
            return resolved.OrNull();
        }
    }

    /// <summary>Reads the asset from its bundle, which must be loaded already.</summary>
    public void Load()
    {
        forceExcludedFromClearAllAssetReferencesMethod = false;
        LoadInternal();
    }

    /// <inheritdoc cref="Load()"/>
    public void Load(bool excludedFromClearAllAssetReferencesMethod)
    {
        forceExcludedFromClearAllAssetReferencesMethod = excludedFromClearAllAssetReferencesMethod;
        LoadInternal();
    }

    /// <inheritdoc cref="LoadAsync(bool, Action?)"/>
    public ILoadOperation? LoadAsync(Action? callback)
    {
        forceExcludedFromClearAllAssetReferencesMethod = false;
        return LoadAsyncInternal(callback);
    }

    /// <summary>
    /// Loads the bundle and the asset, and calls back even after a failure. With nothing to load it calls back at once
    /// and gives null.
    /// </summary>
    public ILoadOperation? LoadAsync(bool excludedFromClearAllAssetReferencesMethod, Action? callback)
    {
        forceExcludedFromClearAllAssetReferencesMethod = excludedFromClearAllAssetReferencesMethod;
        return LoadAsyncInternal(callback);
    }

    public virtual void BeforeSave()
    {
    }

    public virtual void AfterLoad()
    {
    }

    public virtual void SetAsset(T? asset)
    {
        resolved = asset;
        if (asset == null) return;

        if (clearAssetReferenceOnSceneUnloaded) Scenes.loaded += PrepareForUnloadingAsset;
        if (!forceExcludedFromClearAllAssetReferencesMethod && !excludedFromClearAllAssetReferencesMethod)
            AddToIncludedToClearAllAssetReferences();
    }

    public override void ClearAssetReference()
    {
        resolved = null;
        RemoveFromIncludedToClearAllAssetReferences();
    }

    void LoadInternal()
    {
        if (!isLoaded && assigned) SetAsset(AssetBundleManager.LoadAsset<T>(assetBundleName, assetName));
    }

    ILoadOperation? LoadAsyncInternal(Action? callback)
    {
        if (!isLoaded && assigned) return new BundleAssetReferenceProxyLoadOperation(this, callback);

        callback?.Invoke();
        return null;
    }

    void PrepareForUnloadingAsset(Scene scene, SceneLoadMode mode)
    {
        if (mode != SceneLoadMode.Single) return;

        ClearAssetReference();
        if (clearAssetReferenceOnSceneUnloaded) Scenes.loaded -= PrepareForUnloadingAsset;
    }

    sealed class BundleAssetReferenceProxyLoadOperation(BundleAssetReferenceProxy<T> proxy, Action? callback)
        : AssetDeliveryOperation<T>(proxy.assetBundleName, proxy.assetName, proxy.SetAsset, callback);
}
