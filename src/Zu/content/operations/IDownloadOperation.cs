namespace AssetBundles;

public interface IDownloadAssetBundleOperation : ILoadOperation
{
    string downloadingAssetBundleName { get; }

    /// <summary>The size of the bundle under way; 0 until it is known.</summary>
    ulong bytes { get; }
}

/// <summary>Downloads one bundle after another. Name, size and progress are those of the current one.</summary>
public interface IDownloadAssetBundlesOperation : IDownloadAssetBundleOperation
{
    /// <summary>The current bundle's place in the list, counted from 1.</summary>
    int overallDownloadProgress { get; }

    int maxOverallDownloadProgress { get; }
}

public interface IGetAssetBundleDownloadSizeOperation : ILoadOperation
{
    string assetBundleName { get; }

    /// <summary>0 when it could not be found out.</summary>
    ulong bytes { get; }
}

public interface IGetDownloadSizeOperation : ILoadOperation
{
    /// <summary>Logical names and sizes, in the manifest's order. Empty until done.</summary>
    IReadOnlyList<KeyValuePair<string, ulong>> undownloadedAssetBundles { get; }

    ulong totalBytes { get; }
}
