namespace ZuEngine;

/// <summary>
/// An open bundle. Its assets are read when first asked for, and its scenes can be loaded while it is open. Once
/// unloaded it equals null. It works without a running engine, so that servers and tools can read content too.
/// </summary>
public sealed class Bundle : EngineObject
{
    static readonly List<Bundle> open = [];

    readonly BundleContents contents;
    readonly List<IDisposable> sceneOffers = [];

    static Bundle() => Engine.stopped += open.Clear;

    Bundle(BundleContents contents)
    {
        this.contents = contents;
        name = contents.file.index.name;
        foreach (var (number, item) in items.Index().Where(each => each.Item.isScene))
            sceneOffers.Add(SceneCatalog.Offer(item.name, () => DocumentLoader.LoadScene(contents, number)));
        open.Add(this);
    }

    /// <summary>As it was authored: without an extension.</summary>
    public override string name { get; set; }

    List<BundleIndex.Item> items => contents.file.index.documents;

    /// <exception cref="InvalidDataException">The bytes are not a whole, sound bundle.</exception>
    public static Bundle Open(byte[] bytes) => Open(BundleFile.Parse(bytes));

    public static void UnloadAll(bool destroyObjects)
    {
        foreach (var bundle in open.FindAll(bundle => bundle.name != BuiltIn.BundleName)) bundle.Unload(destroyObjects);
    }

    /// <inheritdoc cref="Load(string, Type)"/>
    public T? Load<T>(string assetName) where T : EngineObject => (T?)Load(assetName, typeof(T));

    /// <summary>
    /// The same object each time; null when there is none of that name and type, or when it cannot be read, which is
    /// logged. A component type asks for that component on the root of a template.
    /// </summary>
    public EngineObject? Load(string assetName, Type type)
    {
        if (type.IsAssignableTo(typeof(Component)))
            return Load<Entity>(assetName)?.components.FirstOrDefault(type.IsInstanceOfType);

        for (int number = 0; number < items.Count && assetName.Length > 0; number++)
        {
            if (items[number].name == assetName && Read(number, type) is { } asset) return asset;
        }

        return null;
    }

    public AssetRequest LoadAsync(string assetName, Type type) => new(Load(assetName, type));

    /// <summary>Every asset of the type that is listed by name.</summary>
    public List<T> LoadAll<T>() where T : EngineObject =>
    [
        .. items.Index().Where(each => each.Item.name.Length > 0)
            .Select(each => Read(each.Index, typeof(T))).OfType<T>(),
    ];

    /// <summary>Objects are never destroyed while the same bundle is open a second time.</summary>
    public void Unload(bool destroyObjects)
    {
        if (isDestroyed) return;

        DestroyNow();
        if (destroyObjects && !open.Exists(other => other.contents == contents)) contents.DestroyObjects();
    }

    internal static Bundle Open(BundleFile file) => new(BundleContents.Of(file));

    private protected override void TearDown()
    {
        open.Remove(this);
        foreach (var offer in sceneOffers) offer.Dispose();
    }

    EngineObject? Read(int number, Type type)
    {
        var item = items[number];
        try
        {
            return isDestroyed || item.isScene || !StoredTypes.Resolve(item.type).IsAssignableTo(type)
                ? null
                : DocumentLoader.LoadAsset(contents, number);
        }
        catch (InvalidDataException exception)
        {
            Log.Error($"\"{item.name}\" of the bundle \"{name}\" cannot be read: {exception.Message}");
            return null;
        }
    }
}
