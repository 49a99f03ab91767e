namespace AssetBundles;

/// <summary>Names a material in a bundle.</summary>
public sealed class BundleMaterialAssetReferenceProxy : BundleAssetReferenceProxy<Material>;
