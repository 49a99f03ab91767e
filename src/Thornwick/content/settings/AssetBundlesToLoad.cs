using AssetBundles;

namespace Thornwick;

/// <summary>The bundles that start-up loads, because the game reads from them without waiting.</summary>
[Document("Helpers", "settings/general", "AssetBundlesToLoad", "Assets/Settings")]
public sealed class AssetBundlesToLoad : Document<AssetBundlesToLoad>
{
    public List<string> assetBundlesToLoad = [];
}
