/*
 * Runs the title scene's start-up and shows its progress. StartInitialize, called by the timer or
 * from outside, begins StartUpRoutine: unless the static initialized flag is set, it runs the
 * operations from Setup, and then it fetches and reads the server list. Tick meanwhile copies the
 * handler's state to the bar and the text. A failure ends the routine with a dialog whose answer
 * reloads the scene, so a retry is a fresh visit. Only the static flag carries over, and it
 * decides whether content is loaded again.
 */
using AssetBundles;
using Thornwick.UI;
using ZuEngine.UI;

namespace Thornwick;

/// <summary>
/// Starts the game: downloads and loads the content once per process, then fetches the server list on every visit of
/// the title scene.
/// </summary>
public sealed partial class Initializer : Behaviour
{
    const string ServerListFailure = "Failed To Retrieve Server List";

    public bool autoStart = true;
    public float autoStartDelay = 1;
    public Slider loadingBar = null!;
    public Text loadingDetail = null!;
    public string assetBundleExtension = "";
    /// <summary>
    /// The first is raised only on a visit that loads content, the second on each visit that ends
    /// with a readable server list.
    /// </summary>
    public Signal onInitializationStarted = new(), onInitializationFinished = new();

    InitializationOptions? initializationOptions;
    /// <summary>
    /// Not reset here: a retry reloads the scene instead of starting this instance again.
    /// </summary>
    bool isStarted;

    // Once the list download has failed, its failure text stays up behind the dialog, where the sequencer's last
    // status would otherwise say that all went well.
    bool isServerListFailed;

    /// <summary>
    /// Without this, a flag left set after the engine stops would make a later run in the same
    /// process skip loading.
    /// </summary>
    static Initializer() => Engine.stopped += () => initialized = false;

    /// <summary>Every load operation has succeeded in this process.</summary>
    public static bool initialized { get; private set; }

    /// <summary>Null unless the load operations ran in this visit of the scene.</summary>
    public LoadOperationProcessHandler? processHandler { get; private set; }

    public void StartInitialize()
    {
        // Covers a manual start followed by the delayed automatic one, which would otherwise run
        // the routine twice.
        if (isStarted) return;

        isStarted = true;
        StartRoutine(StartUpRoutine());
    }

    public void OnInitializationFinished() => onInitializationFinished.Raise();

    public void UpdateLanguageSource() => Localization.Refresh();

    /// <summary>Keeps asking until the game may write to storage.</summary>
    public IEnumerator RequestPermission()
    {
        const DevicePermission Storage = DevicePermission.WriteStorage;
        // Ends at once where the device has no permission service or the right is already held.
        while (Device.permissions is { } permissions && !Device.HasPermission(Storage))
        {
            bool proceed = false;
            Views.Tell(
                TwkMessage.PermissionRequested, TwkMessage.RequestExternalWritePermissionDescription, () =>
                    proceed = true);
            while (!proceed) yield return null;

            // Checked again after the answer, since the right may have been granted while the
            // dialog was up.
            var state = permissions.Check(Storage);
            if (state == PermissionState.Granted) yield break;

            // Once the system no longer lets the game ask, the settings page is the way left to
            // grant the right.
            if (state == PermissionState.ShouldAsk) permissions.Request(Storage);
            else permissions.OpenSettings();
            // Gives the request or the settings page a frame before the loop checks again and, if
            // need be, shows the dialog anew.
            yield return null;
        }
    }

    /// <summary>Any answer reloads the scene; with <paramref name="reset"/> all content is then loaded anew.</summary>
    public void ShowReinitializeDialog(string title, string content, bool reset) => Views.Tell(title, content, () =>
    {
        string scene = entity.scene!.name;
        if (reset)
        {
            // Cleared before the scene loads, so that the new visit goes through Setup again.
            // Without a reset the flag stays, and only the server list is fetched again.
            initialized = false;
            AssetBundleManagerBase.UnloadAllAssetBundle(true);
        }

        Scenes.Load(scene);
    });

    protected override void Created() =>
        initializationOptions = BuiltIn.Load<InitializationOptions>(InitializationOptions.AssetName);

