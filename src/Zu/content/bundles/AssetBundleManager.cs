namespace AssetBundles;

/// <summary>
/// The way into downloaded content. Bundles are named logically, such as "settings/general". Nothing blocks or calls
/// back: each call gives an operation, which this component advances once a frame.
/// </summary>
public sealed class AssetBundleManager : AssetBundleManagerBase
{
    static AssetBundleManager? current;

    public static AssetBundleManager instance
    {
        get
        {
            SetupAssetBundleManager();
            return current!;
        }
    }

    public static void SetupAssetBundleManager()
    {
        if (current == null) new Entity("AssetBundleManager").Add<AssetBundleManager>();
    }

    /// <summary>Fetches the platform's manifest, without which nothing else can be loaded.</summary>
    public static ILoadAssetBundleManifestOperation Initialize() => Initialize(new WebRequestCreator());

    public static ILoadAssetBundleManifestOperation Initialize(ContentRequestCreator requestCreator)
    {
        contentRequestCreator = requestCreator;
        return Initialize(Utility.GetPlatformName());
    }

    public static ILoadAssetBundleManifestOperation Initialize(string manifestAssetBundleName)
    {
        SetupAssetBundleManager();
        return new LoadAssetBundleManifestOperation(manifestAssetBundleName);
    }

    /// <summary>Unloads every bundle with all that was loaded from it, and forgets the manifest.</summary>
    public static void Finialize()
    {
        Bundle.UnloadAll(destroyObjects: true);
        ForgetBundles();
    }

    public static ILoadAssetBundleOperation LoadAssetBundle(string assetBundleName) =>
        new LoadAssetBundleOperation(assetBundleName);

    /// <summary>Registers a bundle that was opened elsewhere.</summary>
    public static void LoadAssetBundleDirectly(string assetBundleName, Bundle? assetBundle)
    {
        if (assetBundle == null) Log(LogType.Error, "Asset Bundle cannot be null");
        else StoreLoadedBundle(assetBundleName, assetBundle);
    }

    public static ILoadAssetOperation<T> LoadAssetAsync<T>(string assetBundleName, string assetName)
        where T : EngineObject => LoadAssetAsync<T>(assetBundleName, assetName, typeof(T));

    public static ILoadAssetOperation<T> LoadAssetAsync<T>(string assetBundleName, string assetName, Type type)
        where T : EngineObject => new LoadAssetOperation<T>(assetBundleName, assetName, type);

    public static ILoadAssetOperation<EngineObject> LoadAssetAsync(
        string assetBundleName, string assetName, Type type) =>
        LoadAssetAsync<EngineObject>(assetBundleName, assetName, type);

    /// <summary>Reads at once, from a bundle that must be loaded already.</summary>
    public static T? LoadAsset<T>(string assetBundleName, string assetName) where T : EngineObject =>
        LoadAsset<T>(assetBundleName, assetName, typeof(T));

    /// <inheritdoc cref="LoadAsset{T}(string, string)"/>
    public static T? LoadAsset<T>(string assetBundleName, string assetName, Type type) where T : EngineObject =>
        LoadAsset(assetBundleName, assetName, type) as T;

    /// <inheritdoc cref="LoadAsset{T}(string, string)"/>
    public static EngineObject? LoadAsset(string assetBundleName, string assetName, Type type)
    {
        var bundle = GetLoadedAssetBundle(assetBundleName, out _);
        if (bundle == null) Log(LogType.Error, $"Asset Bundle {assetBundleName} is not loaded yet");
        return bundle?.Load(assetName, type);
    }

    public static ILoadLevelOperation LoadLevelAsync(string assetBundleName, string levelName, bool isAdditive,
        bool allowSceneActivation, Action<SceneOperation>? onComplete) =>
        new LoadLevelOperation(assetBundleName, levelName, isAdditive, allowSceneActivation, onComplete);

    public static IGetDownloadContentInfoOperation GetDownloadContentInfo() => new GetDownloadContentInfoOperation();

    /// <summary>Null when there is nothing to wait for, or no manifest.</summary>
    public static IDownloadAssetBundleOperation? DownloadAssetBundle(string assetBundleName) =>
        !RequireManifest() || DownloadAssetBundleInternal(assetBundleName, isRawBundle: false, downloadAndLoad: false)
            ? null
            : new DownloadAssetBundleOperation(assetBundleName);

    /// <summary>One after another, stopping at the first failure.</summary>
    public static IDownloadAssetBundlesOperation DownloadAssetBundles(IReadOnlyList<string> assetBundleNames) =>
        new DownloadAssetBundlesOperation(assetBundleNames);

    /// <summary>Null without a manifest.</summary>
    public static IDownloadAssetBundlesOperation? DownloadAllAssetBundles() =>
        RequireManifest() ? DownloadAssetBundles(assetBundleManifest!.AllBundles()) : null;

    /// <summary>The time-out is in seconds.</summary>
    public static IGetAssetBundleDownloadSizeOperation GetAssetBundleDownloadSize(string fullName, int timeout) =>
        new GetAssetBundleDownloadSizeOperation(fullName, timeout);

    /// <summary>Measures what is not cached yet, allowing each bundle the time-out. Null without a manifest.</summary>
    public static IGetDownloadSizeOperation? GetDownloadSize(int timeout) =>
        RequireManifest() ? new GetDownloadSizeOperation(assetBundleManifest!.AllBundles(), timeout) : null;

    protected override void Created()
    {
        if (current != null)
        {
            Destroy();
            return;
        }

        current = this;
        entity.KeepAcrossScenes();
    }

    protected override void Tick()
    {
        if (current == this) Poll();
    }
}
