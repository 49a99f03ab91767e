namespace ZuEngine;

/// <summary>A set of root entities that are loaded and unloaded together.</summary>
public sealed class Scene
{
    readonly List<Entity> rootEntities = [];

    internal Scene(string path)
    {
        this.path = path;
        name = path[(path.LastIndexOf('/') + 1)..];
    }

    /// <summary>Folders and name, joined with "/", without an extension.</summary>
    public string path { get; }

    public string name { get; }

    public bool isLoaded { get; internal set; } = true;

    public IReadOnlyList<Entity> roots => rootEntities;

    internal bool isDraft { get; private init; }

    /// <summary>A scene for the content build to prepare: its entities know it, yet run no hooks.</summary>
    public static Scene Draft(string path, IEnumerable<Entity> roots)
    {
        var scene = new Scene(path) { isDraft = true };
        foreach (var root in roots) root.MoveTo(scene);
        return scene;
    }

    /// <summary>Searches depth-first, root by root, and so in the same order on every peer.</summary>
    public List<T> FindAll<T>(bool includeInactive = false) where T : class
    {
        List<T> results = [];
        foreach (var root in rootEntities)
        {
            if (includeInactive || root.isActive) root.FindAllInChildren(results, includeInactive);
        }

        return results;
    }

    public override string ToString() => path;

    internal void AddRoot(Entity root) => rootEntities.Add(root);

    internal void RemoveRoot(Entity root) => rootEntities.Remove(root);

    internal void DestroyEntities()
    {
        // Destruction hooks may put new entities here.
        while (rootEntities.Count > 0)
        {
            Entity[] doomed = [.. rootEntities];
            Entity.RunLastHooks(doomed);
            foreach (var root in doomed) root.DestroyNow();

            // One whose destruction was already under way further up the stack has not left yet, and never would here.
            rootEntities.RemoveAll(static root => root.isBeingDestroyed);
        }
    }
}
