namespace AssetBundles;

/// <summary>Locates a <see cref="Document{T}"/>, and files it under a category for authors.</summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class DocumentAttribute(string categoryName, string assetBundleName, string assetName, string defaultPath)
    : BundleSingletonAssetAttribute(assetBundleName, assetName, defaultPath)
{
    public string categoryName { get; } = categoryName;
}
