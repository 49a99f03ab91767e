using ObjectPooling;

namespace Thornwick;

static class SpawnPoolExtensions
{
    /// <summary>Ends an effect that may or may not have come from a pool.</summary>
    public static void DespawnOrDestroy(this SpawnPool? pool, Entity spawned)
    {
        if (pool != null) pool.Despawn(spawned);
        else spawned.Destroy();
    }
}
