namespace ObjectPooling;

/// <summary>
/// Returns its entity to the pool a while after each activation, or destroys it if no pool spawned it.
/// </summary>
public sealed class AutoDespawn : Behaviour, IPoolObjectCallback
{
    /// <summary>Game seconds.</summary>
    public float despawnAfter = 1;

    SpawnPool? pool;
    Action? despawn;

    public void OnSpawned(SpawnPool pool) => this.pool = pool;

    public void OnDespawned()
    {
        pool = null;
        CancelCalls();
    }

    public void Despawn()
    {
        if (pool != null) pool.Despawn(entity);
        else entity.Destroy();
    }

    protected override void Enabled() => CallAfter(despawnAfter, despawn ??= Despawn);

    // A preloaded copy is switched off without ever having been despawned.
    protected override void Disabled() => CancelCalls();
}
