namespace AssetBundles;

/// <summary>Locates a <see cref="BundleSingletonAsset{T}"/>.</summary>
[AttributeUsage(AttributeTargets.Class)]
public class BundleSingletonAssetAttribute(string assetBundleName, string assetName, string defaultPath)
    : BundleAssetAttribute(assetBundleName, assetName)
{
    /// <summary>The authoring folder, which means nothing at run time.</summary>
    public string defaultPath { get; } = defaultPath;
}
