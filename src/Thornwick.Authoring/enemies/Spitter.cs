/*
 * Defines the Spitter, a ranged enemy with two actions: "Spit", which lobs a slowing gob, and "Hop
 * Back", which sprays projectiles as it retreats. The constructor builds the animation graph,
 * hangs timed events on each action, and hands graph, attributes and brain to EnemyTemplates,
 * whose result it keeps. Brain picks actions by name, so the strings given to Skill must equal
 * those given to the graph's Action.
 */
using static Thornwick.Authoring.Tactics;

namespace Thornwick.Authoring;

/// <summary>Keeps its distance, side-steps, and lobs a sticky gob that slows whoever it splashes.</summary>
public sealed class Spitter : IContentModule
{
    /// <summary>
    /// WalkSpeed feeds both the graph's strafing and the animator's moveSpeed, so change it here to
    /// keep the two equal. Scale likewise serves the template, the glint's height and the distances
    /// in Brain.
    /// </summary>
    const float WalkSpeed = 2.4f, Scale = 1.25f;

    public Spitter(ContentSet content)
    {
        var (model, effects) = (content.Use<EnemyModels>().spitter, content.Use<EnemyEffects>());
        var graph = new EnemyGraph("Spitter", model, effects.Emerging(1)).Strafing(model, WalkSpeed);
        // The action commits at the same moment as the gob leaves, the act's impact, so both times
        // come from the one value.
        graph.Action("Spit", model.spit, commitsAt: model.spit.impact).With(
            effects.Cry(Speaker.Spitter, 0.05f),
            effects.Glint(0.2f, height: 1.5f * Scale),
            new CastProjectileEvent
            {
                triggerTime = model.spit.impact,
                projectileCastingAbilityDef = Lob(content),
                originOffset = new(0, 1.35f, 0.7f),
                isTargeted = true,
            });
        // Here the two times differ: the hop commits at 0.2, but the spray of four waits for the
        // act's own impact.
        graph.Action("Hop Back", model.hopBack, commitsAt: 0.2f).With(new CastRadialMultipleProjectileEvent
        {
            triggerTime = model.hopBack.impact,
            radialMultipleProjectileCastingAbilityDef =
                content.Use<EnemyAttacks>().Spray("Spitter Spray", 0.25f, count: 4),
            originOffset = new(0, 1.35f, 0.5f),
        });

        enemy = content.Use<EnemyTemplates>().Add(new("Spitter", "Escupidor", model, Speaker.Spitter, graph)
        {
            attributes = new() { health = 190, rangedAttackDamage = new(45, 60) },
            brain = Brain(),
            animator = new GeneralMobAnimator { moveSpeed = WalkSpeed, animMoveSpeedAcceleration = 6 },
            scale = Scale,
            radius = 0.45f,
            chestHeight = 1.05f,
            advice = new(
                "Keeps its distance and lobs sap. Stay on the move.",
                "Guarda las distancias y lanza savia. No te pares."),
            slack = 20,
            dropChance = 0.25f,
        });
    }

    public Enemy enemy { get; }

    /// <summary>It is aimed where the target stands, so whoever keeps moving is missed.</summary>
    static ProjectileCastingAbilityDef Lob(ContentSet content)
    {
        var lob = content.Use<EnemyAttacks>().Lob("Spitter Gob", share: 1);

        // A splash does not ask for teams, so only its layers spare the Thornlings around the hero.
        (lob.projectileDef.explodeRadius, lob.projectileDef.targetLayer) = (1.1f, GameLayer.PlayerMask);
        // Leaves 70% of the speed for 1.5 seconds, which is milder and shorter than the defaults
        // of Slow, 0.5 and 3 seconds.
        lob.projectileDef.statusModifierSources = [content.Use<Statuses>().Slow(0.7f, seconds: 1.5f)];
        return lob;
    }

    static MobCharacterCommander Brain()
    {
        // 18 / 1.25 allows a spit up to 14.4, while the strafing range below is multiplied, to 7.5
        // and 21.25. A change of Scale therefore moves the two in opposite directions.
        var spit = Skill("Spit", distance: new(0, 18 / Scale), cooldown: new(3, 4.5f), firstAfter: new(1.5f, 3));

        // It goes on to the place that it was heading for.
        spit.skill.skills[0].resetPath = false;
        // "Hop Back" is listed first and gets priority 0, "Spit" gets 1. The order matters because
        // their distances overlap: at 2 from the target both are in range, and the hop is tried
        // first. The hop is also given no first delay, whereas the spit waits 1.5 to 3 seconds.
        return new()
        {
            walkBehaviour = MobWalkBehaviour.ChaseForRangedAttack,
            rangedAttackDistance = new(10, 15),
            rangedAttackPositionSampleCooldown = new(3, 5),
            rangedAttackAvoidObservedResamplePositionProbability = 0.15f,
            rangedAttackAvoidObservedResampleBasicPositionProbability = 0.1f,
            rangedAttackBasicPositionAngleSpread = 120,
            extendedObserveTargetTime = 0.6f,
            allowSprinting = false,
            allowStrafe = true,
            allowToStrafeDistanceWithTargetLOS = new Range(6, 17) * Scale,
            strafeNeighbourDetectRange = 4,
            strafeDistance = new(2, 4),
            strafeProbability = 0.5f,
            strafeCooldown = new(4, 7),
            leastTurnAngle = 25,
            turnDelay = new(0.2f, 0.4f),
            turnCooldown = new(0.4f, 0.6f),
            defaultSkills = InOrder(Skill("Hop Back", distance: new(0, 3), cooldown: new(3, 5)), spit),
        };
    }
}
