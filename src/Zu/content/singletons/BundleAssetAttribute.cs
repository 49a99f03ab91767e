namespace AssetBundles;

/// <summary>Says where in the downloaded content the one asset of a type is found.</summary>
[AttributeUsage(AttributeTargets.Class)]
public class BundleAssetAttribute(string assetBundleName, string assetName) : Attribute
{
    public string assetBundleName { get; } = assetBundleName;
    public string assetName { get; } = assetName;
}
