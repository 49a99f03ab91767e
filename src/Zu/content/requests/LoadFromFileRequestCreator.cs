namespace AssetBundles;

/// <summary>Reads the bundles that came with the program.</summary>
public sealed class LoadFromFileRequestCreator : ContentRequestCreator
{
    const string FileScheme = "file://";

    public override IDownloadRequest? CreateDownloadRequest(
        string assetBundleName, string fullAssetBundleName, Hash128? hash, bool downloadAndLoad) =>
        hash == null ? new DownloadFromFileRequest(this, fullAssetBundleName) : null;

    public override ILoadingRequest CreateLoadingRequest(
        string assetBundleName, string fullAssetBundleName, Hash128? hash) =>
        new LoadFromFileRequest(this, fullAssetBundleName);

    public override bool IsAssetBundleDownloaded(string assetBundleName, string fullAssetBundleName, Hash128? hash) =>
        true;

    internal static BundleRequest Read(string fullName)
    {
        string path = AddressOf(fullName);
        return BundleRequest.FromFile(
            path.StartsWith(FileScheme, StringComparison.Ordinal) ? path[FileScheme.Length..] : path);
    }
}

sealed class DownloadFromFileRequest(LoadFromFileRequestCreator creator, string fullName)
    : DownloadRequest<LoadFromFileRequestCreator>(creator, fullName, LoadFromFileRequestCreator.Read(fullName))
{
    public override ulong bytes => 0;
}

sealed class LoadFromFileRequest(LoadFromFileRequestCreator creator, string fullName)
    : LoadingRequest<LoadFromFileRequestCreator>(creator, fullName, LoadFromFileRequestCreator.Read(fullName));
