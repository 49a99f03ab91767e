namespace AssetBundles;

/// <summary>
/// Content work that is polled or yielded. It never throws at its caller: a failed one is done and in error.
/// </summary>
public interface ILoadOperation : IOperation
{
    bool isError { get; }

    /// <summary>Set only once it has failed; some operations give empty text until then, and some none.</summary>
    string? error { get; }

    /// <summary>From 0 to 1.</summary>
    float progress { get; }
}

public interface ILoadAssetBundleOperation : ILoadOperation
{
    string assetBundleName { get; }
}

public interface ILoadAssetOperation<out T> : ILoadAssetBundleOperation where T : EngineObject
{
    string assetName { get; }
    Type assetType { get; }

    /// <summary>Null, without an error, when the bundle holds no such asset.</summary>
    T? asset { get; }
}

public interface ILoadAssetBundleManifestOperation : ILoadAssetBundleOperation
{
    BundleManifest? manifest { get; }
}

public interface ILoadLevelOperation : ILoadAssetBundleOperation
{
    string levelName { get; }
    bool isAdditive { get; }

    /// <summary>While false, the load waits at a progress of 0.9.</summary>
    bool allowSceneActivation { get; set; }
}

public interface IGetDownloadContentInfoOperation : ILoadOperation
{
    DownloadContentInfo? downloadContentInfo { get; }
}
