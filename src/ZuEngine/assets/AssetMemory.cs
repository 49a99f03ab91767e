namespace ZuEngine;

/// <summary>
/// Gives back the graphics device's copies of assets. The assets themselves stay whole, and are sent to the device
/// again if they are drawn again, so releasing too much costs time and never breaks anything.
/// </summary>
public static class AssetMemory
{
    public static void Release(Asset? asset)
    {
        // What a render texture shows exists only on the device.
        if (asset is not GraphicsAsset graphics || asset is RenderTexture) return;

        graphics.deviceCopy?.Dispose();
        graphics.deviceCopy = null;
    }

    /// <summary>Releases the bundled meshes that no renderer in a scene holds.</summary>
    public static void ReleaseUnused()
    {
        var inUse = Renderer.live.Select(each => (each as MeshRenderer)?.mesh ?? (each as SkinnedRenderer)?.mesh);
        var loaded = BundleContents.all.SelectMany(bundle => bundle.objects).SelectMany(document => document ?? []);
        foreach (var mesh in loaded.OfType<Mesh>().Except(inUse)) Release(mesh);
    }
}
