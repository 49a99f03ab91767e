using System.Reflection;
using AssetBundles;
using ObjectPooling;
using ZuUtility;

namespace Thornwick.Authoring;

// How the game finds content: documents, proxies, pool entries and scenes.
public sealed partial class ContentSet
{
    readonly Dictionary<Type, BundleSingletonAsset> singletons = [];

    /// <summary>
    /// The one document or database of the type, made on first use in the bundle that its attribute names.
    /// </summary>
    public T Singleton<T>() where T : BundleSingletonAsset => (T)Singleton(typeof(T));

    /// <summary>Has start-up load the bundle, so that the game can read from it without waiting.</summary>
    public void LoadAtStartup(string bundleName)
    {
        var names = Singleton<AssetBundlesToLoad>().assetBundlesToLoad;
        if (!names.Contains(bundleName)) names.Add(bundleName);
    }

    /// <summary>Lists the template in the bundle, which start-up loads unless the game does so on demand.</summary>
    public BundleTemplateReferenceProxy Proxy(string bundleName, Entity template, bool onDemand = false)
    {
        if (!Bundle(bundleName).assets.Contains(template)) Bundle(bundleName).Add(template);
        return Proxy<BundleTemplateReferenceProxy>(bundleName, template.name, onDemand);
    }

    public BundleSpriteAssetReferenceProxy Proxy(
        string bundleName, string name, Sprite sprite, bool onDemand = false) =>
        Proxy<BundleSpriteAssetReferenceProxy>(bundleName, name, sprite, onDemand);

    public BundleMaterialAssetReferenceProxy Proxy(
        string bundleName, string name, Material material, bool onDemand = false) =>
        Proxy<BundleMaterialAssetReferenceProxy>(bundleName, name, material, onDemand);

    /// <summary>Lists the asset in the bundle. One that is listed there already keeps its name.</summary>
    public TProxy Proxy<TProxy>(string bundleName, string name, Asset asset, bool onDemand = false)
        where TProxy : BundleAssetReferenceProxy, new()
    {
        if (!Bundle(bundleName).assets.Contains(asset)) Bundle(bundleName).Add(name, asset);
        return Proxy<TProxy>(bundleName, asset.name, onDemand);
    }

    /// <summary>
    /// Lists the template and enters it in the pool database. With a limit, the oldest copy is recycled.
    /// </summary>
    public PoolObject Pooled(string bundleName, Entity template, int preload = 0, int? limit = null)
    {
        var pools = Singleton<PoolObjectDatabase>().spawnPoolTemplates;
        var pool = pools.Find(each => each.poolName == bundleName);
        if (pool == null) pools.Add(pool = new SpawnPoolTemplate(bundleName));

        var entry = new PoolObjectTemplate($"{bundleName}/{template.name}");
        entry.data.templateProxy = Proxy(bundleName, template);
        entry.data.preloadAmount = preload;
        entry.data.limitInstance = limit != null;
        entry.data.limitAmount = limit ?? entry.data.limitAmount;
        pool.poolObjectTemplates.Add(entry);
        return new PoolObject(entry.id);
    }

    /// <summary>Adds a downloaded scene. Its path has no extension.</summary>
    public SceneField AddScene(string bundleName, string path, params IEnumerable<Entity> roots)
    {
        Bundle(bundleName).AddScene(path, roots);

        // Names are matched by their end, so a scene must come before any whose path merely ends like its name.
        var field = SceneField.Of(path);
        var scenes = Singleton<AssetBundleSceneManager>().bundleScenes;
        int lookalike = scenes.FindIndex(each => each.scenePath.EndsWith(field.sceneName, StringComparison.Ordinal));
        scenes.Insert(lookalike < 0 ? scenes.Count : lookalike, new() { scenePath = path, bundleName = bundleName });
        return field;
    }

    internal BundleSingletonAsset Singleton(Type type)
    {
        if (singletons.TryGetValue(type, out var singleton)) return singleton;

        var place = type.GetCustomAttribute<BundleSingletonAssetAttribute>()
            ?? throw new ContentException($"{type.Name} has no attribute that names its bundle");
        singleton = (BundleSingletonAsset)Activator.CreateInstance(type)!;
        return singletons[type] = Bundle(place.assetBundleName).Add(place.assetName, singleton);
    }

    TProxy Proxy<TProxy>(string bundleName, string assetName, bool onDemand)
        where TProxy : BundleAssetReferenceProxy, new()
    {
        if (!onDemand) LoadAtStartup(bundleName);
        return new TProxy { assetBundleName = bundleName, assetName = assetName };
    }
}
