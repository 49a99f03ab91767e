namespace Thornwick;

/// <summary>
/// Spawns a fixed group at its start, and then random reinforcements up to a number at once and a total.
/// </summary>
public sealed partial class GeneralCheckPointProcess : CheckPointProcess
{
    public FixedSpawner fixedSpawner = new();
    public bool stopRandomSpawnIfFixedSpawnCleared = true;
    public RandomSpawner randomSpawner = new();

    public IEnumerable<UnitSpawner> spawners => fixedSpawner.spawns.Select(each => each.spawner)
        .Concat(randomSpawner.spawns.Select(each => each.spawner).OfType<UnitSpawner>());

    /// <summary>The fixed spawns have the ids below it.</summary>
    protected override uint spawnIdOffset => (uint)fixedSpawner.spawns.Count;

    /// <summary>Felling the fixed group stops the reinforcements, so then only they can hold a party up.</summary>
    public override float leastSeconds =>
        base.leastSeconds + (stopRandomSpawnIfFixedSpawnCleared && fixedSpawner.spawns.Count > 0
            || randomSpawner.spawns.Count == 0
                ? 0
                : randomSpawner.LeastSeconds(fixedSpawner.spawns.Count));

    protected override void OnMasterStartProcess()
    {
        for (int i = 0; i < fixedSpawner.spawns.Count; i++)
        {
            var (spawner, at) = (fixedSpawner.spawns[i].spawner, fixedSpawner.spawns[i].spawnOptions);
            SpawnUnit((uint)i, spawner, at.spawnPoint.position, at.spawnPoint.rotation, at.destination?.position,
                at.overrideSpawnAnimation);
        }
    }

    protected override bool OnMasterUpdateProcess()
    {
        int livingFixed = 0;
        if (stopRandomSpawnIfFixedSpawnCleared && spawnIdOffset > 0)
        {
            for (uint id = 0; id < spawnIdOffset; id++) livingFixed += IsUnitExisting(id, includePending: true) ? 1 : 0;
            if (livingFixed == 0) return existingCount > 0;
        }

        if (randomSpawner.spawns.Count == 0) return existingCount > 0;

        randomSpawner.Step(this, livingFixed);
        return spawnedCount < randomSpawner.maxSpawnCount || existingCount > 0;
    }

    public sealed class FixedSpawner
    {
        public List<FixedSepawn> spawns = [];
    }

    public sealed class FixedSepawn
    {
        public UnitSpawner spawner = null!;
        public CheckPointUnitSpawnOptions spawnOptions = new();
    }
}
