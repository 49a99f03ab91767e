using ObjectPooling;

namespace Thornwick;

/// <summary>A pooled mark that shows where an aimed cast would land.</summary>
public class SpellIndicator : Behaviour, IPoolObjectCallback
{
    SpawnPool? spawnPool;

    void IPoolObjectCallback.OnSpawned(SpawnPool pool)
    {
        spawnPool = pool;
        OnSpawned();
    }

    void IPoolObjectCallback.OnDespawned() => OnDespawned();

    public virtual void SetPosRot(Vector3 position, Quaternion rotation) => transform.SetPose(position, rotation);

    /// <summary>The radius of the area, in metres.</summary>
    public virtual void SetSize(float size)
    {
    }

    public void Despawn() => spawnPool.OrNull()?.Despawn(entity);

    protected virtual void OnSpawned()
    {
    }

    protected virtual void OnDespawned()
    {
    }
}
