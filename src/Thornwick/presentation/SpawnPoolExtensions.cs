using ObjectPooling;

namespace Thornwick;

/// <summary>For things that remember the pool that they came from.</summary>
static class SpawnPoolExtensions
{
    /// <summary>Ends something that may or may not have come from a pool.</summary>
    public static void DespawnOrDestroy(this SpawnPool? pool, Entity spawned)
    {
        if (pool != null) pool.Despawn(spawned);
        else spawned.Destroy();
    }
}
