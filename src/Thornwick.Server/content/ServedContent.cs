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
}
