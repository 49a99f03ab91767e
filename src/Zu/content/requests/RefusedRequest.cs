namespace AssetBundles;

/// <summary>
/// Takes the place of a request whose name, which came from the server, could lead out of its folder.
/// </summary>
sealed class RefusedRequest(string fullName) : IDownloadRequest, ILoadingRequest
{
    public Bundle? assetBundle => null;
    public string assetBundleName => fullName;
    public string error => "The name is not a plain relative path";
    public bool isDone => true;
    public bool isError => true;
    public float progress => 0;
    public ulong bytes => 0;
    public string url => fullName;
    public string path => fullName;
    public bool downloadAndLoad => false;

    public void Update()
    {
    }

    public void OnDownloadFinished(BundleManifest? manifest)
    {
    }

    public void Dispose()
    {
    }
}
