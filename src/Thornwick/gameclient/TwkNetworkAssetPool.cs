using AssetBundles;
using ZuGameClient;
using ZuUtility;

namespace Thornwick;

/// <summary>A template in a content bundle, under the id by which peers ask for it.</summary>
public sealed class NetworkAsset
{
    public string assetID = "";
    public BundleTemplateReferenceProxy template = new();
}

/// <summary>A stage's network assets. A later entry replaces an earlier one of the same id.</summary>
public sealed class TwkNetworkAssetPool : ZuUtility.Singleton<TwkNetworkAssetPool>, INetworkAssetPool
{
    public NetworkAsset[] networkAssets = [];

    readonly Dictionary<string, NetworkAsset> networkAssetsDict = [];

    public Entity? GetTemplate(string assetID) => networkAssetsDict.GetValueOrDefault(assetID)?.template.asset;

    /// <summary>Loads ahead, so that spawning does not stall a frame. Null for an unknown id.</summary>
    public ILoadOperation? LoadTemplate(string assetID) =>
        networkAssetsDict.GetValueOrDefault(assetID)?.template.LoadAsync(null);

    public Entity? Spawn(string assetID) => GetTemplate(assetID) is { } template ? Template.Spawn(template) : null;

    public void Despawn(Entity? spawned) => spawned.OrNull()?.Destroy();

    protected override void Created()
    {
        base.Created();
        if (instance != this) return;

        foreach (var asset in networkAssets)
        {
            if (asset.assetID != "" && asset.template.assigned) networkAssetsDict[asset.assetID] = asset;
        }

        GameNetworking.networkAssetPool = this;
    }

    protected override void Destroyed()
    {
        base.Destroyed();
        if (ReferenceEquals(GameNetworking.networkAssetPool, this)) GameNetworking.networkAssetPool = null;
        networkAssetsDict.Clear();
    }
}
