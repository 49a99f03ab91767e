using System.Reflection;
using System.Runtime.CompilerServices;
using AssetBundles;

namespace Zu.Tests;

public sealed class ResourceUnloaderTests : EngineTest
{
    [Fact]
    public void AMeshLeavesTheDeviceWithItsLastUser()
    {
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
        Assert.True(dropped.isLoaded);
        ResourcesHelper.UnloadUnusedAssets(triggerGC: true, clearProxyAssetReferences: true);
        Assert.Equal((true, false, false), (kept.isLoaded, dropped.isLoaded, garbage.IsAlive));

        [MethodImpl(MethodImplOptions.NoInlining)]
        static WeakReference Garbage() => new(new byte[1024]);
    }
}
