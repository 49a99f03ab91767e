namespace AssetBundles;

/// <summary>Fetches bundles through the cache, so that each is downloaded again only when its hash changes.</summary>
public sealed class WebRequestCreator : ContentRequestCreator
{
    public override IDownloadRequest? CreateDownloadRequest(
        string assetBundleName, string fullAssetBundleName, Hash128? hash, bool downloadAndLoad)
    {
        if (!IsAssetBundleDownloaded(assetBundleName, fullAssetBundleName, hash))
            return new WebDownloadRequest(this, fullAssetBundleName, Fetch(fullAssetBundleName, hash));

        Log.Info($"Asset Bundle Already Downloaded: {assetBundleName} ({hash})");
        return null;
    }

    public override ILoadingRequest CreateLoadingRequest(
        string assetBundleName, string fullAssetBundleName, Hash128? hash) =>
        new WebLoadingRequest(this, fullAssetBundleName, Fetch(fullAssetBundleName, hash));

    public override bool IsAssetBundleDownloaded(string assetBundleName, string fullAssetBundleName, Hash128? hash) =>
        hash is { } version
        && (!Utility.IsWebAddress(AddressOf(fullAssetBundleName))
            || BundleCache.Contains(BundleCache.ShortName(fullAssetBundleName), version));

    static BundleRequest Fetch(string fullName, Hash128? hash) => BundleRequest.FromWeb(AddressOf(fullName), hash);
}

sealed class WebDownloadRequest(WebRequestCreator creator, string fullName, BundleRequest request)
    : DownloadRequest<WebRequestCreator>(creator, fullName, request)
{
    const int SizeTimeoutSeconds = 5;

    IGetAssetBundleDownloadSizeOperation? getDownloadSizeOperation;

    /// <summary>The first read asks the server.</summary>
    public override ulong bytes => (getDownloadSizeOperation ??=
        AssetBundleManager.GetAssetBundleDownloadSize(assetBundleName, SizeTimeoutSeconds)).bytes;
}

sealed class WebLoadingRequest(WebRequestCreator creator, string fullName, BundleRequest request)
    : LoadingRequest<WebRequestCreator>(creator, fullName, request);
