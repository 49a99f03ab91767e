namespace ObjectPooling;

/// <summary>A component on the root of a pooled entity that follows its life in the pool.</summary>
public interface IPoolObjectCallback
{
    /// <summary>The entity is active and in its place.</summary>
    void OnSpawned(SpawnPool pool);

    /// <summary>The entity is still active.</summary>
    void OnDespawned();
}
