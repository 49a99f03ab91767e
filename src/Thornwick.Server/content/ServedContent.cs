using AssetBundles;
using ItemSystem;

namespace Thornwick.Server;

/// <summary>The bundles that the clients download, opened for the servers to read the same design data.</summary>
public sealed class ServedContent
{
    readonly Dictionary<string, Bundle> bundles;

    public ServedContent(string contentFolder)
    {
        StoredTypes.Register(typeof(ContentLayout).Assembly);
        BuiltIn.Open(ContentLayout.ShippedFolder(contentFolder));
        bundles = Directory
            .EnumerateFiles(
                ContentLayout.ServedFolder(contentFolder), ContentLayout.FullName("*"), SearchOption.AllDirectories)
            .Select(path => Bundle.Open(File.ReadAllBytes(path)))
            .ToDictionary(bundle => bundle.name);
    }

    public IReadOnlyCollection<Bundle> all => bundles.Values;

    /// <summary>Null when the content has no such bundle or asset.</summary>
    public T? Load<T>(string bundleName, string assetName) where T : EngineObject =>
        bundles.GetValueOrDefault(bundleName)?.Load<T>(assetName);

    /// <summary>Gives every item database and reward table its <c>instance</c>, as start-up does in the game.</summary>
    public void LoadDesignData()
    {
        foreach (var (type, place) in BundleSingletonAsset.TypesOf(typeof(ContentLayout).Assembly))
        {
            if (type.IsAssignableTo(typeof(IItemDatabase)) || place is DocumentAttribute { categoryName: "Rewarding" })
                Load<BundleSingletonAsset>(place.assetBundleName, place.assetName)?.BecomeInstance();
        }
    }
}
