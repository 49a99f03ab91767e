namespace ZuEngine.Desktop;

/// <summary>What the graphics device holds for one asset.</summary>
abstract class DeviceCopy : IDisposable
{
    /// <summary>A copy that can be made again is freed when it has gone unused for this many frames.</summary>
    const int IdleFrames = 3600;

    static readonly List<DeviceCopy> all = [];

    readonly GraphicsAsset asset;
    readonly int version;
    int lastUsedFrame = Clock.frame;

    protected DeviceCopy(GraphicsAsset asset)
    {
        asset.deviceCopy?.Dispose();
        (this.asset, version, asset.deviceCopy) = (asset, asset.version, this);
        all.Add(this);
    }

    public static void FreeIdle()
    {
        for (int i = all.Count - 1; i >= 0; i--)
        {
            if (all[i].asset is not (RenderTexture or Shader) && Clock.frame - all[i].lastUsedFrame > IdleFrames)
                all[i].Dispose();
        }
    }

    public static void FreeAll()
    {
        while (all.Count > 0) all[^1].Dispose();
    }

    public void Dispose()
    {
        all.Remove(this);
        asset.deviceCopy = null;
        Free();
    }

    /// <summary>The asset's copy, unless it has none or has changed since.</summary>
    protected static T? Current<T>(GraphicsAsset asset) where T : DeviceCopy
    {
        if (asset.deviceCopy is not T copy || copy.version != asset.version) return null;

        copy.lastUsedFrame = Clock.frame;
        return copy;
    }

    protected abstract void Free();
}
