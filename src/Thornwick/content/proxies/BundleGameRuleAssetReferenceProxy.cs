using AssetBundles;

namespace Thornwick;

/// <summary>Names a game rule in a bundle.</summary>
public sealed class BundleGameRuleAssetReferenceProxy : BundleAssetReferenceProxy<GameRule>;
