namespace AssetBundles;

/// <summary>Names a template in a bundle.</summary>
public sealed class BundleTemplateReferenceProxy : BundleAssetReferenceProxy<Entity>;
