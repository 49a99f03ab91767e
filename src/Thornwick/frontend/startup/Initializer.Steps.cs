/*
 * Builds the ordered list of load operations that StartUpRoutine runs once content has to be
 * loaded. Setup points the content system at the bundles shipped with the game, then registers
 * steps that find the download address, load the manifest, measure, announce and download what is
 * missing, and load databases, settings and other assets. Steps hand results on through three
 * fields, each filled by one step and read by a later one, so their order matters. Methods are
 * registered, not operations, so each field is read only when its step starts.
 */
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

    /// <summary>
    /// Kept so that OnBaseDownloadingURLObtained can read the text once the operation has
    /// succeeded.
    /// </summary>
    TextDownloadOperation? obtainBaseDownloadingUrlOperation;
    /// <summary>
    /// Filled when the size step starts, then read by LogDownloadSize and by the announcement step.
    /// </summary>
    IGetDownloadSizeOperation? getDownloadSizeOperation;
    /// <summary>
    /// Stays null until the AssetBundlesToLoad step succeeds; LoadOtherAssetBundlesOperation treats
    /// null as an empty list.
    /// </summary>
    List<string>? otherAssetBundlesToLoad;

    /// <summary>
    /// Megabytes, rounded up to so many decimals, in single precision throughout: a size that lies within a float's
    /// step above a hundredth stays on that hundredth.
    /// </summary>
    public static float ByteToMetaBytes(ulong bytes, int precision)
    {
        // With precision 2 the scale is 100, so the ceiling works on hundredths of a megabyte.
        float scale = MathF.Pow(10, precision);
        // 1,572,864 bytes give 150 hundredths, hence 1.5; a single byte gives about 0.0001
        // hundredths, which the ceiling lifts to 0.01. Only zero bytes give 0, so a tiny download
        // is not shown as nothing.
        return MathF.Ceiling(scale * bytesToMetaBytes * bytes) / scale;
    }

    /// <summary>The address under which this platform's bundles lie, from the text of the container file.</summary>
    public static string BaseAddressOf(string containerText)
    {
        // A line break at the end of the file must go first, or it would hide a closing slash from
        // the next check and end up inside the address.
        string address = containerText.Trim();
        if (!address.EndsWith('/')) address += "/";
        // Lets the container file point back at the shipped content:
        // "[StreamingAssetsPath]/Bundles" becomes the local path, then "/Bundles/", then the
        // platform name and a slash.
        address = address.Replace("[StreamingAssetsPath]", Utility.GetStreamingAssetsPath());
        return $"{address}{Utility.GetPlatformName()}/";
    }

    /// <summary>
    /// Gives an empty text while no bundle name is known. The fraction is scaled to percent with at
    /// most one decimal, so 0.256 shows as 25.6% and 0.5 as 50%.
    /// </summary>
    public static string DisplayDownloadProcessDetail(ILoadOperation operation) =>
        operation is IDownloadAssetBundleOperation { downloadingAssetBundleName: { Length: > 0 } bundle }
            ? string.Format(Device.culture, "Downloading file {0} ({1:0.#}%)", bundle, operation.progress * 100)
            : "";

    /// <summary>Prepares the content system and registers the load operations in the order in which they run.</summary>
    public LoadOperationProcessHandler Setup()
    {
        AnalyticsManager.Initialize();
        AnalyticsManager.LogInitializationStarted();
        AssetBundleManagerBase.allowLoadFromFile = true;
        AssetBundleManagerBase.assetBundleExtension = assetBundleExtension;
        // A starting value only: the first step replaces it with the address from the container
        // file when it succeeds.
        AssetBundleManagerBase.baseDownloadingURL =
            $"{Utility.GetStreamingAssetsPath()}/{Utility.GetPlatformName()}/";

        // Must exist before the first Register call, which uses it without a null check.
        processHandler = new();
        Register(preparing, ObtainBaseDownloadingURL, OnBaseDownloadingURLObtained);
        Register(manifest, InitializeAssetBundles);
        // Placed ahead of the size query so that the overrider is already set when sizes are asked
        // for.
        Register(checking, InitializeAssetBundleInfoOverrider,
            () => AssetBundleManagerBase.assetBundleInfoOverrider = AssetBundleInfoOverrider.instance);
        // Has to precede the announcement, which takes its file count and total from the operation
        // stored here.
        Register(checking, GetDownloadSize, LogDownloadSize);
        Register(checking, AskForDownloadingFiles);
        // Registered directly because its status text changes with the bundle in progress, whereas
        // Register supplies fixed terms.
        processHandler.RegisterProcess(
            DownloadAllAssetBundles, OnSuccess(AnalyticsManager.LogDownloadComplete), DisplayDownloadProcessDetail,
            _ => "Failed");

        // The databases and all later groups follow the download step, so the bundles they read
        // have been dealt with by then.
        Register(databases, InitializeDropDatabase);
        Register(databases, InitializeItemDatabase);
        Register(databases, InitializeUnitVfxDatabase);
        Register(databases, InitializeAbilityDatabase);
        Register(databases, InitializeGameStageDatabase);
        Register(databases, InitializeProgressionDatabase);
        Register(databases, InitializePrizePoolDatabase);
        Register(databases, InitializeCharacterAttributeDatabase);
        Register(databases, InitializeStoryDatabase);
        Register(databases, InitializeSurfaceDatabase);
        Register(databases, InitializeVoiceGroupDatabase);
        Register(databases, InitializeMarketDatabase);

        Register(settings, InitializeBasicSettings);
        Register(settings, InitializeGameModeSettings);
        Register(settings, InitializeUISettingDocument);
        Register(settings, InitializeDailyRewardsDocument);
        Register(settings, InitializeLevelRewardsDocument);
        Register(settings, InitializeCharacterUpgradeGraphUIDocument);
        Register(settings, InitializeGameRule);
        Register(settings, InitializeLanguageSourceHelper);
        Register(settings, InitializeAssetBundleSceneManager);
        Register(settings, InitializeNotificationDatabase);

        // The callback copies the list of names into the field that the next step reads; swapping
        // the two would leave that step with nothing to load.
        Register(assets, InitializeAssetBundlesToLoad,
            () => otherAssetBundlesToLoad = AssetBundlesToLoad.instance.assetBundlesToLoad);
        Register(assets, InitializeOtherAssetBundles);
        Register(assets, InitializePoolObjects);
        Register(assets, InitializeNetworkAssets);
        Register(preloading, InitializePreloadObjects);
        return processHandler;
    }

    /// <summary>
    /// Adapts a plain action to the handler's callback, which receives a success flag. On failure,
    /// or with no action, the callback does nothing, so follow-ups may rely on their operation's
    /// result.
    /// </summary>
    static Action<bool> OnSuccess(Action? action) => success =>
    {
        if (success) action?.Invoke();
    };

    static ILoadOperation? InitializeAssetBundles() => AssetBundleManager.Initialize();

    static ILoadOperation? InitializeAssetBundleInfoOverrider() => AssetBundleInfoOverrider.LoadFromAssetBundle();

    /// <summary>
    /// Reads the field when the step starts; if it were still null, the operation would count no
    /// files and finish at once. Ten files of 1.5 MB in total also pass without a dialog, while ten
    /// files of exactly 2 MB wait for the player's answer.
    /// </summary>
    ILoadOperation AskForDownloadingFiles() => new AskForDownloadingFilesOperation(getDownloadSizeOperation);

    static ILoadOperation? InitializeDropDatabase() => DropDatabase.LoadFromAssetBundle();

    static ILoadOperation? InitializeItemDatabase() => GameItemDatabase.LoadFromAssetBundle();

    static ILoadOperation? InitializeUnitVfxDatabase() => UnitVfxDatabase.LoadFromAssetBundle();

    static ILoadOperation? InitializeAbilityDatabase() => AbilityDatabase.LoadFromAssetBundle();

    static ILoadOperation? InitializeGameStageDatabase() => GameStageDatabase.LoadFromAssetBundle();

    static ILoadOperation? InitializeProgressionDatabase() => ProgressionDatabase.LoadFromAssetBundle();

    static ILoadOperation? InitializePrizePoolDatabase() => PrizePoolDatabase.LoadFromAssetBundle();

    static ILoadOperation? InitializeCharacterAttributeDatabase() => CharacterAttributeDatabase.LoadFromAssetBundle();

    static ILoadOperation? InitializeStoryDatabase() => StoryDatabase.LoadFromAssetBundle();

    static ILoadOperation? InitializeSurfaceDatabase() => SurfaceDatabase.LoadFromAssetBundle();

    static ILoadOperation? InitializeVoiceGroupDatabase() => VoiceGroupDatabase.LoadFromAssetBundle();

    static ILoadOperation? InitializeMarketDatabase() => MarketDatabase.LoadFromAssetBundle();

    static ILoadOperation? InitializeBasicSettings() => BasicSettings.LoadFromAssetBundle();

    static ILoadOperation? InitializeGameModeSettings() => GameModeSettings.LoadFromAssetBundle();

    static ILoadOperation? InitializeUISettingDocument() => UISettingDocument.LoadFromAssetBundle();

    static ILoadOperation? InitializeDailyRewardsDocument() => DailyRewardsDocument.LoadFromAssetBundle();

    static ILoadOperation? InitializeLevelRewardsDocument() => LevelRewardsDocument.LoadFromAssetBundle();

    static ILoadOperation? InitializeCharacterUpgradeGraphUIDocument() =>
        CharacterUpgradeGraphUIDocument.LoadFromAssetBundle();

    /// <summary>
    /// Loads a bundle by name without picking a typed asset from it, as InitializeNetworkAssets
    /// does too.
    /// </summary>
    static ILoadOperation? InitializeGameRule() => AssetBundleManager.LoadAssetBundle("gamerule");

    static ILoadOperation? InitializeLanguageSourceHelper() => LanguageSourceHelper.LoadFromAssetBundle();

    static ILoadOperation? InitializeAssetBundleSceneManager() => AssetBundleSceneManager.LoadFromAssetBundle();

    static ILoadOperation? InitializeNotificationDatabase() => NotificationDatabase.LoadFromAssetBundle();

    static ILoadOperation? InitializeAssetBundlesToLoad() => AssetBundlesToLoad.LoadFromAssetBundle();

    /// <summary>
    /// With five names of which the third fails, the operation ends with progress at 0.4 and no
    /// error, so this step cannot bring up the failure dialog.
    /// </summary>
    ILoadOperation InitializeOtherAssetBundles() => new LoadOtherAssetBundlesOperation(otherAssetBundlesToLoad);

    static ILoadOperation? InitializePoolObjects() => PoolObjectDatabase.LoadFromAssetBundle();

    static ILoadOperation? InitializeNetworkAssets() => AssetBundleManager.LoadAssetBundle("networkassets");

    static ILoadOperation? InitializePreloadObjects() => PreloadSettings.LoadFromAssetBundle();

    static ILoadOperation? DownloadAllAssetBundles()
    {
        // Logged before the request goes out, whatever the size query found.
        AnalyticsManager.LogDownloadStarted();
        return AssetBundleManager.DownloadAllAssetBundles();
    }

    void Register((string status, string failure) terms, Func<ILoadOperation?> start, Action? onSuccess = null) =>
        processHandler!.RegisterProcess(start, OnSuccess(onSuccess), _ => terms.status, _ => terms.failure);

    /// <summary>
    /// Null when the options are missing or hold no matching address; otherwise the same operation
    /// is both stored and returned.
    /// </summary>
    ILoadOperation? ObtainBaseDownloadingURL() => obtainBaseDownloadingUrlOperation = Download(initializationOptions?
        .GetAssetBundlesBaseDownloadPathContainerAddress(Device.platform, Device.isDevelopmentBuild));

    /// <summary>
    /// Runs on success only, which is what allows the null-forgiving reads. The result is filled by
    /// the operation's isDone getter, so that getter must have been read before this runs.
    /// </summary>
    void OnBaseDownloadingURLObtained() =>
        AssetBundleManagerBase.baseDownloadingURL = BaseAddressOf(obtainBaseDownloadingUrlOperation!.result!);

    ILoadOperation? GetDownloadSize() =>
        getDownloadSizeOperation = AssetBundleManager.GetDownloadSize(SizeTimeoutSeconds);

    /// <summary>
    /// Uses the invariant culture because the text goes to the log, unlike the player's texts,
    /// which follow Device.culture.
    /// </summary>
    void LogDownloadSize() => Log.Info(string.Format(
        CultureInfo.InvariantCulture, "Downloading {0} files of {1} MB",
        getDownloadSizeOperation!.undownloadedAssetBundles.Count,
        ByteToMetaBytes(getDownloadSizeOperation.totalBytes, 2)));
}
