namespace Thornwick.Scenarios;

/// <summary>A firing range in the arena: enemies that stand still, never answer, and count their hits.</summary>
public abstract class RangeScenario : ArenaScenario
{
    protected const uint DummyHealth = 20_000;

    protected static readonly Vector3[] marks = [new(0, 0, 6), new(-2.6f, 0, 8.4f), new(2.6f, 0, 8.4f)];

    /// <summary>The hits, as this peer knows of them, since the count was last cleared.</summary>
    protected List<Unit> hits { get; } = [];

    protected static PlayerCharacterAbilityManager cards => hero.abilityManager;

    protected Unit[] SpawnDummies(params Vector3[] places)
    {
        Unit[] dummies = [.. places.Select(place => MakeDummy(SpawnEnemy(Watchstone, place)))];
        RunSeconds(2);
        return dummies;
    }

    protected Unit MakeDummy(Unit enemy)
    {
        enemy.Get<MobCharacterCommander>().defaultSkills.Clear();
        enemy.GetCharacterAttribute().health = DummyHealth;
        enemy.GetUnitHealth().HealMaster(DummyHealth);
        enemy.GetUnitHealth().onTakeDamage += (_, _, _, _) => hits.Add(enemy);
        return enemy;
    }

    protected void ExpectHits(CardTrial trial) => Expect(
        trial.hits.Contains(hits.Count, excludeMax: false),
        $"{trial.card} to hit {trial.hits.min} to {trial.hits.max} times, not {hits.Count}");

    /// <summary>Takes a good half of the hero's health, so that a heal shows.</summary>
    protected static void Wound(Player player, Unit by) =>
        player.health.TakeAuthDamage((IDamageDealer)by, new Damage(0.6f * player.health.health, 0, 0, 0));
}
