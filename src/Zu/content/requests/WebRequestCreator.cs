/*
 * Decides from the cache whether a bundle must be downloaded, and makes the web requests for
 * downloading and for loading. Both kinds go through Fetch with the same address and hash, and the
 * request objects only pass on the state of the engine request they wrap. The cache test is keyed
 * by name and hash together, so a new hash under an old name leads to a new download.
 */
namespace AssetBundles;

/// <summary>Fetches bundles through the cache, so that each is downloaded again only when its hash changes.</summary>
public sealed class WebRequestCreator : ContentRequestCreator
{
    /// <summary>Refilled by each cache test.</summary>
    static readonly List<Hash128> cachedVersions = [];

    /// <summary>
    /// Gives null for a version that is already there, which tells the caller to go on without a
    /// download. The downloadAndLoad argument is not looked at; the request made reports true in
    /// any case.
    /// </summary>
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

    /// <summary>The cache keeps a bundle's versions under the last part of its name, without an extension.</summary>
    public override bool IsAssetBundleDownloaded(string assetBundleName, string fullAssetBundleName, Hash128? hash)
    {
        // Without a hash there is no version to look up, so the bundle counts as absent and is
        // fetched each time. This comes before the address test, so it holds for local addresses
        // too.
        if (hash is not { } version) return false;
        // A bundle whose base address is not on the web has nothing to download, so the cache is
        // not asked.
        if (!Utility.IsWebAddress(AssetBundleManagerBase.GetBaseDownloadingURL(fullAssetBundleName))) return true;

        BundleCache.GetCachedVersions(BundleCache.ShortName(assetBundleName), cachedVersions);
        // Other versions under the same name do not count: if only hash A is cached and B is
        // wanted, the answer is false.
        return cachedVersions.Contains(version);
    }

    static BundleRequest Fetch(string fullName, Hash128? hash) => BundleRequest.FromWeb(AddressOf(fullName), hash);
}

/// <summary>
/// The engine request is made by the creator and handed in, but this object owns it from then on
/// and disposes of it.
/// </summary>
sealed class WebDownloadRequest(WebRequestCreator creator, string fullAssetBundleName, BundleRequest downloadRequest)
    : DownloadRequest<WebRequestCreator>(creator)
{
    const int SizeTimeoutSeconds = 5;

    IGetAssetBundleDownloadSizeOperation? getDownloadSizeOperation;

    public override Bundle? assetBundle => downloadRequest.bundle;
    public override string assetBundleName => fullAssetBundleName;
    public override string url => downloadRequest.url;
    public override bool isDone => downloadRequest.isDone;
    public override bool isError => downloadRequest.isError;
    public override float progress => downloadRequest.progress;
    public override string error => downloadRequest.error;
    public override bool downloadAndLoad => true;

    /// <summary>The first read asks the server; 0 until it has answered.</summary>
    public override ulong bytes
    {
        get
        {
            // The operation is kept, so polling this property every frame sends one size query and
            // not one per read. A query that fails leaves the size at 0.
            getDownloadSizeOperation ??=
                AssetBundleManager.GetAssetBundleDownloadSize(fullAssetBundleName, SizeTimeoutSeconds);
            return getDownloadSizeOperation.isDone ? getDownloadSizeOperation.bytes : 0;
        }
    }

    public override void Dispose() => downloadRequest.Dispose();
}

sealed class WebLoadingRequest(WebRequestCreator creator, string fullAssetBundleName, BundleRequest loadingRequest)
    : LoadingRequest<WebRequestCreator>(creator)
{
    public override string assetBundleName => fullAssetBundleName;
    public override string path => loadingRequest.url;
    public override bool isDone => loadingRequest.isDone;
    public override bool isError => loadingRequest.isError;
    public override float progress => loadingRequest.progress;
    public override string error => loadingRequest.error;
    public override Bundle? assetBundle => loadingRequest.bundle;

    /// <summary>
    /// Ends the wrapped engine request together with this one, once the poller has no more use for
    /// it.
    /// </summary>
    public override void Dispose() => loadingRequest.Dispose();
}
