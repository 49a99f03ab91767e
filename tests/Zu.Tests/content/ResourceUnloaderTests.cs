/*
 * Checks when meshes, materials and garbage are let go, and how a loader assigns materials to
 * renderers. Proxies are given their assets directly through SetAsset, so no bundle has to be
 * read. Releases are observed from outside, through a stream standing for the mesh's device copy,
 * the isLoaded flag of the proxies and a weak reference.
 */
using System.Reflection;
using System.Runtime.CompilerServices;
using AssetBundles;

namespace Zu.Tests;

public sealed class ResourceUnloaderTests : EngineTest
{
    [Fact]
    public void AMeshLeavesTheDeviceWithItsLastUser()
    {
        // A MemoryStream stops being readable once disposed, so CanRead tells whether the device
        // copy has been released.
        var (mesh, material, copy) = (new Mesh(), new Material(), new MemoryStream());

        // Only a real graphics device makes such a copy.
        typeof(GraphicsAsset).GetProperty("deviceCopy", BindingFlags.Instance | BindingFlags.NonPublic)!
            .SetValue(mesh, copy);
        Entity first = User(), second = User();

        first.DestroyNow();
        Assert.True(copy.CanRead);
        second.DestroyNow();
        Assert.False(copy.CanRead);

        Entity User()
        {
            var renderer = new Entity("Prop").Add(new MeshRenderer { mesh = mesh, material = material });
            renderer.entity.Add(new MaterialResourcesUnloader { renderers = [renderer] });
            // The renderer is listed twice on purpose: destroying the first user must not take
            // away the use that belongs to the second.
            return renderer.entity.Add(new MeshResourcesUnloader { meshFilters = [renderer, renderer] }).entity;
        }
    }

    [Fact]
    public void UnloadingWhatIsUnusedMayFirstDropEveryProxysAssetThatIsNotExcludedAndCollectGarbage()
    {
        var kept = new BundleMaterialAssetReferenceProxy { excludedFromClearAllAssetReferencesMethod = true };
        var dropped = new BundleMaterialAssetReferenceProxy();
        kept.SetAsset(new Material());
        dropped.SetAsset(new Material());
        var garbage = Garbage();

        ResourcesHelper.UnloadUnusedAssets();
        // By default the proxies keep their assets, and clearing them has to be requested.
        Assert.True(dropped.isLoaded);
        ResourcesHelper.UnloadUnusedAssets(triggerGC: true, clearProxyAssetReferences: true);
        Assert.Equal((true, false, false), (kept.isLoaded, dropped.isLoaded, garbage.IsAlive));

        // Without inlining, no reference to the array lingers in the test's own frame, where it
        // could keep the array alive through the collection.
        [MethodImpl(MethodImplOptions.NoInlining)]
        static WeakReference Garbage() => new(new byte[1024]);
    }

    [Fact]
    public void ALoaderGivesEachRendererItsMaterialsOrThoseOfAVariantAndAnAsyncLoadOfLoadedOnesFinishesAtOnce()
    {
        var (plain, trim, gilded) = (Proxy("plain"), Proxy("trim"), Proxy("gilded"));
        var renderer = new Entity("Gun").Add(new MeshRenderer());
        var loader = renderer.entity.Add(new BundleMaterialLoader
        {
            bundleMaterialDataList = [new() { renderer = renderer, materialProxies = [plain, trim] }],
        });
        renderer.entity.Add(new VariantMaterial
        {
            variantMaterialDataSet =
            [
                new()
                {
                    // The original is a separate proxy with a Material of its own, so the match
                    // with trim rests on the bundle and asset names and not on the material
                    // object.
                    variantName = "Gold",
                    materialVariations = [new() { originalMaterial = Proxy("trim"), variantMaterial = gilded }],
                },
            ],
        });

        int called = 0;
        Material[] own = [plain.asset!, trim.asset!], gold = [plain.asset!, gilded.asset!];
        loader.LoadAsync(() => called++);
        // No frame has run, so the callback came before LoadAsync returned.
        Assert.Equal(1, called);
        Assert.Equal(own, renderer.materials);
        loader.Load("Gold");
        // Only trim has a variation, and plain keeps its place and its material.
        Assert.Equal(gold, renderer.materials);

        // A variant that the object does not list leaves its own materials.
        loader.LoadAsync("Frost", () => called++);
        Assert.Equal(2, called);
        Assert.Equal(own, renderer.materials);

        static BundleMaterialAssetReferenceProxy Proxy(string name)
        {
            var proxy = new BundleMaterialAssetReferenceProxy { assetBundleName = "materials", assetName = name };
            proxy.SetAsset(new Material());
            return proxy;
        }
    }
}
