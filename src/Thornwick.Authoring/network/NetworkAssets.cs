using AssetBundles;
using ZuGameClient;

namespace Thornwick.Authoring;

/// <summary>The templates that peers can spawn by id.</summary>
public sealed class NetworkAssets : IContentModule
{
    const string BundleName = NetworkAssetCatalog.BundleName;

    readonly SortedDictionary<string, Entity> templates = new(StringComparer.Ordinal);
    readonly NetworkAssetCatalog catalog = new();
    readonly ContentSet content;

    public NetworkAssets(ContentSet content)
    {
        this.content = content;
        content.builtIn.Add(GameClientSettings.ResourceName, new GameClientSettings());
        content.Bundle(BundleName).Add(NetworkAssetCatalog.AssetName, catalog);
        content.PrepareScenes(FillPool);
        content.Check<TwkNetworkAssetPool>((_, inspection) =>
        {
            foreach (var (assetID, template) in templates)
            {
                if (!template.isActive) inspection.Fail($"the network asset \"{assetID}\" is switched off");
            }
        });
    }

    /// <summary>
    /// Puts the template into every stage's pool, with a <see cref="NetworkObject"/> on its root, and returns the id.
    /// </summary>
    public string Add(string assetID, Entity template)
    {
        if (assetID == "" || !templates.TryAdd(assetID, template))
            throw new ContentException($"The network asset id \"{assetID}\" of {template.name} is empty or taken");

        template.FindOrAdd<NetworkObject>();
        content.Bundle(BundleName).Add(template);
        catalog.assetIDs.Add(assetID);
        return assetID;
    }

    /// <summary>Fails the build when something of the type names an id, unless empty, that was never added.</summary>
    public void CheckUse<T>(Func<T, string> assetIDOf) where T : notnull => content.Check<T>((value, inspection) =>
    {
        if (assetIDOf(value) is { Length: > 0 } assetID && !templates.ContainsKey(assetID))
            inspection.Fail($"unknown network asset \"{assetID}\"");
    });

    void FillPool(Scene scene)
    {
        foreach (var pool in scene.FindAll<TwkNetworkAssetPool>(includeInactive: true))
        {
            pool.networkAssets = templates.Select(each => new NetworkAsset
            {
                assetID = each.Key,
                template = new BundleTemplateReferenceProxy
                {
                    assetBundleName = BundleName,
                    assetName = each.Value.name
                },
            }).ToArray();
        }
    }
}
