using AssetBundles;

namespace Zu.Tests;

/// <summary>How resolved proxies are listed for clearing all at once, and let go at a scene load.</summary>
public sealed class AssetReferenceProxyTests : EngineTest
{
    readonly Sprite coin = new() { name = "Coin" };

    [Fact]
    public void AProxyIsListedOnceForEachTimeItsAssetIsSetAndEachClearingTakesOneListingAway()
    {
        var proxy = new BundleSpriteAssetReferenceProxy();
        proxy.SetAsset(coin);
        proxy.SetAsset(coin);
        proxy.ClearAssetReference();

        // Now asked to stay out of the list, it is still listed from the second time.
        proxy.Load(excludedFromClearAllAssetReferencesMethod: true);
        proxy.SetAsset(coin);
        BundleAssetReferenceProxy.ClearAllAssetReferences();
        Assert.False(proxy.isLoaded);

        // A clearing after the list was emptied has nothing to take away, and the next setting lists it afresh.
        proxy.ClearAssetReference();
        proxy.Load();
        proxy.SetAsset(coin);
        BundleAssetReferenceProxy.ClearAllAssetReferences();
        Assert.False(proxy.isLoaded);
    }

    [Fact]
    public void ClearingAllMeetsEveryListingOnceAndLeavesNoneBehind()
    {
        BundleSpriteAssetReferenceProxy first = new(), second = new();
        foreach (var proxy in new[] { first, second, first }) proxy.SetAsset(coin);

        BundleAssetReferenceProxy.ClearAllAssetReferences();
        Assert.Equal((false, false), (first.isLoaded, second.isLoaded));

        first.Load(excludedFromClearAllAssetReferencesMethod: true);
        first.SetAsset(coin);
        BundleAssetReferenceProxy.ClearAllAssetReferences();
        Assert.True(first.isLoaded);
    }

    [Fact]
    public void ASingleSceneLoadEndsTheSubscriptionOnlyWhileTheProxyStillAsksToBeCleared()
    {
        SceneCatalog.Offer("Yard", () => []);
        var proxy = new BundleSpriteAssetReferenceProxy();
        proxy.SetAsset(coin);
        proxy.clearAssetReferenceOnSceneUnloaded = false;
        LoadYard();
        Assert.False(proxy.isLoaded);

        // Set again without asking to be cleared, it is still let go by the subscription that was kept.
        proxy.SetAsset(coin);
        LoadYard();
        Assert.False(proxy.isLoaded);

        proxy.clearAssetReferenceOnSceneUnloaded = true;
        proxy.SetAsset(coin);
        LoadYard();
        proxy.SetAsset(coin);
        Scenes.Load("Yard", SceneLoadMode.Additive);
        RunFrames(3);
        Assert.True(proxy.isLoaded);
    }

    [Fact]
    public void AComponentProxyPlacesOneCopyOfATemplateThatItNames()
    {
        var template = Entity.Dormant("Banner");
        template.Add<Marker>();
        var stand = new Entity("Stand").Add<Stand>();
        stand.assetInBundle.SetAsset(template);
        Assert.Equal((null, false), (stand.asset, stand.InstantiateAsset()));

        (stand.assetInBundle.assetBundleName, stand.assetInBundle.assetName) = ("props", "Banner");
        Assert.Equal((true, false), (stand.InstantiateAsset(), stand.InstantiateAsset()));
        Assert.Equal(1, stand.transform.childCount);
        Assert.Same(stand.transform.GetChild(0).entity, stand.instantiatedAsset!.entity);
    }

    static void LoadYard()
    {
        Scenes.Load("Yard", SceneLoadMode.Single);
        RunFrames(3);
    }

    sealed class Marker : Behaviour;

    sealed class Stand : BundleComponentProxy<Marker>;
}