    protected override void FirstTick()
    {
        if (autoStart) CallAfter(autoStartDelay, StartInitialize);
    }

    protected override void Tick()
    {
        if (isServerListFailed) return;

        // An error replaces the status text and leaves the bar where it stood.
        if (processHandler is { isError: true }) ShowDetail(processHandler.error);
        else ShowProgress(processHandler?.status ?? "", processHandler?.progress ?? 0);
    }

    IEnumerator StartUpRoutine()
    {
        if (!initialized)
        {
            // Set up before the signal is raised, so listeners already find processHandler filled.
            var operations = Setup();
            onInitializationStarted.Raise();
            ShowDetail("");
            // Permission is settled before the first operation starts.
            yield return RequestPermission();
            yield return operations.Start();
            if (operations.isError)
            {
                ShowReinitializeDialog(TwkMessage.Fail, TwkMessage.PleaseCheckYourInternetConnection, reset: true);
                yield break;
            }

            // Reached only when no operation failed; later visits then go straight to the server
            // list.
            initialized = true;
        }

        yield return FinalizeRoutine();
    }

    IEnumerator FinalizeRoutine()
    {
        yield return RetrieveMasterServerListRoutine();
        if (!isServerListFailed) DoFinalize();
    }

    IEnumerator RetrieveMasterServerListRoutine()
    {
        var download = ObtainMasterServerList();
        yield return OperationProcess(download, "Retrieving Server List", ServerListFailure);
        // Covers both a missing address, where the operation is null, and a failed download, whose
        // result stays null.
        if (download?.result is not { } text)
        {
            FailToRetrieveServerList();
            yield break;
        }

        try
        {
            TwkMasterServerList.LoadMasterServerListContent(text);
        }
        catch (Exception exception)
        {
            Log.Error($"The server list cannot be read: {exception.Message}");
            // The download itself went well, so OperationProcess has left its loading text up; the
            // failure text must be put in its place here.
            loadingDetail.text = ServerListFailure;
            FailToRetrieveServerList();
        }
    }

    void FailToRetrieveServerList()
    {
        isServerListFailed = true;
        ShowReinitializeDialog(TwkMessage.Fail, TwkMessage.PleaseCheckYourInternetConnection, reset: false);
    }

    TextDownloadOperation? ObtainMasterServerList() =>
        Download(initializationOptions?.GetServerListAddress(Device.platform, Device.isDevelopmentBuild));

    /// <summary>
    /// Polls once per frame until the operation is done or fails. A null operation counts as failed
    /// and skips the loop. Reading isDone is more than a check: for a text download it also stores
    /// the result, which the caller uses next.
    /// </summary>
    IEnumerator OperationProcess(ILoadOperation? loadOperation, string loadingText, string failedText)
    {
        bool isError = loadOperation == null, isDone = false;
        while (!isError && !isDone)
        {
            // The list download's own texts stand as they are, untranslated.
            (loadingDetail.text, loadingBar.value) = (loadingText, loadOperation!.progress);
            yield return null;
            try
            {
                (isDone, isError) = (loadOperation.isDone, loadOperation.isError);
            }
            catch (Exception exception)
            {
                Log.Exception(exception, this);
                // A getter that throws would go on doing so; treating it as a failure ends the
                // loop.
                isError = true;
            }
        }

        if (isError) loadingDetail.text = failedText;
    }

    void DoFinalize()
    {
        AnalyticsManager.LogInitializationComplete();
        // Refreshed before the finish signal, so listeners work with the current language source.
        UpdateLanguageSource();
        OnInitializationFinished();
    }

    void ShowProgress(string term, float progress)
    {
        ShowDetail(term);
        loadingBar.value = progress;
    }

    void ShowDetail(string term) => loadingDetail.text = Localization.Translate(term);

    /// <summary>
    /// Turns a missing or empty address into null, which callers treat as a step that cannot start.
    /// </summary>
    static TextDownloadOperation? Download(string? address) => string.IsNullOrEmpty(address) ? null : new(address);
}
