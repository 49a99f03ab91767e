/*
 * Serves bundles straight from disk, so a bundle with a hash counts as present and gets no
 * download request. One without a hash does get a request, but that request is a file read too.
 * Both kinds of request start reading when they are constructed and then only pass on the state of
 * the engine's read.
 */
namespace AssetBundles;

/// <summary>Reads the bundles that came with the program.</summary>
public sealed class LoadFromFileRequestCreator : ContentRequestCreator
{
    const string FileScheme = "file://";

    /// <summary>
    /// The null hash marks a bundle outside the manifest. The downloadAndLoad argument has no
    /// effect here: the request made reports true for it in any case.
    /// </summary>
    public override IDownloadRequest? CreateDownloadRequest(
        string assetBundleName, string fullAssetBundleName, Hash128? hash, bool downloadAndLoad) =>
        hash == null ? new DownloadFromFileRequest(this, AddressOf(fullAssetBundleName), fullAssetBundleName) : null;

    public override ILoadingRequest CreateLoadingRequest(
        string assetBundleName, string fullAssetBundleName, Hash128? hash) =>
        new LoadFromFileRequest(this, AddressOf(fullAssetBundleName), fullAssetBundleName);

    public override bool IsAssetBundleDownloaded(string assetBundleName, string fullAssetBundleName, Hash128? hash) =>
        true;

    /// <summary>
    /// A file load always starts; a missing file, or one that is no bundle, ends it without a bundle and without an
    /// error, and whoever waits for the bundle reports its absence.
    /// </summary>
    internal static BundleRequest Read(string path) =>
        BundleRequest.FromFile(path.StartsWith(FileScheme, StringComparison.Ordinal) ? path[FileScheme.Length..] : path);
}

sealed class DownloadFromFileRequest(LoadFromFileRequestCreator creator, string loadingPath, string fullAssetBundleName)
    : DownloadRequest<LoadFromFileRequestCreator>(creator)
{
    /// <summary>
    /// The read begins with this initializer, so making the request is enough to start it.
    /// </summary>
    readonly BundleRequest loadingRequest = LoadFromFileRequestCreator.Read(loadingPath);

    public override Bundle? assetBundle => loadingRequest.bundle;
    public override string assetBundleName => fullAssetBundleName;
    public override string url => loadingPath;
    public override bool isDone => loadingRequest.isDone;
    /// <summary>
    /// Stays false even for a missing file. Such a request ends with isDone true and assetBundle
    /// null, so a caller has to test the bundle and not only this flag.
    /// </summary>
    public override bool isError => false;
    public override float progress => loadingRequest.progress;
    /// <summary>
    /// No size is worked out for a file read, so it stays at the value that means unknown.
    /// </summary>
    public override ulong bytes => 0;
    public override string error => "";
    /// <summary>
    /// The read leaves an open bundle, which the registry has to take over.
    /// </summary>
    public override bool downloadAndLoad => true;
}

sealed class LoadFromFileRequest(LoadFromFileRequestCreator creator, string loadingPath, string fullAssetBundleName)
    : LoadingRequest<LoadFromFileRequestCreator>(creator)
{
    readonly BundleRequest loadingRequest = LoadFromFileRequestCreator.Read(loadingPath);

    public override string assetBundleName => fullAssetBundleName;
    public override string path => loadingPath;
    public override bool isDone => loadingRequest.isDone;
    public override bool isError => false;
    public override float progress => loadingRequest.progress;
    public override string error => "";
    public override Bundle? assetBundle => loadingRequest.bundle;
}
