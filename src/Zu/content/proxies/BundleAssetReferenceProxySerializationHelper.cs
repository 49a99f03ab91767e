namespace AssetBundles;

/// <summary>
/// Authoring tools' working state for one proxy, kept with it. The game never reads it; content written in code has
/// nothing to keep in it.
/// </summary>
public sealed class BundleAssetReferenceProxySerializationHelper;
