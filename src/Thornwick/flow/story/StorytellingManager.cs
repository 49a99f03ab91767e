/*
 * Carries a story request across a scene load and plays it on the other side. LoadScene puts the
 * request in static fields and loads the storytelling scene, where FirstTick starts Tell; that
 * spawns the story's object, completes the loading and runs the block. The block's end calls
 * OnComplete, which after a delay reports the stage, if there is one. The end scene follows at
 * once if no report was sent, or else after the reply and any reward popup.
 */
using AssetBundles;
using Thornwick.UI;
using Thornwick.Utils;

namespace Thornwick;

/// <summary>Plays a story in a scene of its own, reports it if it is a stage, and moves on to the next scene.</summary>
public sealed class StorytellingManager : Behaviour
{
    const float LeastRewardSeconds = 1.5f;

    // The story, carried from the scene that asks for it into this one; each request sets all five.
    static Entity? s_storytellingObject;
    static BundleTemplateReferenceProxy? s_storytellingObjectProxy;
    static string s_dialogBlockName = "";
    static string? s_endScene;
    static GameStage? s_storytellingStage;

    /// <summary>Seconds between the last line and what follows.</summary>
    public float endDelay = 1;

    float startTime;

    public static void LoadScene(GameStage storytellingStage)
    {
        if (!storytellingStage.isStorytellingStage)
            throw new ArgumentException($"{storytellingStage.itemName} is not a storytelling stage");

        // Of the overloads, only this one passes a stage, so stories loaded through the others go
        // to their end scene without a report.
        Load(
            storytellingStage.scene, null, storytellingStage.storytellingObject,
            storytellingStage.storytellingBlockName, storytellingStage.endSceneAfterStorytelling, storytellingStage);
    }

    public static void LoadScene(
        Entity? storytellingObject, string dialogBlockName, string? endScene, string? storytellingScene) =>
        Load(storytellingScene, storytellingObject, null, dialogBlockName, endScene, null);

    public static void LoadScene(
        BundleTemplateReferenceProxy? storytellingObjectProxy, string dialogBlockName, string? endScene,
        string? storytellingScene) =>
        Load(storytellingScene, null, storytellingObjectProxy, dialogBlockName, endScene, null);

    public void OnComplete() => CallAfter(endDelay, Report);

    protected override void FirstTick() => StartRoutine(Tell());

    static void Load(
        string? scene, Entity? storytellingObject, BundleTemplateReferenceProxy? storytellingObjectProxy,
        string dialogBlockName, string? endScene, GameStage? storytellingStage)
    {
        (s_storytellingObject, s_storytellingObjectProxy, s_dialogBlockName, s_endScene, s_storytellingStage) =
            (storytellingObject, storytellingObjectProxy, dialogBlockName, endScene, storytellingStage);
        // The fields are set before this because Tell reads them in the new scene. Loading stays
        // open until Tell completes it, which gives it time to load and spawn the story's object.
        SceneLoadingManager.LoadScene(
            string.IsNullOrEmpty(scene) ? BasicSettings.instance.storytellingSettings.storytellingScene : scene,
            manuallyCompleteLoading: true);
    }

    static void LoadEndScene() => SceneLoadingManager.LoadScene(string.IsNullOrEmpty(s_endScene)
        ? BasicSettings.instance.storytellingSettings.defaultStorytellingEndScene
        : s_endScene);

    IEnumerator Tell()
    {
        var template = s_storytellingObject;
        // The proxy is used only when no object was given directly. Waiting for it holds back the
        // block too, so the block does not start before its object exists.
        if (template == null && s_storytellingObjectProxy is { } proxy)
        {
            yield return proxy.LoadAsync(null);
            template = proxy.asset;
        }

        if (template != null) Template.Spawn(template);

        SceneLoadingManager.CompleteLoading();
        // A block that no flowchart has must still lead to OnComplete, or the story would never
        // reach its end scene.
        StoryBlockRunner.ExecuteBlock(s_dialogBlockName, OnComplete, invokeOnCompleteIfBlockNotFound: true);
        startTime = Clock.realTime;
    }

    void Report()
    {
        // The time sent is in real seconds and includes endDelay: a block of 60 seconds with a
        // delay of 1 reports about 61. When this is false no reply is awaited, so the end scene is
        // loaded here instead of in OnReported.
        bool wasSent = s_storytellingStage != null
            && TwkNetworking.Progression.CompleteStorytellingStage(
                s_storytellingStage, Clock.realTime - startTime, OnReported);
        if (!wasSent) LoadEndScene();
    }

    void OnReported(bool success, CompleteGameStageResultData result)
    {
        // A lost connection answers the report too, and its handler may have left this scene already.
        if (this == null) return;

        if (success && UIHelper.GetSignificantInventoryData(result.gameReward) is { } reward)
            RewardPopup.instance!.Show(reward, LoadEndScene, LeastRewardSeconds);
        else
            LoadEndScene();
    }
}
