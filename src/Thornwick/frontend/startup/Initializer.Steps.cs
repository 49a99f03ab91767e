using System.Globalization;
using AssetBundles;
using ObjectPooling;
using Thornwick.Notification;
using Thornwick.UI;

namespace Thornwick;

public sealed partial class Initializer
{
    const float bytesToMetaBytes = 1f / (1024 * 1024);
    const int SizeTimeoutSeconds = 5;

    // The status and failure terms of each kind of step.
    static readonly (string status, string failure)
        preparing = ("Preparing For Updates", "Failed To Prefare For Updates"),
        manifest = ("Loading Manifest", "Failed To Load Manifest"),
        checking = ("Checking For Updates", "Failed To Check For Updates"),
        databases = ("Loading Databases", "Failed To Load Databases"),
        settings = ("Loading Settings", "Failed To Load Settings"),
        assets = ("Loading Assets", "Failed To Load Assets"),
        preloading = ("Preloading Objects", "Failed To Preloading Objects");

    TextDownloadOperation? obtainBaseDownloadingUrlOperation;
    IGetDownloadSizeOperation? getDownloadSizeOperation;
    List<string>? otherAssetBundlesToLoad;

    /// <summary>Megabytes, rounded up to so many decimals.</summary>
    public static float ByteToMetaBytes(ulong bytes, int precision)
    {
        float scale = MathF.Pow(10, precision);
        return (float)Math.Ceiling((double)(scale * bytesToMetaBytes) * bytes) / scale;
    }

    /// <summary>The address under which this platform's bundles lie, from the text of the container file.</summary>
    public static string BaseAddressOf(string containerText)
    {
        string address = containerText.Trim();
        if (!address.EndsWith('/')) address += "/";
        address = address.Replace("[StreamingAssetsPath]", Utility.GetStreamingAssetsPath());
        return $"{address}{Utility.GetPlatformName()}/";
    }

    public static string DisplayDownloadProcessDetail(ILoadOperation operation) =>
        operation is IDownloadAssetBundleOperation { downloadingAssetBundleName: { Length: > 0 } bundle }
            ? string.Format(
                CultureInfo.InvariantCulture, Localization.Translate("Downloading file {0} ({1:0.#}%)"),
                bundle, operation.progress * 100)
            : "";

    /// <summary>Prepares the content system and registers the load operations in the order in which they run.</summary>
    public LoadOperationProcessHandler Setup()
    {
        AnalyticsManager.Initialize();
        AnalyticsManager.LogInitializationStarted();
        AssetBundleManagerBase.allowLoadFromFile = true;
        AssetBundleManagerBase.assetBundleExtension = assetBundleExtension;
        AssetBundleManagerBase.baseDownloadingURL = BaseAddressOf(Utility.GetStreamingAssetsPath());

        processHandler = new();
        Register(preparing, ObtainBaseDownloadingURL, OnBaseDownloadingURLObtained);
        Register(manifest, AssetBundleManager.Initialize);
        Register(checking, AssetBundleInfoOverrider.LoadFromAssetBundle,
            () => AssetBundleManagerBase.assetBundleInfoOverrider = AssetBundleInfoOverrider.instance);
        Register(checking, GetDownloadSize, LogDownloadSize);
        Register(checking, () => new AskForDownloadingFilesOperation(getDownloadSizeOperation));
        processHandler.RegisterProcess(
            DownloadAllAssetBundles, OnSuccess(AnalyticsManager.LogDownloadComplete), DisplayDownloadProcessDetail,
            _ => "Failed");

        Register(databases, DropDatabase.LoadFromAssetBundle);
        Register(databases, GameItemDatabase.LoadFromAssetBundle);
        Register(databases, UnitVfxDatabase.LoadFromAssetBundle);
        Register(databases, AbilityDatabase.LoadFromAssetBundle);
        Register(databases, GameStageDatabase.LoadFromAssetBundle);
        Register(databases, ProgressionDatabase.LoadFromAssetBundle);
        Register(databases, PrizePoolDatabase.LoadFromAssetBundle);
        Register(databases, CharacterAttributeDatabase.LoadFromAssetBundle);
        Register(databases, StoryDatabase.LoadFromAssetBundle);
        Register(databases, SurfaceDatabase.LoadFromAssetBundle);
        Register(databases, VoiceGroupDatabase.LoadFromAssetBundle);
        Register(databases, MarketDatabase.LoadFromAssetBundle);

        Register(settings, BasicSettings.LoadFromAssetBundle);
        Register(settings, GameModeSettings.LoadFromAssetBundle);
        Register(settings, UISettingDocument.LoadFromAssetBundle);
        Register(settings, DailyRewardsDocument.LoadFromAssetBundle);
        Register(settings, LevelRewardsDocument.LoadFromAssetBundle);
        Register(settings, CharacterUpgradeGraphUIDocument.LoadFromAssetBundle);
        Register(settings, () => AssetBundleManager.LoadAssetBundle("gamerule"));
        Register(settings, LanguageSourceHelper.LoadFromAssetBundle);
        Register(settings, AssetBundleSceneManager.LoadFromAssetBundle);
        Register(settings, NotificationDatabase.LoadFromAssetBundle);

        Register(assets, AssetBundlesToLoad.LoadFromAssetBundle,
            () => otherAssetBundlesToLoad = AssetBundlesToLoad.instance.assetBundlesToLoad);
        Register(assets, () => new LoadOtherAssetBundlesOperation(otherAssetBundlesToLoad));
        Register(assets, PoolObjectDatabase.LoadFromAssetBundle);
        Register(assets, () => AssetBundleManager.LoadAssetBundle("networkassets"));
        Register(preloading, PreloadSettings.LoadFromAssetBundle);
        return processHandler;
    }

    static Action<bool> OnSuccess(Action? action) => success =>
    {
        if (success) action?.Invoke();
    };

    static ILoadOperation? DownloadAllAssetBundles()
    {
        AnalyticsManager.LogDownloadStarted();
        return AssetBundleManager.DownloadAllAssetBundles();
    }

    void Register((string status, string failure) terms, Func<ILoadOperation?> start, Action? onSuccess = null) =>
        processHandler!.RegisterProcess(start, OnSuccess(onSuccess), _ => terms.status, _ => terms.failure);

    ILoadOperation? ObtainBaseDownloadingURL() => obtainBaseDownloadingUrlOperation = Download(initializationOptions?
        .GetAssetBundlesBaseDownloadPathContainerAddress(Device.platform, Device.isDevelopmentBuild));

    void OnBaseDownloadingURLObtained() =>
        AssetBundleManagerBase.baseDownloadingURL = BaseAddressOf(obtainBaseDownloadingUrlOperation!.result!);

    ILoadOperation? GetDownloadSize() =>
        getDownloadSizeOperation = AssetBundleManager.GetDownloadSize(SizeTimeoutSeconds);

    void LogDownloadSize() => Log.Info(string.Format(
        CultureInfo.InvariantCulture, "Downloading {0} files of {1} MB",
        getDownloadSizeOperation!.undownloadedAssetBundles.Count,
        ByteToMetaBytes(getDownloadSizeOperation.totalBytes, 2)));
}
