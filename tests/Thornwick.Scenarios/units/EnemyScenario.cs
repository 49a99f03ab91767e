using ZuAnimation;

namespace Thornwick.Scenarios;

/// <summary>A scenario in which enemies are set on a hero who is kept standing.</summary>
public abstract class EnemyScenario : ArenaScenario
{
    Player? watched;

    /// <summary>The damage of each blow and shot that the hero has taken since the last <see cref="Reset"/>.</summary>
    protected List<uint> hits { get; } = [];

    protected static float DistanceTo(Unit unit) => (unit.GetPosition() - hero.GetPosition()).flat.Length();

    /// <summary>Whether the mob has played the action up to that phase.</summary>
    protected static bool IsAt(MobCharacter mob, string action, float phase)
    {
        var state = mob.FindInChildren<ZuAnimator>()!.GetCurrentAnimatorStateInfo(0);
        return state.statePathHash == NameHash.Of($"Base.Attacks.{action}") && state.normalizedTime >= phase;
    }

    protected static void ExpectWithin(Range expected, float actual)
    {
        if (!expected.Contains(actual))
            throw new ScenarioFailure(
                FormattableString.Invariant($"{actual} is not within {expected.min} to {expected.max}"));
    }

    /// <summary>It climbs out of the ground, facing the hero.</summary>
    protected MobCharacter Summon(string enemy, Vector3 position)
    {
        var before = Unit.all.ToHashSet();
        AbilityDatabase.instance.GetItemsOfType<UnitSpawnDef>().First(definition => definition.assetID == enemy)
            .Spawn(position, Quaternion.Looking((hero.GetPosition() - position).flat), null, null, null);
        WaitUntil(() => Unit.all.Any(unit => !before.Contains(unit) && !unit.IsDead()));
        return (MobCharacter)Unit.all.First(unit => !before.Contains(unit));
    }

    /// <summary>Clears the arena and puts the hero somewhere, in full health.</summary>
    protected void Reset(Vector3 position)
    {
        MobManager.instance!.DestroyAllMobs();
        bot.LetGo();
        RunSeconds(2);
        PlaceHero(position);
        hero.health.HealMaster(uint.MaxValue);
        hits.Clear();
        if (watched == hero) return;

        watched = hero;
        hero.health.onTakeDamage += (_, _, damage, _) => hits.Add(damage);
        hero.health.onTakeMeleeDamage += (_, _, damage) => hits.Add(damage);
    }
}
