/*
 * Takes a draw from the menu to the summoning scene and back. PlayGachaScene starts the Play
 * routine, which loads the scene if needed, activates it, silences the menu and hands the prizes
 * to GachaScene. When the animation ends, the closure in Play restores the menu and then calls
 * back. The loading handle is kept between draws, so later ones pass straight through the waiting
 * steps.
 */
using ZuEngine.Audio;
using ZuEngine.UI;
using ZuUtility;

namespace Thornwick.UI;

/// <summary>Plays the summoning in its own scene, which is loaded at the first draw and then kept.</summary>
public sealed partial class GachaPlayer : ZuUtility.Singleton<GachaPlayer>
{
    public SceneField gachaScene = new();
    public ShaderWarmUp? gachaSceneShaderVariantCollection;

    GachaSceneLoadingHandle? gachaSceneLoadingHandle;
    Routine? playRoutine;

    /// <summary>
    /// Turns false again after a failed load, because Play then drops the handle. That also lets
    /// the next draw try afresh.
    /// </summary>
    public bool isLoadingOrActivatingStarted => gachaSceneLoadingHandle != null;
    public bool isLoading => gachaSceneLoadingHandle is { isLoaded: false };
    public bool isLoaded => gachaSceneLoadingHandle is { isLoaded: true };
    public bool isSceneActivating => gachaSceneLoadingHandle is { isSceneActivating: true };
    public bool isSceneActivated => gachaSceneLoadingHandle is { isSceneActivated: true };

    /// <summary>True until the animation has started.</summary>
    public bool isProcessingPlayCommand => playRoutine is { isDone: false };

    /// <summary>The callback gets true when the animation has ended, and false when it cannot be played.</summary>
    public void PlayGachaScene(TwkLuckyDrawPrizeResult prizeResult, Action<bool>? callback)
    {
        if (isProcessingPlayCommand) callback?.Invoke(false);
        else playRoutine = StartRoutine(Play(prizeResult, callback));
    }

    public void TryToLoadGachaScene()
    {
        if (gachaSceneLoadingHandle != null) return;
        gachaSceneLoadingHandle = new GachaSceneLoadingHandle(gachaScene);
        gachaSceneLoadingHandle.StartLoading();
    }

    IEnumerator Play(TwkLuckyDrawPrizeResult prizes, Action<bool>? callback)
    {
        TryToLoadGachaScene();
        var handle = gachaSceneLoadingHandle!;
        while (!handle.isLoaded && !handle.isError) yield return null;
        if (handle.isError)
        {
            // The prizes are won already, and must be shown all the same.
            gachaSceneLoadingHandle = null;
            callback?.Invoke(false);
            yield break;
        }

        // Warming up comes before activation, so the shaders are ready when the scene is first
        // drawn.
        if (gachaSceneShaderVariantCollection is { isWarmedUp: false } shaders)
        {
            shaders.WarmUp();
            yield return null;
        }

        // Does nothing on later draws, when the scene is active already. The wait below also
        // covers GachaScene.active, which is set by that component's own Created.
        handle.ActivateScene();
        while (handle.keepWaiting || GachaScene.active == null) yield return null;

        var stage = GachaScene.active;
        // Lists just what is enabled now, so that the end of the animation does not switch on
        // parts that were off before it.
        var menu = ShownAndHeardInMenu();
        foreach (var part in menu) part.enabled = false;
        stage.Activate();
        stage.PlaySummonAnimation(prizes, () =>
        {
            // A part may have been destroyed while the animation ran, hence OrNull.
            foreach (var part in menu) part.OrNull()?.enabled = true;
            stage.Deactivate();
            // Deactivate leaves the active scene as it is, so the menu's scene is made active
            // again here, before the callback runs.
            Scenes.active = entity.scene;
            callback?.Invoke(true);
        });
    }

    /// <summary>
    /// Takes the emitters that disabling stops and enabling starts again, so the enabled flag alone
    /// is enough to silence and resume them.
    /// </summary>
    List<Behaviour> ShownAndHeardInMenu() =>
    [
        .. entity.scene!.roots.Select(root => root.FindInChildren<Canvas>()).OfType<Canvas>()
            .Where(canvas => canvas.enabled),
        .. entity.scene.FindAll<SoundEmitter>()
            .Where(emitter => emitter is { enabled: true, isPlaying: true, playOnEnable: true, stopOnDisable: true }),
    ];
}
