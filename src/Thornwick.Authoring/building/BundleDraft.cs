namespace Thornwick.Authoring;

/// <summary>
/// What one bundle offers by name. Assets and templates that are only ever referred to need no listing: they travel
/// with whatever uses them.
/// </summary>
public sealed class BundleDraft(string name)
{
    readonly List<EngineObject> listed = [];
    readonly List<SceneDraft> sceneDrafts = [];
    readonly Dictionary<object, string> authors = [];

    public string name { get; } = name;

    /// <summary>Assets, and the root entities of templates.</summary>
    public IReadOnlyList<EngineObject> assets => listed;

    public IReadOnlyList<SceneDraft> scenes => sceneDrafts;

    /// <summary>Names the module that is listing something at the moment, if any.</summary>
    internal Func<string?> authoring { get; init; } = () => null;

    public T Add<T>(string assetName, T asset) where T : Asset => List(assetName, asset);

    /// <summary>Lists a template under the name of its root.</summary>
    public Entity Add(Entity template) => List(template.name, template);

    public SceneDraft AddScene(string path, params IEnumerable<Entity> roots)
    {
        sceneDrafts.Add(new SceneDraft(path, [.. roots]));
        NoteAuthor(sceneDrafts[^1]);
        return sceneDrafts[^1];
    }

    /// <summary>The module that listed an asset, a template or a scene, if it was listed while one was being built.</summary>
    internal string? AuthorOf(object listing) => authors.GetValueOrDefault(listing);

    T List<T>(string assetName, T asset) where T : EngineObject
    {
        if (listed.Exists(other => other.name == assetName && other.GetType() == asset.GetType()))
            throw new ContentException($"The bundle \"{name}\" already has a {asset.GetType().Name} \"{assetName}\"");

        asset.name = assetName;
        listed.Add(asset);
        NoteAuthor(asset);
        return asset;
    }

    void NoteAuthor(object listing)
    {
        if (authoring() is { } module) authors[listing] = module;
    }
}

/// <summary>A scene as authored, before its preparation passes have run.</summary>
public sealed record SceneDraft(string path, List<Entity> roots);
