namespace AssetBundles;

/// <summary>A download that the engine carries out in the background, made by a creator of type T.</summary>
public abstract class DownloadRequest<T>(T creator) : IDownloadRequest where T : ContentRequestCreator
{
    protected T creator { get; } = creator;

    public abstract Bundle? assetBundle { get; }
    public abstract string assetBundleName { get; }
    public abstract string url { get; }
    public abstract bool isDone { get; }
    public abstract bool isError { get; }
    public abstract float progress { get; }
    public abstract ulong bytes { get; }
    public abstract string error { get; }
    public abstract bool downloadAndLoad { get; }

    public virtual void OnDownloadFinished(BundleManifest? manifest) => creator.OnDownloadFinished(this, manifest);

    public virtual void Dispose()
    {
    }

    public virtual void Update()
    {
    }
}

/// <summary>A load that the engine carries out in the background, made by a creator of type T.</summary>
public abstract class LoadingRequest<T>(T creator) : ILoadingRequest where T : ContentRequestCreator
{
    protected T creator { get; } = creator;

    public abstract string assetBundleName { get; }
    public abstract string path { get; }
    public abstract bool isDone { get; }
    public abstract bool isError { get; }
    public abstract float progress { get; }
    public abstract string error { get; }
    public abstract Bundle? assetBundle { get; }

    public virtual void Dispose()
    {
    }

    public virtual void Update()
    {
    }
}
