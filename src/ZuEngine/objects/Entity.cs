namespace ZuEngine;

/// <summary>
/// A named thing with a <see cref="Transform"/> and components. An entity outside any scene is dormant and runs no
/// hooks: templates are dormant, and so is everything while content is being built.
/// </summary>
public sealed partial class Entity : EngineObject
{
    public string tag = "";

    /// <summary>Never moves, so it may be merged with others and baked into the navigation mesh.</summary>
    public bool isStatic;

    readonly List<Component> attached = [];

    /// <summary>Makes an entity at the root of the active scene, or a dormant one when the engine is not running.</summary>
    public Entity(string name, Transform? transform = null) : this(name, transform ?? new Transform(), Scenes.active)
    {
    }

    Entity(string name, Transform transform, Scene? scene)
    {
        this.name = name;
        this.transform = transform;
        Attach(transform);
        if (scene != null) MoveTo(scene);
    }

    /// <summary>Lets colliders and the like follow a change of <see cref="layer"/>.</summary>
    internal event Action? layerChanged;

    public override string name { get; set; }

    /// <summary>From 0 to 31; cameras and physics queries choose entities by <see cref="LayerMask"/>.</summary>
    [field: Stored]
    public int layer
    {
        get;
        set
        {
            field = value;
            layerChanged?.Invoke();
        }
    }

    public Transform transform { get; }

    /// <summary>In the order in which they were added, the transform first.</summary>
    public IReadOnlyList<Component> components => attached;

    /// <summary>Null while dormant.</summary>
    public Scene? scene { get; private set; }

    /// <summary>The names from the root down to this entity, joined with "/".</summary>
    public string path => transform.parent == null ? name : $"{transform.parent.entity.path}/{name}";

    /// <summary>Makes an entity outside any scene, to be filled in before its hooks run.</summary>
    public static Entity Dormant(string name, Transform? transform = null) =>
        new(name, transform ?? new Transform(), null);

    public T Add<T>() where T : Component, new() => Add(new T());

    public Component Add(Type type) => Add((Component)Activator.CreateInstance(type)!);

    /// <summary>On an active entity, the component's creation and enable hooks run before this returns.</summary>
    public T Add<T>(T component) where T : Component
    {
        if (component is Transform || component.entity is not null)
            throw new ArgumentException($"This {component.GetType().Name} cannot be added to {name}");

        Attach(component);
        if (component is Behaviour behaviour)
        {
            behaviour.CreateIfActive();
            behaviour.FollowActivity();
        }

        return component;
    }

    public T FindOrAdd<T>() where T : Component, new() => Find<T>() ?? Add<T>();

    /// <summary>Moves this entity's whole hierarchy out of reach of scene loads.</summary>
    public void KeepAcrossScenes() => transform.root.entity.MoveTo(Scenes.persistent);

    /// <summary>Makes this a root of the scene. A dormant entity wakes.</summary>
    public void MoveTo(Scene target)
    {
        transform.SetParent(null);
        PlaceAsRoot(target);
        RefreshActivity();
    }

    internal void Detach(Component component) => attached.Remove(component);

    internal void PlaceAsRoot(Scene? target)
    {
        if (isBeingDestroyed) return;

        scene?.RemoveRoot(this);
        SetScene(target);
        target?.AddRoot(this);
    }

    internal void SetScene(Scene? target)
    {
        if (scene == target) return;

        scene = target;
        foreach (var child in transform) child.entity.SetScene(target);
    }

    void Attach(Component component)
    {
        component.entity = this;
        attached.Add(component);
    }
}
