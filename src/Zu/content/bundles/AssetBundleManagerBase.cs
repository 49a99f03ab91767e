namespace AssetBundles;

/// <summary>
/// The registry of bundles: which are under way, loaded or failed, and who depends on them. Its tables are keyed by
/// logical name; the full name, with variant and extension, is that of the file. Main thread only.
/// </summary>
public abstract partial class AssetBundleManagerBase : Behaviour
{
    const string NoManifestError = "Please initialize AssetBundleManifest by calling AssetBundleManager.Initialize()";

    static readonly LoadFromFileRequestCreator loadFromFileRequestCreator = new();
    static string baseAddress = "";

    static AssetBundleManagerBase() => Engine.stopped += Forget;

    public enum LogMode
    {
        All,
        JustErrors,
    }

    public enum LogType
    {
        Info,
        Warning,
        Error,
    }

    /// <summary>Once set, it ends with "/".</summary>
    public static string baseDownloadingURL
    {
        get => baseAddress;
        set => baseAddress = Utility.WithTrailingSlash(value);
    }

    /// <summary>In order of preference.</summary>
    public static string[] activeVariants { get; set; } = [];

    /// <summary>Without the dot.</summary>
    public static string? assetBundleExtension { get; set; }

    public static AssetBundleInfoOverrider? assetBundleInfoOverrider { get; set; }
    public static BundleManifest? assetBundleManifest { get; set; }
    public static DownloadContentInfo? downloadContentInfo { get; set; }

    /// <summary>Lets bundles in the shipped folder be read straight from their files.</summary>
    public static bool allowLoadFromFile { get; set; }

    public static LogMode logMode { get; set; }

    /// <summary>Set by <see cref="AssetBundleManager.Initialize()"/>, which must come before any bundle request.</summary>
    protected static ContentRequestCreator? contentRequestCreator { get; set; }

    public static void Log(LogType type, string text)
    {
        if (type == LogType.Error) ZuEngine.Log.Error($"[AssetBundleManager] {text}");
        else if (logMode == LogMode.All) ZuEngine.Log.Info($"[AssetBundleManager] {text}");
    }

    public static string GetFullAssetBundleName(string assetBundleName)
    {
        string name = activeVariants.Length > 0 ? RemapVariantName(assetBundleName) : assetBundleName;
        return string.IsNullOrEmpty(assetBundleExtension) ? name : $"{name}.{assetBundleExtension}";
    }

    /// <summary>The version under which the bundle is cached; null until there is a manifest.</summary>
    public static Hash128? GetAssetBundleHash(string fullAssetBundleName) =>
        assetBundleInfoOverrider != null && assetBundleInfoOverrider.GetHashOverride(fullAssetBundleName, out var hash)
            ? hash
            : assetBundleManifest.OrNull()?.HashOf(fullAssetBundleName);

    public static string GetBaseDownloadingURL(string fullAssetBundleName) =>
        assetBundleInfoOverrider != null
        && assetBundleInfoOverrider.GetBaseDownloadingUrlOverride(fullAssetBundleName, out string? address)
            ? address
            : baseDownloadingURL;

    public static ContentRequestCreator GetContentRequestCreator(string baseAddress) =>
        allowLoadFromFile
        && baseAddress.StartsWith(Utility.GetStreamingAssetsPath(), StringComparison.Ordinal)
            ? loadFromFileRequestCreator
            : contentRequestCreator
              ?? throw new InvalidOperationException("AssetBundleManager.Initialize() has not set a request creator");

    /// <summary>Logs an error when there is none.</summary>
    protected static bool RequireManifest()
    {
        if (assetBundleManifest == null) Log(LogType.Error, NoManifestError);
        return assetBundleManifest != null;
    }

    static ContentRequestCreator CreatorOf(string fullName) =>
        GetContentRequestCreator(GetBaseDownloadingURL(fullName));

    static string RemapVariantName(string name)
    {
        string stem = name.Split('.')[0];
        string? chosen = assetBundleManifest.OrNull()?.AllBundles()
            .Where(entry => entry.Split('.')[0] == stem)
            .MinBy(Preference);
        if (chosen == null) return name;

        if (Preference(chosen) == int.MaxValue)
        {
            ZuEngine.Log.Warning(
                $"Ambigious asset bundle variant chosen because there was no matching active variant: {chosen}");
        }

        // The manifest's entry carries the extension, which the caller is about to add.
        return string.IsNullOrEmpty(assetBundleExtension) ? chosen : Utility.WithoutExtension(chosen);

        static int Preference(string entry) =>
            entry.Split('.') is [_, var variant, ..] && Array.IndexOf(activeVariants, variant) is >= 0 and var place
                ? place
                : int.MaxValue;
    }

    static void Forget()
    {
        ForgetBundles();
        foreach (var request in downloadingAssetBundles.Values) request.Dispose();
        foreach (var request in loadingAssetBudles.Values) request.Dispose();
        downloadingAssetBundles.Clear();
        loadingAssetBudles.Clear();
        downloadingAssetBundleNames.Clear();
        loadingAssetBundleNames.Clear();
        inProgressOperations.Clear();
        GetAssetBundleDownloadSizeOperation.bytesCaches.Clear();
        (baseAddress, activeVariants, assetBundleExtension, allowLoadFromFile) = ("", [], null, false);
        (assetBundleInfoOverrider, downloadContentInfo, logMode) = (null, null, LogMode.All);
        contentRequestCreator = null;
    }
}
