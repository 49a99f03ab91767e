namespace Thornwick;

/// <summary>Lets its unit burst into mana orbs when the local player hurts it.</summary>
public sealed class CreateRecoveryOnUnitDamaged : Behaviour
{
    /// <summary>Each is rolled for in turn, and the first that succeeds is the only one.</summary>
    public RecoveryGenerationSetting[] recoveryGenerationSettings = [];

    IUnit unit = null!;
    UnitHealth health = null!;

    protected override void FirstTick()
    {
        unit = FindInParents<IUnit>()!;
        health = unit.GetUnitHealth();
        health.onTakeDamage += (dealer, _, damage, _) => OnDamaged(dealer, damage);
        health.onTakeMeleeDamage += (dealer, _, damage) => OnDamaged(dealer, damage);
    }

    void OnDamaged(IDamageDealer? dealer, uint damage)
    {
        if (damage == 0 || !dealer.IsControlledHere()) return;

        foreach (var (recovery, probability) in recoveryGenerationSettings)
        {
            if (Rng.value >= probability) continue;

            if (dealer is Player player) recovery.GetItem()?.Spawn(unit.GetBodyPosition(), player);
            return;
        }
    }

    public record struct RecoveryGenerationSetting(RecoveryProxy recovery, float probability)
    {
        public RecoveryProxy recovery = recovery;
        public float probability = probability;
    }
}
