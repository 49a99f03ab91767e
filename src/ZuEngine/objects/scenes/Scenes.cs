namespace ZuEngine;

/// <summary>
/// The loaded scenes. A load runs the new scene's creation and enable hooks, then <see cref="loaded"/>; first ticks
/// follow in the next frame.
/// </summary>
public static class Scenes
{
    static readonly List<Scene> open = [];
    static readonly List<SceneOperation> pending = [];

    public static event Action<Scene, SceneLoadMode>? loaded;

    public static event Action<Scene>? unloaded;

    /// <summary>Where new entities go. Null only while the engine is not running.</summary>
    public static Scene? active { get; set; }

    public static IReadOnlyList<Scene> all => open;

    /// <summary>Holds what is kept across scenes. It is not among <see cref="all"/>.</summary>
    public static Scene persistent { get; private set; } = new("Persistent");

    /// <summary>Loads at the end of this frame. Logs an error and gives null when no such scene is on offer.</summary>
    public static SceneOperation? Load(string nameOrPath, SceneLoadMode mode = SceneLoadMode.Single) =>
        BeginLoad(nameOrPath, mode, framesToWait: 0);

    /// <summary>Like <see cref="Load"/>, but leaves the caller a frame in which to hold the load.</summary>
    public static SceneOperation? LoadAsync(string nameOrPath, SceneLoadMode mode = SceneLoadMode.Single) =>
        BeginLoad(nameOrPath, mode, framesToWait: 1);

    /// <summary>Unloads this very scene at the end of the frame, even if another of its name has loaded by then.</summary>
    public static SceneOperation Unload(Scene scene) => Enqueue(() => Close(scene), framesToWait: 0);

    public static Scene? Find(string nameOrPath) => open.Find(scene => SceneCatalog.Matches(scene.path, nameOrPath));

    /// <summary>Searches every loaded scene, and then the entities that are kept across scenes.</summary>
    public static List<T> FindAll<T>(bool includeInactive = false) where T : class =>
        [.. open.Append(persistent).SelectMany(scene => scene.FindAll<T>(includeInactive))];

    public static T? FindFirst<T>(bool includeInactive = false) where T : class =>
        FindAll<T>(includeInactive).FirstOrDefault();

    /// <summary>The first active entity of that name.</summary>
    public static Entity? FindEntity(string name) => FindAll<Transform>().Find(each => each.name == name)?.entity;

    internal static void Start()
    {
        persistent = new Scene("Persistent");
        open.Add(active = new Scene("Empty"));
    }

    internal static void RunPending()
    {
        if (pending.Count == 0) return;

        foreach (var operation in pending.ToArray())
        {
            if (!operation.isDone) operation.Step();
        }

        pending.RemoveAll(static operation => operation.isDone);
    }

    internal static void Stop()
    {
        active = persistent;
        foreach (var scene in open.ToArray()) Close(scene);
        persistent.DestroyEntities();
        pending.Clear();
        SceneCatalog.Clear();
        (active, loaded, unloaded) = (null, null, null);
    }

    static SceneOperation? BeginLoad(string nameOrPath, SceneLoadMode mode, int framesToWait)
    {
        if (SceneCatalog.Find(nameOrPath) is { } entry) return Enqueue(() => Open(entry, mode), framesToWait);

        Log.Error($"The scene \"{nameOrPath}\" is neither built in nor in an open bundle");
        return null;
    }

    static SceneOperation Enqueue(Action apply, int framesToWait)
    {
        pending.Add(new SceneOperation(apply, framesToWait));
        return pending[^1];
    }

    static void Open(SceneCatalog.Entry entry, SceneLoadMode mode)
    {
        // Read first: a scene that turns out to be damaged must not cost the player the current one.
        Entity[] roots = [.. entry.ReadRoots()];
        if (mode == SceneLoadMode.Single) CloseAll();

        var scene = new Scene(entry.path);
        open.Add(scene);
        var activeAfterwards = mode == SceneLoadMode.Single || active == persistent ? scene : active;

        // What a scene's creation hooks make belongs to that scene, even when it is added beside another.
        active = scene;
        foreach (var root in roots) root.PlaceAsRoot(scene);
        Entity.RefreshActivity(roots);
        if (active == scene) active = activeAfterwards;

        foreach (var handler in Delegate.EnumerateInvocationList(loaded)) Log.Guard(() => handler(scene, mode));
    }

    static void CloseAll()
    {
        // Whoever held these is about to be destroyed, and will never release them.
        foreach (var operation in pending)
        {
            if (!operation.allowActivation) operation.Abandon();
        }

        // The active scene goes last, and takes with it whatever the others' destruction hooks have spawned.
        foreach (var scene in open.OrderBy(scene => scene == active).ToArray()) Close(scene);
    }

    static void Close(Scene scene)
    {
        if (!scene.isLoaded) return;

        scene.DestroyEntities();
        scene.isLoaded = false;
        open.Remove(scene);
        if (active == scene) active = open.Count > 0 ? open[^1] : persistent;

        foreach (var handler in Delegate.EnumerateInvocationList(unloaded)) Log.Guard(() => handler(scene));
    }
}
