namespace AssetBundles;

/// <summary>A request that the engine carries out in the background.</summary>
public abstract class ContentRequest<T>(T creator, string fullAssetBundleName, BundleRequest request) : IContentRequest
    where T : ContentRequestCreator
{
    public Bundle? assetBundle => request.bundle;
    public string assetBundleName => fullAssetBundleName;
    public string error => request.error;
    public bool isDone => request.isDone;
    public bool isError => request.isError;
    public float progress => request.progress;

    protected T creator { get; } = creator;
    protected string address => request.url;

    public virtual void Update()
    {
    }

    public void Dispose() => request.Dispose();
}

public abstract class DownloadRequest<T>(T creator, string fullAssetBundleName, BundleRequest request)
    : ContentRequest<T>(creator, fullAssetBundleName, request), IDownloadRequest where T : ContentRequestCreator
{
    public abstract ulong bytes { get; }
    public string url => address;
    public bool downloadAndLoad => true;

    public virtual void OnDownloadFinished(BundleManifest? manifest) => creator.OnDownloadFinished(this, manifest);
}

public abstract class LoadingRequest<T>(T creator, string fullAssetBundleName, BundleRequest request)
    : ContentRequest<T>(creator, fullAssetBundleName, request), ILoadingRequest where T : ContentRequestCreator
{
    public string path => address;
}
