/*
 * Defines the Watchstone, a stationary enemy whose one action, "Beam", marks its target and then
 * fires. The constructor builds the graph, ties the beam event to that action, and registers the
 * design through EnemyTemplates, where the TurretMobAnimator selects the turret's motor and
 * controller. The skill in the brain finds the action by its name, so the two strings must stay
 * equal.
 */
using static Thornwick.Authoring.Tactics;

namespace Thornwick.Authoring;

/// <summary>The turret: it marks a line to its target, then burns along it.</summary>
public sealed class Watchstone : IContentModule
{
    const float Reach = 22;

    /// <summary>The phases of its attack at which the line is drawn, and at which the beam ends.</summary>
    const float MarksAt = 0.08f, EndsAt = 0.8f;

    public Watchstone(ContentSet content)
    {
        var (model, effects) = (content.Use<EnemyModels>().watchstone, content.Use<EnemyEffects>());
        var graph = new EnemyGraph("Watchstone", model, effects.Emerging(1.3f));
        // Targeting, casting and committing share one phase, so the line is laid where the target
        // was at that moment. The delay until the impact is worked out in Beam.
        graph.Action("Beam", model.attack, commitsAt: MarksAt).With(
            effects.Cry(Speaker.Watchstone, 0.02f),
            new CastTargetedBeamAttackEvent
            {
                targetTime = MarksAt,
                castTime = MarksAt,
                maxTargetCount = 1,
                beamAttackCastingAbilityDef = Beam(content, model.attack),
                originOffset = new(0, 1.85f, 0.45f),
            });

        enemy = content.Use<EnemyTemplates>().Add(new("Watchstone", "Piedra vigía", model, Speaker.Watchstone, graph)
        {
            attributes = new()
            {
                health = 420,
                armor = 125,
                rangedAttackDamage = new(24, 30),
                knockedBackDurationMultiplier = 0,
            },
            brain = new()
            {
                walkBehaviour = MobWalkBehaviour.Stationary,
                allowSprinting = false,
                allowTurning = false,
                extendedObserveTargetTime = 0.3f,
                defaultSkills =
                    [Skill("Beam", distance: new(0, Reach), cooldown: new(4.5f, 5.5f), firstAfter: new(1.5f, 3))],
            },
            animator = new TurretMobAnimator(),
            radius = 0.6f,
            chestHeight = 1.7f,
            advice = new(
                "Never moves and never blinks. Put a wall between you.",
                "Ni se mueve ni parpadea. Pon un muro de por medio."),
            slack = 0,
            dropChance = 0.7f,
            orbChance = 0.2f,
        });
    }

    public Enemy enemy { get; }

    static BeamAttackCastingAbilityDef Beam(ContentSet content, Act act)
    {
        // Phases are fractions of the act, so a difference times its seconds gives a duration.
        // With an impact at 0.4 in an act of 3 seconds, the line shows for (0.4 - 0.08) * 3 = 0.96
        // seconds and the beam lasts (0.8 - 0.4) * 3 = 1.2. The impact must lie between MarksAt
        // and EndsAt, or one span is zero or negative.
        var beam = content.Use<EnemyAttacks>().Beam(
            "Watchstone Beam", share: 1, (act.impact - MarksAt) * act.seconds, (EndsAt - act.impact) * act.seconds);
        // A flat 10 a second for 2 seconds; the weapon share stays at its default of 0, so the
        // caster's ranged damage adds nothing to the burn.
        beam.beamAttackDef.statusModifierSources = [content.Use<Statuses>().Burn(perSecond: 10, seconds: 2)];
        return beam;
    }
}
