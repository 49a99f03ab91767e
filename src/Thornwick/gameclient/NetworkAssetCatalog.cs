namespace Thornwick;

/// <summary>The ids in the stages' pools, from which the game server learns what may be instantiated.</summary>
public sealed class NetworkAssetCatalog : Asset
{
    public const string BundleName = "networkassets", AssetName = "NetworkAssetCatalog";

    public List<string> assetIDs = [];
}
