namespace AssetBundles;

/// <summary>Loads an asset and hands it to its holder, and only then counts as done.</summary>
abstract class AssetDeliveryOperation<T> : ILoadOperation where T : EngineObject
{
    /// <summary>Made by the routine's first step, which runs before the constructor returns.</summary>
    ILoadAssetOperation<T>? inner;

    /// <param name="deliver">Called unless the load fails; with null when the bundle lacks the asset.</param>
    /// <param name="callback">Called last, whatever the outcome.</param>
    protected AssetDeliveryOperation(string bundleName, string assetName, Action<T?> deliver, Action? callback = null) =>
        RoutineHandler.StartStaticRoutine(Run(bundleName, assetName, deliver, callback));

    public bool isDone { get; private set; }
    public bool isError => inner?.isError ?? false;
    public string? error => inner == null ? "" : inner.error;
    public float progress => inner?.progress ?? 1;

    IEnumerator Run(string bundleName, string assetName, Action<T?> deliver, Action? callback)
    {
        isDone = false;
        var load = inner = AssetBundleManager.LoadAssetAsync<T>(bundleName, assetName);
        yield return load;

        if (!load.isError) deliver(load.asset);
        isDone = true;
        callback?.Invoke();
    }
}
