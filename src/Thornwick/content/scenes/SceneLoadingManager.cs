using AssetBundles;
using ZuEngine.UI;
using ZuUtility;

namespace Thornwick;

/// <summary>
/// Changes scene by way of the loading scene, in which this component loads the target and shows how far it is.
/// </summary>
public sealed class SceneLoadingManager : Behaviour
{
    public const string LoadingSceneName = "LoadingScene";

    static SceneLinker target;
    static bool isAdditive;
    static Action? postLoadAction;

    /// <summary>The target, once the engine has announced it.</summary>
    public static Scene? loadedScene { get; private set; }

    public float progressDampTime = 0.2f;
    public Slider? loadingProgressSlider;
    public Text? loadingProgressText;

    float shownProgress;
    int shownPercent = -1;

    public static SceneLoadingManager? instance { get; private set; }

    public static void LoadScene(string sceneName, bool manuallyCompleteLoading = false,
        Action? onPreLoadSceneAction = null, Action? onPostLoadSceneAction = null)
    {
        if (!string.IsNullOrEmpty(sceneName))
            LoadScene(GetSceneLinker(sceneName), manuallyCompleteLoading, onPreLoadSceneAction, onPostLoadSceneAction);
    }

    /// <summary>
    /// With manual completion, the loading scene covers the target until <see cref="CompleteLoading"/>.
    /// </summary>
    public static void LoadScene(SceneLinker linker, bool manuallyCompleteLoading = false,
        Action? onPreLoadSceneAction = null, Action? onPostLoadSceneAction = null)
    {
        if (linker.IsNull()) return;

        Log.Info($"[SceneLoadingManager]==> {linker.sceneName}");
        onPreLoadSceneAction?.Invoke();

        // A load that overtakes one whose target has not come yet would otherwise see its action run for the loading
        // scene, and once more for its own target.
        Scenes.loaded -= OnSceneLoaded;
        (target, isAdditive, postLoadAction) = (linker, manuallyCompleteLoading, onPostLoadSceneAction);
        TryUnloadLoadingScene();
        ResourcesHelper.UnloadUnusedAssets();
        Scenes.Load(LoadingSceneName);
    }

    public static void CompleteLoading()
    {
        try
        {
            if (instance != null)
            {
                foreach (var root in instance.entity.scene?.roots.ToArray() ?? []) root.isActive = false;
                instance = null;
            }
        }
        catch (Exception)
        {
            // Whatever is left of the loading scene goes with its unload below.
        }
        TryUnloadLoadingScene();
    }

    /// <summary>Reading the scene document before it is loaded logs its error; the name is then a built-in scene.</summary>
    public static SceneLinker GetSceneLinker(string sceneName) =>
        AssetBundleSceneManager.instance is { } scenes ? scenes.GetSceneLinker(sceneName) : new SceneLinker(sceneName);

    public static void TryUnloadLoadingScene()
    {
        try
        {
            if (Scenes.Find(LoadingSceneName) is { } scene) Scenes.Unload(scene);
        }
        catch (Exception)
        {
            // There may be no loading scene to unload.
        }
    }

    protected override void Created() => instance = this;

    protected override void Enabled() => shownProgress = 0;

    protected override void FirstTick() => StartRoutine(LoadTarget());

    protected override void Destroyed()
    {
        if (instance == this) instance = null;
    }

    /// <summary>Static, because a plain load destroys the component before the target is announced.</summary>
    static void OnSceneLoaded(Scene scene, SceneLoadMode mode)
    {
        postLoadAction?.Invoke();
        Scenes.active = scene;
        Scenes.loaded -= OnSceneLoaded;
        loadedScene = scene;
    }

    /// <summary>
    /// A target that cannot be loaded would leave the player before a bar that never fills; the title loads the content
    /// again and says what failed.
    /// </summary>
    static void GiveUp(string error)
    {
        Log.Error($"[SceneLoadingManager] {target.sceneName} could not be loaded: {error}");
        Scenes.loaded -= OnSceneLoaded;
        Scenes.Load(ContentLayout.FirstScene);
    }

    IEnumerator LoadTarget()
    {
        yield return ResourcesHelper.UnloadUnusedAssetsAsync();

        Scenes.loaded += OnSceneLoaded;
        ILoadLevelOperation operation;
        try
        {
            operation = target.LoadSceneAsync(isAdditive);
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
            GiveUp(exception.Message);
            yield break;
        }

        // With manual completion, the rest of the bar belongs to the target's own preparation.
        float share = isAdditive ? 0.5f : 1;
        do
        {
            yield return null;
            UpdateLoadingProgress(share * Maths.InverseLerp(0, SceneOperation.HeldProgress, operation.progress));
        }
        while (!operation.isDone);

        if (operation.isError) GiveUp(operation.error ?? "");
        if (operation.isError || !isAdditive) yield break;

        yield return Wait.Until(() => GameManager.instance != null);
        while (GameManager.instance != null)
        {
            UpdateLoadingProgress(Maths.Lerp(share, 1, GameManager.instance.GetLoadingProgress()));
            yield return null;
        }
    }

    void UpdateLoadingProgress(float goal)
    {
        shownProgress += Damper.Damp(goal - shownProgress, progressDampTime, Clock.deltaTime);
        if (loadingProgressSlider != null) loadingProgressSlider.value = shownProgress;

        // The text changes only when the whole percentage does, which spares a new string in most frames. The figure
        // is rounded as the number format rounds the shown value: from its exact value, halves to the even neighbour.
        int percent = (int)Math.Round(shownProgress * 100d, MidpointRounding.ToEven);
        if (loadingProgressText != null && percent != shownPercent)
            loadingProgressText.text = (percent / 100.0).ToString("P0", Device.culture);
        shownPercent = percent;
    }
}
