namespace Thornwick.Authoring;

/// <summary>
/// What one bundle offers by name. Assets and templates that are only ever referred to need no listing: they travel
/// with whatever uses them.
/// </summary>
public sealed class BundleDraft(string name)
{
    readonly List<EngineObject> listed = [];
    readonly List<SceneDraft> sceneDrafts = [];

    public string name { get; } = name;

    /// <summary>Assets, and the root entities of templates.</summary>
    public IReadOnlyList<EngineObject> assets => listed;

    public IReadOnlyList<SceneDraft> scenes => sceneDrafts;

    public T Add<T>(string assetName, T asset) where T : Asset => List(assetName, asset);

    /// <summary>Lists a template under the name of its root.</summary>
    public Entity Add(Entity template) => List(template.name, template);

    public SceneDraft AddScene(string path, params IEnumerable<Entity> roots)
    {
        sceneDrafts.Add(new SceneDraft(path, [.. roots]));
        return sceneDrafts[^1];
    }

    T List<T>(string assetName, T asset) where T : EngineObject
    {
        if (listed.Exists(other => other.name == assetName && other.GetType() == asset.GetType()))
            throw new ContentException($"The bundle \"{name}\" already has a {asset.GetType().Name} \"{assetName}\"");

        asset.name = assetName;
        listed.Add(asset);
        return asset;
    }
}

/// <summary>A scene as authored, before its preparation passes have run.</summary>
public sealed record SceneDraft(string path, List<Entity> roots);
