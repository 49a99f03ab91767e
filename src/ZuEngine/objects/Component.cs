namespace ZuEngine;

/// <summary>A piece of an <see cref="Entity"/>. Derive from <see cref="Behaviour"/> to take part in the frame.</summary>
public abstract class Component : EngineObject
{
    public Entity entity { get; internal set; } = null!;

    public Transform transform => entity.transform;

    /// <summary>The entity's name.</summary>
    public sealed override string name
    {
        get => entity.name;
        set => entity.name = value;
    }

    /// <inheritdoc cref="Entity.Find{T}"/>
    public T? Find<T>() where T : class => entity.Find<T>();

    /// <inheritdoc cref="Entity.Get{T}"/>
    public T Get<T>() where T : class => entity.Get<T>();

    /// <inheritdoc cref="Entity.FindAll{T}()"/>
    public List<T> FindAll<T>() where T : class => entity.FindAll<T>();

    /// <inheritdoc cref="Entity.FindInChildren{T}"/>
    public T? FindInChildren<T>(bool includeInactive = false) where T : class =>
        entity.FindInChildren<T>(includeInactive);

    /// <inheritdoc cref="Entity.FindAllInChildren{T}(bool)"/>
    public List<T> FindAllInChildren<T>(bool includeInactive = false) where T : class =>
        entity.FindAllInChildren<T>(includeInactive);

    /// <inheritdoc cref="Entity.FindInParents{T}"/>
    public T? FindInParents<T>() where T : class => entity.FindInParents<T>();

    private protected override void TearDown() => entity.Detach(this);
}
