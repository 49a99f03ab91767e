using AssetBundles;

namespace Thornwick.Tests;

public sealed class SceneLoadingTests : EngineTest
{
    int postLoadCalls;

    public SceneLoadingTests()
    {
        Offer<SceneLoadingManager>(SceneLoadingManager.LoadingSceneName);
        Offer<AutoCompleteLoading>("Yard");
        SceneCatalog.Offer(ContentLayout.FirstScene, () => []);
        AssetBundleManager.SetupAssetBundleManager();
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheTargetTakesTheLoadingScenesPlace(bool completesManually)
    {
        Load("Yard", completesManually);
        Assert.Equal(("Yard", 1), (Assert.Single(Scenes.all).name, postLoadCalls));
    }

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

    [Fact]
    public void CompletingWithNoLoadingSceneUpDoesNothing()
    {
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

    static void Offer<T>(string scene) where T : Component, new() =>
        SceneCatalog.Offer(scene, () => [Entity.Dormant(scene).Add<T>().entity]);

    void Load(SceneLinker target, bool completesManually)
    {
        SceneLoadingManager.LoadScene(target, completesManually, onPostLoadSceneAction: () => postLoadCalls++);
        RunSeconds(1);
    }
}
