/*
 * Turns the overrides authored per platform into a lookup table when the document loads, from
 * which a bundle's address and hash can be asked for by full name. Loaded fills the table through
 * Resolve, and the getters read only the running platform's part of it. Later edits to the
 * authored list therefore have no effect until Loaded runs again.
 */
using System.Diagnostics.CodeAnalysis;

namespace AssetBundles;

/// <summary>
/// Sends single bundles to other addresses or versions. Of two overrides of a bundle, the later wins.
/// </summary>
[Document("Helpers", "settings/general", "AssetBundleInfoOverrider", "Assets/Settings")]
public sealed class AssetBundleInfoOverrider : Document<AssetBundleInfoOverrider>
{
    public List<PlatformAssetBundleInfoOverride> platformAssetBundleInfoOverrides = [];

    readonly Dictionary<DevicePlatform, Dictionary<string, RuntimeAssetBundleInfoOverride>> infoDictionary = [];
    string streamingAssetsPath = "", platformName = "";

    /// <summary>With the folders as they were when the document was loaded.</summary>
    public string ParseBaseDownloadingUrl(string template) => Utility.WithTrailingSlash(template
        .Replace("[StreamingAssetsPath]", streamingAssetsPath)
        .Replace("[PlatformName]", platformName));

    public bool GetInfoOverride(string fullName, out RuntimeAssetBundleInfoOverride info)
    {
        // Covers a platform without a group, where the second lookup never runs. A miss leaves a
        // null address and a false overrideHash, which the two getters below go by instead of the
        // result.
        info = default;
        return infoDictionary.TryGetValue(Device.platform, out var overrides) && overrides.TryGetValue(fullName, out info);
    }

    public bool GetBaseDownloadingUrlOverride(string fullName, [NotNullWhen(true)] out string? address)
    {
        GetInfoOverride(fullName, out var info);
        address = info.baseDownloadingUrl;
        return address != null;
    }

    public bool GetHashOverride(string fullName, out Hash128 hash)
    {
        GetInfoOverride(fullName, out var info);
        hash = info.hash;
        return info.overrideHash;
    }

    protected override void Loaded()
    {
        (streamingAssetsPath, platformName) = (Utility.GetStreamingAssetsPath(), Utility.GetPlatformName());
        infoDictionary.Clear();
        foreach (var group in platformAssetBundleInfoOverrides)
        {
            if (!infoDictionary.TryGetValue(group.platform, out var overrides))
                infoDictionary[group.platform] = overrides = [];
            // The later entry replaces the whole record: if the first sets an address and the
            // second only a version, the address is lost.
            foreach (var each in group.overrides) overrides[each.assetBundleName ?? ""] = Resolve(each);
        }
    }

    RuntimeAssetBundleInfoOverride Resolve(AssetBundleInfoOverride authored)
    {
        // With the shipped folder "/data" on Windows, the default template gives "/data/Windows/".
        // A ticked override with an empty address counts as none.
        string? address = authored.overrideBaseDownloadingUrl && !string.IsNullOrEmpty(authored.baseDownloadingUrl)
            ? ParseBaseDownloadingUrl(authored.baseDownloadingUrl)
            : null;
        var hash = authored.overrideHash && !string.IsNullOrEmpty(authored.version)
            ? Hash128.Of(authored.GetHashString())
            : default;
        return new(authored.assetBundleName ?? "", address != null, address, hash.isValid, hash);
    }
}
