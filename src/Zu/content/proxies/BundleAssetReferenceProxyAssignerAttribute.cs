namespace AssetBundles;

/// <summary>Marks a proxy field for authoring tools.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class BundleAssetReferenceProxyAssignerAttribute : Attribute;
