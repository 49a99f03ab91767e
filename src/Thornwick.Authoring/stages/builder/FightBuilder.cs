using static Thornwick.GeneralCheckPointProcess;

namespace Thornwick.Authoring;

/// <summary>
/// A checkpoint: barriers that stand while it runs, and waves of enemies, each after the last has fallen.
/// </summary>
public sealed class FightBuilder
{
    readonly StageProps props;
    readonly Entity root, shared;
    GeneralCheckPointProcess? wave;

    internal FightBuilder(StageProps props, Entity root, SpawnPointProvider revival)
    {
        (this.props, this.root) = (props, root);
        checkPoint = new() { spawnPointProvider = revival, endDelay = 1 };
        root.Holding(shared = StageFrame.Networked("Checkpoint", checkPoint));
    }

    public CheckPoint checkPoint { get; }

    public FightBuilder Barrier(Spot spot, float width) => While(spot.Place(props.Barrier(width)));

    /// <summary>A barrier that lets stragglers in, along the spot's heading.</summary>
    public FightBuilder Entrance(Spot spot, float width) => While(spot.Place(props.Barrier(width, GameLayer.OneWay)));

    /// <summary>Anything else that shows only during the fight.</summary>
    public FightBuilder While(Entity thing)
    {
        checkPoint.checkPointObjects = [.. checkPoint.checkPointObjects, thing];
        root.Holding(thing.Inactive());
        return this;
    }

    /// <summary>
    /// Begins the next wave. Its reinforcements stop early when it has placed enemies and all have fallen.
    /// </summary>
    public FightBuilder Wave(RandomSpawner? reinforcements = null)
    {
        var next = shared.Add(new GeneralCheckPointProcess { randomSpawner = reinforcements ?? new() });
        if (wave == null) checkPoint.startProcess = next;
        else wave.nextProcess = next;
        wave = next;
        return this;
    }

    /// <summary>Enemies that are there when the wave begins.</summary>
    public FightBuilder Place(Enemy enemy, Spot[] spots)
    {
        var spawner = SpawnerOf(enemy);
        current.fixedSpawner.spawns.AddRange(
            spots.Select(spot => new FixedSepawn { spawner = spawner, spawnOptions = At(spot) }));
        return this;
    }

    /// <summary>
    /// A kind of reinforcement, with its weight among the wave's kinds and, unless 0, the most alive at once.
    /// </summary>
    public FightBuilder Send(Enemy enemy, Spot[] spots, int chance = 1, int atMost = 0)
    {
        current.randomSpawner.spawns.Add(
            new()
            {
                spawner = SpawnerOf(enemy),
                chance = chance,
                maxCoexistingCount = atMost,
                spawnOptions = [.. spots.Select(At)]
            });
        return this;
    }

    GeneralCheckPointProcess current => wave ?? throw new ContentException($"{root.name} has no wave yet");

    UnitSpawner SpawnerOf(Enemy enemy)
    {
        root.Holding(new Entity(enemy.assetID).With(enemy.Spawner(), out var spawner));
        return spawner;
    }

    CheckPointUnitSpawnOptions At(Spot spot)
    {
        root.Holding(spot.Place(new Entity("Spawn Point")).As(out Transform point));
        return new() { spawnPoint = point };
    }
}
