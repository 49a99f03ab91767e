namespace AssetBundles;

public abstract partial class AssetBundleManagerBase
{
    static readonly Dictionary<string, Bundle> loadedAssetBundles = [];
    static readonly Dictionary<string, string[]> assetBundleDependencies = [];
    static readonly Dictionary<string, int> dependencyCount = [];

    // A failure stands until the bundle is requested again; nothing retries by itself. Were it to stand for the rest
    // of the process, the start-up's retry after a lost connection could never succeed.
    static readonly Dictionary<string, string> downloadingErrors = [];
    static readonly Dictionary<string, string> loadingErrors = [];
    static readonly HashSet<string> isAssetBundleDownloaded = [];

    /// <summary>
    /// True too, with the error, once the download has failed. A raw bundle is one outside the manifest.
    /// </summary>
    public static bool IsAssetBundleDownloaded(string assetBundleName, out string? error, bool isRawBundle = false)
    {
        if (downloadingErrors.TryGetValue(assetBundleName, out error)) return true;
        if (isAssetBundleDownloaded.Contains(assetBundleName) || IsLoaded(assetBundleName)) return true;

        return !isRawBundle && IsAtHand(assetBundleName, GetFullAssetBundleName(assetBundleName));
    }

    /// <summary>
    /// The bundle once all its dependencies are loaded too, or together with the error of one of them.
    /// </summary>
    public static Bundle? GetLoadedAssetBundle(string assetBundleName, out string? error)
    {
        if (loadingErrors.TryGetValue(assetBundleName, out error) || !IsLoaded(assetBundleName)) return null;

        foreach (string dependency in DependenciesOf(assetBundleName))
        {
            if (loadingErrors.TryGetValue(dependency, out error)) break;
            if (!IsLoaded(dependency)) return null;
        }
        return loadedAssetBundles[assetBundleName];
    }

    /// <summary>The number of loaded bundles that depend on this one.</summary>
    public static int GetDependencyCount(string assetBundleName) => dependencyCount.GetValueOrDefault(assetBundleName);

    /// <summary>A bundle that others still depend on stays.</summary>
    public static void UnloadAssetBundle(string assetBundleName, bool unloadAllLoadedObjects = false)
    {
        UnloadDependencies(assetBundleName, unloadAllLoadedObjects);
        UnloadAssetBundleInternal(assetBundleName, unloadAllLoadedObjects);
        Log(LogType.Info, $"Unload Asset Bundle Requested: {assetBundleName}");
    }

    public static void UnloadAllAssetBundle(bool unloadAllLoadedObjects = false)
    {
        foreach (string name in loadedAssetBundles.Keys.ToArray()) UnloadAssetBundle(name, unloadAllLoadedObjects);
    }

    /// <summary>True when nothing had to be started.</summary>
    protected static bool DownloadAssetBundleInternal(string assetBundleName, bool isRawBundle, bool downloadAndLoad)
    {
        if (downloadingAssetBundles.ContainsKey(assetBundleName)) return true;

        string fullName = isRawBundle ? assetBundleName : GetFullAssetBundleName(assetBundleName);
        var hash = isRawBundle ? null : GetAssetBundleHash(fullName);
        var request = RelativePath.IsSafe(fullName)
            ? CreatorOf(fullName).CreateDownloadRequest(assetBundleName, fullName, hash, downloadAndLoad)
            : new RefusedRequest(fullName);
        if (request == null) return true;

        downloadingErrors.Remove(assetBundleName);
        downloadingAssetBundles.Add(assetBundleName, request);
        downloadingAssetBundleNames.Add(assetBundleName);
        Log(LogType.Info, $"{assetBundleName} downloading process is started");
        return false;
    }

    /// <summary>True when nothing had to be started.</summary>
    protected static bool LoadSingleAssetBundleInternal(string assetBundleName)
    {
        if (IsLoaded(assetBundleName) || loadingAssetBudles.ContainsKey(assetBundleName)) return true;

        string fullName = GetFullAssetBundleName(assetBundleName);
        var request = RelativePath.IsSafe(fullName)
            ? CreatorOf(fullName).CreateLoadingRequest(assetBundleName, fullName, GetAssetBundleHash(fullName))
            : new RefusedRequest(fullName);
        if (request == null) return true;

        loadingErrors.Remove(assetBundleName);
        loadingAssetBudles.Add(assetBundleName, request);
        loadingAssetBundleNames.Add(assetBundleName);
        Log(LogType.Info, $"{assetBundleName} loading process is started");
        return false;
    }

    /// <summary>Requests whatever is missing of the bundle and its dependencies; false without a manifest.</summary>
    protected static bool LoadAssetBundleInternal(string assetBundleName)
    {
        if (!RequireManifest()) return false;

        LoadSingleAssetBundleInternal(assetBundleName);
        LoadDependencies(assetBundleName);
        return true;
    }

    protected static void StoreLoadedBundle(string assetBundleName, Bundle bundle)
    {
        if (loadedAssetBundles.GetValueOrDefault(assetBundleName).OrNull() is { } earlier && earlier != bundle)
            earlier.Unload(destroyObjects: false);

        loadedAssetBundles[assetBundleName] = bundle;
    }

    protected static void ForgetBundles()
    {
        assetBundleManifest = null;
        loadedAssetBundles.Clear();
        assetBundleDependencies.Clear();
        dependencyCount.Clear();
        downloadingErrors.Clear();
        loadingErrors.Clear();
        isAssetBundleDownloaded.Clear();
    }

    static bool IsLoaded(string name) => loadedAssetBundles.GetValueOrDefault(name) != null;

    static bool IsAtHand(string name, string fullName) =>
        CreatorOf(fullName).IsAssetBundleDownloaded(name, fullName, GetAssetBundleHash(fullName));

    static string[] DependenciesOf(string name) => assetBundleDependencies.GetValueOrDefault(name, []);

    /// <summary>
    /// Dependencies are counted once for each dependent, however often they have to be requested. Those that are
    /// missing are requested again, so that a dependent whose dependency failed can be retried.
    /// </summary>
    static void LoadDependencies(string name)
    {
        if (!assetBundleDependencies.TryGetValue(name, out string[]? dependencies))
        {
            string[] fullNames = assetBundleManifest!.DependenciesOf(GetFullAssetBundleName(name));
            assetBundleDependencies[name] = dependencies = Array.ConvertAll(fullNames, Utility.WithoutExtension);
            Array.ForEach(dependencies, AddDependencyCount);
        }

        foreach (string dependency in dependencies) LoadSingleAssetBundleInternal(dependency);
    }

    static void AddDependencyCount(string name) => dependencyCount[name] = GetDependencyCount(name) + 1;

    static void ReduceDependencyCount(string name)
    {
        if (dependencyCount.TryGetValue(name, out int count)) dependencyCount[name] = count - 1;
    }

    static void UnloadDependencies(string name, bool unloadAllLoadedObjects)
    {
        foreach (string dependency in DependenciesOf(name))
        {
            ReduceDependencyCount(dependency);
            UnloadAssetBundleInternal(dependency, unloadAllLoadedObjects);
        }
        assetBundleDependencies.Remove(name);
    }

    static void UnloadAssetBundleInternal(string name, bool unloadAllLoadedObjects)
    {
        if (GetDependencyCount(name) != 0 || GetLoadedAssetBundle(name, out _) is not { } bundle) return;

        bundle.Unload(unloadAllLoadedObjects);
        loadedAssetBundles.Remove(name);
        Log(LogType.Info, $"{name} has been unloaded successfully");
    }
}
