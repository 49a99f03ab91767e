using ZuGameClient;

namespace Thornwick;

/// <summary>Rolls, on the master, for at most one drop when its unit dies.</summary>
public sealed class CreateDropOnUnitDead : NetworkBehaviour
{
    const float GroundReach = 10;

    public float dropProbability;
    public DropSetting[] dropSettings = [];

    IUnit unit = null!;
    UnitHealth health = null!;

    /// <summary>The sum of the weights, which design data never changes while the game runs.</summary>
    public int totalChance => dropSettings.Sum(setting => setting.chance);

    protected override void FirstTick()
    {
        unit = FindInParents<IUnit>()!;
        health = unit.GetUnitHealth();
        health.onDie += OnDie;
    }

    void OnDie(IDamageDealer? killer)
    {
        if (!isMasterPlayer || Rng.value > dropProbability) return;

        int roll = Rng.Range(0, totalChance);
        foreach (var (drop, chance) in dropSettings)
        {
            roll -= chance;
            if (roll >= 0) continue;

            CreateDrop(drop.GetItem());
            return;
        }
    }

    void CreateDrop(Drop? drop)
    {
        if (drop == null) return;

        if (Footing.WalkableNear(unit.GetPosition(), GroundReach) is { } ground)
            DropManager.instance.OrNull()?.CreateDrop(drop, ground, unit.GetTeamID());
    }

    /// <summary>A drop, and its weight among the others.</summary>
    public record struct DropSetting(DropProxy drop, int chance)
    {
        public DropProxy drop = drop;
        public int chance = chance;
    }
}
