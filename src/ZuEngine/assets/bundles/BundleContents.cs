namespace ZuEngine;

/// <summary>
/// The objects that have been read from one bundle. They outlast its handles, so that each asset exists once in the
/// process however often the bundle is opened, and so that unloading never breaks a reference from elsewhere.
/// </summary>
sealed class BundleContents(BundleFile file)
{
    static readonly Dictionary<string, BundleContents> byName = [];

    static BundleContents() => Engine.stopped += byName.Clear;

    public BundleFile file { get; } = file;

    /// <summary>
    /// For each document that has been read, its objects in the order in which references count them.
    /// </summary>
    public EngineObject[]?[] objects { get; } = new EngineObject[]?[file.index.documents.Count];

    public static IEnumerable<BundleContents> all => byName.Values;

    public static BundleContents Of(BundleFile file) =>
        Find(file.index.name) is { } known && known.file.checksum == file.checksum
            ? known
            : byName[file.index.name] = new BundleContents(file);

    public static BundleContents? Find(string name) => byName.GetValueOrDefault(name);

    public void DestroyObjects()
    {
        foreach (var document in objects) document?[0].DestroyNow();
        Array.Clear(objects);
    }
}
