namespace AssetBundles;

/// <summary>Loads an asset and hands it to its holder, and only then counts as done.</summary>
abstract class AssetDeliveryOperation<T> : ILoadOperation where T : EngineObject
{
    readonly ILoadAssetOperation<T> inner;

    /// <param name="deliver">Called unless the load fails; with null when the bundle lacks the asset.</param>
    /// <param name="callback">Called last, whatever the outcome.</param>
    protected AssetDeliveryOperation(string bundleName, string assetName, Action<T?> deliver, Action? callback = null)
    {
        inner = AssetBundleManager.LoadAssetAsync<T>(bundleName, assetName);
        RoutineHandler.StartStaticRoutine(Run(deliver, callback));
    }

    public bool isDone { get; private set; }
    public bool isError => inner.isError;
    public string? error => inner.error;
    public float progress => inner.progress;

    IEnumerator Run(Action<T?> deliver, Action? callback)
    {
        yield return inner;
        if (!inner.isError) deliver(inner.asset);
        isDone = true;
        callback?.Invoke();
    }
}
