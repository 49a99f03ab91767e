namespace ZuGameClient;

/// <summary>A template under the id by which peers ask for it.</summary>
public sealed class NetworkAsset
{
    public string assetID = "";
    public Entity? template;
}

/// <summary>The installed pool for as long as it lives. A later entry replaces an earlier one of the same id.</summary>
public sealed class NetworkAssetPool : Behaviour, INetworkAssetPool
{
    public NetworkAsset[] networkAssets = [];

    readonly Dictionary<string, Entity> networkAssetsDict = [];

    public Entity? GetTemplate(string assetID) => networkAssetsDict.GetValueOrDefault(assetID);

    public Entity? Spawn(string assetID) => GetTemplate(assetID) is { } template ? Template.Spawn(template) : null;

    public void Despawn(Entity? spawned) => spawned.OrNull()?.Destroy();

    protected override void Created()
    {
        foreach (var asset in networkAssets)
        {
            if (asset.assetID != "" && asset.template != null) networkAssetsDict[asset.assetID] = asset.template;
        }

        GameNetworking.networkAssetPool = this;
    }

    protected override void Destroyed()
    {
        if (ReferenceEquals(GameNetworking.networkAssetPool, this)) GameNetworking.networkAssetPool = null;
    }
}
