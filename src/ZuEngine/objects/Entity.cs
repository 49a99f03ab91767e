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

    /// <summary>
    /// The components after the transform: none, the single one that most entities hold, or a list of two or more.
    /// Held by the transform, as are the name and the scene: transforms lie together, so the less room the entity itself takes,
    /// the closer its components lie to those of the entities made before and after it, which the frame walks.
    /// </summary>
    ref object? added => ref transform.entityComponents;

    /// <summary>Makes an entity at the root of the active scene, or a dormant one when the engine is not running.</summary>
    public Entity(string name, Transform? transform = null) : this(name, transform ?? Transform.Make(), Scenes.active)
    {
    }

    Entity(string name, Transform transform, Scene? scene)
    {
        // The transform holds its entity's name, scene and components, so a second entity would take them over.
        if (transform.entity is not null)
            throw new ArgumentException($"The transform of {transform.entity.path} cannot be given to {name}");

        this.transform = transform;
        transform.entity = this;
        this.name = name;
        if (scene != null) MoveTo(scene);
    }

    public override string name
    {
        get => transform.entityName;
        set => transform.entityName = value;
    }

    /// <summary>From 0 to 31; cameras and physics queries choose entities by <see cref="LayerMask"/>.</summary>
    [field: Stored]
    public int layer { get; set; }

    public Transform transform { get; }

    /// <summary>In the order in which they were added, the transform first.</summary>
    public ComponentList components => new(this);

    /// <summary>Null while dormant.</summary>
    public Scene? scene
    {
        get => transform.entityScene;
        private set => transform.entityScene = value;
    }

    /// <summary>The names from the root down to this entity, joined with "/".</summary>
    public string path => transform.parent == null ? name : $"{transform.parent.entity.path}/{name}";

    /// <summary>Makes an entity outside any scene, to be filled in before its hooks run.</summary>
    public static Entity Dormant(string name, Transform? transform = null) =>
        new(name, transform ?? Transform.Make(), null);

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

    /// <summary>How many components follow the transform.</summary>
    internal int addedCount => added switch
    {
        null => 0,
        List<Component> list => list.Count,
        _ => 1,
    };

    internal Component AddedAt(int index) => added switch
    {
        List<Component> list => list[index],
        Component single when index == 0 => single,
        _ => throw new ArgumentOutOfRangeException(nameof(index)),
    };

    internal void Detach(Component component)
    {
        if (ReferenceEquals(added, component)) added = null;
        else if (added is List<Component> list) list.Remove(component);
    }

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
        if (added is null) added = component;
        else if (added is List<Component> list) list.Add(component);
        else added = new List<Component>(4) { (Component)added, component };
    }

    /// <summary>Takes the last component after the transform off the entity; null when there is none.</summary>
    Component? DetachLast()
    {
        switch (added)
        {
            case List<Component> { Count: > 0 } list:
                var last = list[^1];
                list.RemoveAt(list.Count - 1);
                return last;
            case Component single:
                added = null;
                return single;
            default:
                return null;
        }
    }
}
