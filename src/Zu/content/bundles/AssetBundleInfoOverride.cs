namespace AssetBundles;

/// <summary>Another address, or another version, for one bundle.</summary>
public sealed class AssetBundleInfoOverride
{
    /// <summary>The full name. An override without one applies to no bundle.</summary>
    public string? assetBundleName;

    public bool overrideBaseDownloadingUrl;
    public string baseDownloadingUrl = "[StreamingAssetsPath]/[PlatformName]/";
    public bool overrideHash;

    /// <summary>Any label. Changing it makes every player download the bundle again.</summary>
    public string? version;

    public string GetHashString() => $"{assetBundleName}_{version}";
}

public sealed class PlatformAssetBundleInfoOverride
{
    /// <summary>Whether authoring tools show the group unfolded.</summary>
    public bool expand;

    public DevicePlatform platform;
    public List<AssetBundleInfoOverride> overrides = [];
}

/// <summary>An override with its address and hash worked out.</summary>
public readonly record struct RuntimeAssetBundleInfoOverride(
    string assetBundleName, bool overrideBaseDownloadingUrl, string? baseDownloadingUrl, bool overrideHash,
    Hash128 hash);
