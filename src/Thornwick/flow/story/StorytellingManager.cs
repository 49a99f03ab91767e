using AssetBundles;
using Thornwick.UI;
using Thornwick.Utils;

namespace Thornwick;

/// <summary>Plays a story in a scene of its own, reports it if it is a stage, and moves on to the next scene.</summary>
public sealed class StorytellingManager : Behaviour
{
    const float LeastRewardSeconds = 1.5f;

    /// <summary>Carries the story from the scene that asks for it into this one.</summary>
    static Request request = new(null, null, "", "", null);

    /// <summary>Seconds between the last line and what follows.</summary>
    public float endDelay = 1;

    float startTime;

    public static void LoadScene(GameStage storytellingStage)
    {
        if (!storytellingStage.isStorytellingStage)
            throw new ArgumentException($"{storytellingStage.itemName} is not a storytelling stage");

        Load(storytellingStage.scene, new(
            null, storytellingStage.storytellingObject, storytellingStage.storytellingBlockName,
            storytellingStage.endSceneAfterStorytelling, storytellingStage));
    }

    public static void LoadScene(
        Entity? storytellingObject, string dialogBlockName, string? endScene, string? storytellingScene = null) =>
        Load(storytellingScene, new(storytellingObject, null, dialogBlockName, endScene, null));

    public static void LoadScene(
        BundleTemplateReferenceProxy? storytellingObjectProxy, string dialogBlockName, string? endScene,
        string? storytellingScene = null) =>
        Load(storytellingScene, new(null, storytellingObjectProxy, dialogBlockName, endScene, null));

    public void OnComplete() => CallAfter(endDelay, Report);

    protected override void FirstTick() => StartRoutine(Tell());

    static void Load(string? scene, Request story)
    {
        request = story;
        SceneLoadingManager.LoadScene(
            string.IsNullOrEmpty(scene) ? BasicSettings.instance.storytellingSettings.storytellingScene : scene,
            manuallyCompleteLoading: true);
    }

    static void LoadEndScene() => SceneLoadingManager.LoadScene(string.IsNullOrEmpty(request.endScene)
        ? BasicSettings.instance.storytellingSettings.defaultStorytellingEndScene
        : request.endScene);

    IEnumerator Tell()
    {
        var template = request.storytellingObject;
        if (template == null && request.storytellingObjectProxy is { } proxy)
        {
            yield return proxy.LoadAsync();
            template = proxy.asset;
        }

        if (template != null) Template.Spawn(template);

        SceneLoadingManager.CompleteLoading();
        StoryBlockRunner.ExecuteBlock(request.dialogBlockName, OnComplete);
        startTime = Clock.realTime;
    }

    void Report()
    {
        bool wasSent = request.stage != null
            && TwkNetworking.Progression.CompleteStorytellingStage(
                request.stage, Clock.realTime - startTime, OnReported);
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

    sealed record Request(
        Entity? storytellingObject, BundleTemplateReferenceProxy? storytellingObjectProxy, string dialogBlockName,
        string? endScene, GameStage? stage);
}
