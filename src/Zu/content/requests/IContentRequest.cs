namespace AssetBundles;

/// <summary>One bundle on its way. The poller updates it each frame, and disposes of it when it has ended.</summary>
public interface IContentRequest : IDisposable
{
    /// <summary>Null until done, and when what arrived is no bundle.</summary>
    Bundle? assetBundle { get; }

    /// <summary>The full name.</summary>
    string assetBundleName { get; }

    string error { get; }
    bool isDone { get; }
    bool isError { get; }
    float progress { get; }

    void Update();
}

public interface IDownloadRequest : IContentRequest
{
    /// <summary>0 until it is known.</summary>
    ulong bytes { get; }

    string url { get; }

    /// <summary>The download yields an open bundle, which the registry must keep.</summary>
    bool downloadAndLoad { get; }

    void OnDownloadFinished(BundleManifest? manifest);
}

public interface ILoadingRequest : IContentRequest
{
    string path { get; }
}
