namespace AssetBundles;

/// <summary>
/// Knows how to get bundles from one kind of place. Bundles outside the manifest come without a hash.
/// </summary>
public abstract class ContentRequestCreator
{
    /// <summary>Null when the bundle needs no download.</summary>
    public abstract IDownloadRequest? CreateDownloadRequest(
        string assetBundleName, string fullAssetBundleName, Hash128? hash, bool downloadAndLoad);

    public abstract ILoadingRequest? CreateLoadingRequest(
        string assetBundleName, string fullAssetBundleName, Hash128? hash);

    public abstract bool IsAssetBundleDownloaded(string assetBundleName, string fullAssetBundleName, Hash128? hash);

    public virtual void OnDownloadFinished(IDownloadRequest downloadRequest, BundleManifest? manifest)
    {
    }

    public virtual void OnFatalErrorOccur()
    {
    }

    protected static string AddressOf(string fullName) =>
        AssetBundleManagerBase.GetBaseDownloadingURL(fullName) + fullName;
}
