/*
 * Runs scene loads through the loading scene and checks which scene is left and which callbacks
 * ran. The constructor offers a loading scene with a bar and a text, two targets and an empty
 * title scene, then sets up the bundle manager, so each test can start a load at once. Load starts
 * one, counts its post-load callback in postLoadCalls and lets a second pass. Yard carries a
 * component that completes the load by itself; Story does not and waits for CompleteLoading.
 */
using System.Globalization;
using AssetBundles;
using ZuEngine.UI;

namespace Thornwick.Tests;

public sealed class SceneLoadingTests : EngineTest
{
    int postLoadCalls;

    public SceneLoadingTests()
    {
        SceneCatalog.Offer(SceneLoadingManager.LoadingSceneName, () =>
        {
            var root = Entity.Dormant(SceneLoadingManager.LoadingSceneName);
            // Puts the widget on its own dormant child of the root and hands it back, so it can be
            // assigned within the initializer below.
            T Widget<T>(T widget) where T : Component
            {
                Entity.Dormant(typeof(T).Name, new UIRect()).Add(widget).transform.SetParent(root.transform);
                return widget;
            }
            root.Add(new SceneLoadingManager
            {
                loadingProgressSlider = Widget(new Slider()),
                loadingProgressText = Widget(new Text()),
            });
            return [root];
        });
        Offer<AutoCompleteLoading>("Yard");
        Offer<Scenery>("Story");
        SceneCatalog.Offer(ContentLayout.FirstScene, () => []);
        AssetBundleManager.SetupAssetBundleManager();
    }

    /// <summary>
    /// Yard completes itself, so it replaces the loading scene even when the load was asked to wait
    /// for a manual completion.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheTargetTakesTheLoadingScenesPlace(bool completesManually)
    {
        Load("Yard", completesManually);
        Assert.Equal(("Yard", 1), (Assert.Single(Scenes.all).name, postLoadCalls));
    }

    /// <summary>
    /// The first target is in no catalogue; the second names a bundle that cannot be used and so
    /// logs a further error. Either way the title scene is opened and the callback of the failed
    /// load is not run.
    /// </summary>
    [Theory]
    [InlineData("", false)]
    [InlineData("scenes/gone", true)]
    public void ATargetThatCannotBeLoadedLeadsToTheTitle(string bundle, bool completesManually)
    {
        int staleCalls = 0;
        SceneLoadingManager.LoadScene(new SceneLinker("Nowhere", bundle), completesManually,
            onPostLoadSceneAction: () => staleCalls++);
        RunSeconds(1);
        Assert.Equal((ContentLayout.FirstScene, 0), (Assert.Single(Scenes.all).name, staleCalls));
        AssertErrorLogged("Nowhere");
        if (bundle != "") AssertErrorLogged("Please initialize");
    }

    [Theory]
    [InlineData("en-US", @"^\d+%$")]
    [InlineData("es-ES", @"^\d+\s%$")]
    public void AManualLoadWithNoGameManagerHoldsTheBarUnderHalfInThePlayersNumbers(string culture, string shown)
    {
        // The culture decides the form of the percentage: Spanish puts a space before the sign,
        // and \s also matches a no-break space.
        Device.culture = CultureInfo.GetCultureInfo(culture);
        Load("Story", completesManually: true);
        var manager = SceneLoadingManager.instance!;
        float held = manager.loadingProgressSlider!.value;
        RunSeconds(1);

        Assert.InRange(held, 0.01f, 0.5f);
        // Another second has passed without the bar moving, so it is waiting for the completion
        // rather than creeping on.
        Assert.Equal(held, manager.loadingProgressSlider.value);
        Assert.Matches(shown, manager.loadingProgressText!.text);

        SceneLoadingManager.CompleteLoading();
        RunFrames(2);
        Assert.Equal(("Story", 1), (Assert.Single(Scenes.all).name, postLoadCalls));
    }

    /// <summary>The handler of the load that was overtaken would otherwise take the loading scene for the target.</summary>
    [Fact]
    public void ALoadThatOvertakesAnotherRunsItsOwnPostLoadActionOnceAndNotTheOther()
    {
        int overtaken = 0, overtaking = 0;
        SceneLoadingManager.LoadScene(new SceneLinker("Story"), true, onPostLoadSceneAction: () => overtaken++);
        // The first load must already have its loading scene up, or there would be nothing to
        // overtake.
        RunUntil(() => SceneLoadingManager.instance != null, mostFrames: 10);
        RunFrames(1);
        SceneLoadingManager.LoadScene(new SceneLinker("Yard"), onPostLoadSceneAction: () => overtaking++);
        RunSeconds(1);
        Assert.Equal(("Yard", 0, 1), (Scenes.active?.name, overtaken, overtaking));
    }

    /// <summary>
    /// Both paths end in "01", so the first entry wins. "BonusStage01" is not the end of the first
    /// path and goes on to the second. "Market" matches none, so the name itself comes back with an
    /// empty bundle, and the miss is logged.
    /// </summary>
    [Theory]
    [InlineData("Stage01", "scenes/Stage01", "stage01")]
    [InlineData("BonusStage01", "scenes/BonusStage01", "bonus")]
    [InlineData("01", "scenes/Stage01", "stage01")]
    [InlineData("Market", "Market", "")]
    public void ASceneIsFoundByTheEndOfItsPathInTheFirstEntryThatHasIt(string name, string scene, string bundle)
    {
        var scenes = new AssetBundleSceneManager
        {
            bundleScenes =
            [
                new() { scenePath = "scenes/Stage01", bundleName = "stage01" },
                new() { scenePath = "scenes/BonusStage01", bundleName = "bonus" },
            ],
        };
        Assert.Equal(new SceneLinker(scene, bundle), scenes.GetSceneLinker(name));
        Assert.Equal(bundle == "", log.Contains($"AssetBundle Not Found For {name}"));
    }

    [Fact]
    public void CompletingWithNoLoadingSceneUpDoesNothing()
    {
        // Copied, so that the later comparison is with the scenes as they were before the call.
        var before = Scenes.all.ToArray();
        SceneLoadingManager.CompleteLoading();
        RunFrames(1);
        Assert.Equal(before, Scenes.all);
    }

    [Fact]
    public void AnAutomaticSceneGoesStraightOn()
    {
        new Entity("Onward").Add(new AutoLoadScene { scene = ZuUtility.SceneField.Of(ContentLayout.FirstScene) });
        RunFrames(5);
        Assert.Equal(ContentLayout.FirstScene, Scenes.active?.name);
    }

    sealed class Scenery : Behaviour;

    static void Offer<T>(string scene) where T : Component, new() =>
        SceneCatalog.Offer(scene, () => [Entity.Dormant(scene).Add<T>().entity]);

    void Load(SceneLinker target, bool completesManually)
    {
        SceneLoadingManager.LoadScene(target, completesManually, onPostLoadSceneAction: () => postLoadCalls++);
        RunSeconds(1);
    }
}
