/*
 * Adds the boss's six actions to its animator graph, one method for each, called from the
 * constructor. A method takes the clip from `model`, gets abilities from `attacks` and warnings
 * from `effects`, and attaches them to the state as timed events. Trigger times and `commitsAt`
 * are phases, fractions of the clip, whereas delays and durations are in seconds, hence the
 * products with `act.seconds`. The action names must match those that `Brain` uses.
 */
using static Thornwick.Authoring.Tactics;

namespace Thornwick.Authoring;

// Whatever strikes the ground is marked there first, for about as long as it takes to step out of the mark.
public sealed partial class BriarHulk
{
    /// <summary>
    /// Shared by the slam and the ring of thorns, which starts where the slam ends.
    /// </summary>
    const float SlamRadius = 3.6f;

    /// <summary>Thorns fly at the height of a hero's waist: a well-timed jump clears them.</summary>
    static readonly Vector3 waistHigh = new(0, 0.7f, 0);

    static CastAoeAttackEvent Area(AoeAttackCastingAbilityDefBase ability, AoeCastingType place, float phase) =>
        new() { triggerTime = phase, aoeAttackCastingAbilityDef = ability, castingType = place };

    /// <summary>
    /// The mark appears at the phase where the Hulk stops turning, so it shows the direction that
    /// the blow will keep. It stays until 0.05 past the impact: with an impact at 0.5 in a clip of
    /// 2 seconds, (0.5 + 0.05 - 0.18) * 2 = 0.74 seconds.
    /// </summary>
    void AddSwipe()
    {
        const float commitsAt = 0.18f;
        var act = model.swipe;
        // The clip carries the Hulk forward by its travel, so the blow itself reaches that much
        // less. With a travel of 1 it reaches 3.4, which together make up the 4.4 that the mark
        // shows.
        var blow = Blow(act, SwipeReach - act.travel.Z, SwipeHalfAngle);
        (blow.definition.attackLevel, blow.definition.attackReaction) =
            (MeleeAttackLevel.Heavy, MeleeAttackReaction.KnockOff);
        (blow.definition.knockOffSpeed, blow.definition.knockOffAngle) = (8, 35);
        graph.Action("Swipe", act, commitsAt, "MeleeAttack").With(
            effects.Cry(Speaker.BriarHulk, 0.05f),
            effects.Sector(
                commitsAt, SwipeReach, SwipeHalfAngle, seconds: (act.impact + 0.05f - commitsAt) * act.seconds),
            effects.Whoosh(0.46f),
            new LimitRootMovementEvent { minDistanceToTarget = 1.7f },
            blow,
            Rest(act, 0.2f, 0.6f));
    }

    void AddSlam()
    {
        const float marksAt = 0.04f;
        var act = model.slam;
        // The delay spans the time from mark to impact, so that the slam lands together with the
        // ring and the quake. An impact at 0.54 in a clip of 2 seconds gives (0.54 - 0.04) * 2 = 1
        // second. The Hulk still turns after marking, which does not matter to a circle around
        // itself.
        var slam = attacks.Slam("Hulk Slam", share: 2.4f, SlamRadius, delay: (act.impact - marksAt) * act.seconds);
        var ring = attacks.Ring("Hulk Ring", share: 1);
        ring.emitOffset = SlamRadius * Vector3.forward;
        graph.Action("Slam", act, commitsAt: 0.2f).With(
            effects.Cry(Speaker.BriarHulk, 0.2f),
            Area(slam, AoeCastingType.CastOnMySelf, marksAt),
            new CastCircularMultipleProjectileEvent
            {
                triggerTime = act.impact,
                circularMultipleProjectileCastingAbilityDef = ring,
                originOffset = waistHigh,
            },
            Quake(act.impact),
            Rest(act, 0.5f, 1));
    }

    void AddFling() => graph.Action("Fling", model.fling, commitsAt: 0.45f).With(
        effects.Cry(Speaker.BriarHulk, 0.1f),
        effects.Glint(0.25f, height: 2.2f, size: 3),
        effects.Whoosh(0.48f),
        new CastMultipleProjectileEvent
        {
            triggerTime = model.fling.impact,
            multipleProjectileCastingAbilityDef = attacks.Fan("Hulk Fan", share: 1),
            originOffset = waistHigh + 1.5f * Vector3.forward,
        });

    /// <summary>
    /// The snare goes to the target's own place, while the volley scatters within 9 of it, so
    /// standing still is punished and stepping aside needs a look around. The volley follows by 0.1
    /// of the clip, not by 0.1 seconds.
    /// </summary>
    void AddVolley()
    {
        var snare = attacks.Slam("Hulk Snare", share: 1.4f, radius: 2.2f, delay: 1.1f);
        var volley = attacks.Volley("Hulk Volley", share: 1.4f, count: 5);
        volley.randomAoeCastRadius = 9;
        graph.Action("Volley", model.volley, commitsAt: 0.3f).With(
            effects.Cry(Speaker.BriarHulk, 0.3f),
            Area(snare, AoeCastingType.CastOnTarget, model.volley.impact),
            Area(volley, AoeCastingType.CastOnTarget, model.volley.impact + 0.1f));
    }

    void AddRoar() => graph.Action("Roar", model.roar, commitsAt: 0.3f).With(
        effects.Cry(Speaker.BriarHulk, 0.3f),
        Quake(model.roar.impact),
        new CastMultipleGuideMissileEvent
        {
            triggerTime = model.roar.impact,
            multipleGuidedMissileCastingAbilityDef = attacks.Missile("Hulk Seeker", share: 0.7f),
            originOffset = new(0, 2.8f, 0.8f),
        });

    /// <summary>
    /// `brood` is passed in by the constructor, which takes it from `Thornling`. The action itself
    /// sets no limit on how many are alive; the condition on the skill in `Brain` does that.
    /// </summary>
    void AddSummon(UnitSpawnDef brood) => graph.Action("Summon", model.summon, commitsAt: 0.2f).With(
        effects.Cry(Speaker.BriarHulk, 0.5f),
        Quake(0.24f),
        new CastMultipleUnitSpawnEvent
        {
            triggerTime = model.summon.impact,
            multipleUnitSpawnCastingAbilityDef = attacks.Summon("Hulk Brood", brood),
            spawnCount = new(3, 4),
            spawnRadius = new(2.5f, 4.5f),
        });
}
