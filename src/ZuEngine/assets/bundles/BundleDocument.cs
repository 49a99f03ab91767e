namespace ZuEngine;

/// <summary>An asset, a template or a scene on its way into a bundle: what is read in one piece.</summary>
public sealed class BundleDocument
{
    BundleDocument(string name, bool isScene, IEnumerable<EngineObject> objects)
    {
        this.name = name;
        this.isScene = isScene;
        this.objects = [.. objects];
    }

    /// <summary>What it is loaded by; empty when it is only ever referred to.</summary>
    public string name { get; }

    public bool isScene { get; }

    /// <summary>One asset, or entities depth-first, each followed by its components.</summary>
    public IReadOnlyList<EngineObject> objects { get; }

    /// <summary>The document of an asset, or of a template's root.</summary>
    public static BundleDocument Of(EngineObject root, bool isListed = true) =>
        new(isListed ? root.name : "", false, root is Entity entity ? Flatten(entity) : [root]);

    public static BundleDocument OfScene(string path, IEnumerable<Entity> roots) =>
        new(path, true, roots.SelectMany(Flatten));

    static IEnumerable<EngineObject> Flatten(Entity root) => root
        .FindAllInChildren<Transform>(includeInactive: true)
        .SelectMany(each => each.entity.components.Prepend<EngineObject>(each.entity));
}
