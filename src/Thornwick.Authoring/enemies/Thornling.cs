using static Thornwick.Authoring.Tactics;

namespace Thornwick.Authoring;

/// <summary>The pack enemy: it fans out, runs its target down, pounces and claws. Half a dozen shots fell it.</summary>
public sealed class Thornling : IContentModule
{
    const float RunSpeed = 3.1f, SprintSpeed = 4.5f, Scale = 1.25f;

    public Thornling(ContentSet content)
    {
        var (model, effects) = (content.Use<EnemyModels>().thornling, content.Use<EnemyEffects>());
        var graph = new EnemyGraph("Thornling", model, effects.Emerging(Scale))
            .Running(model, RunSpeed).Sprinting(model, SprintSpeed);
        graph.Action("Lunge", model.lunge, commitsAt: 0.27f, "MeleeAttack").With(
            effects.Cry(Speaker.Thornling, 0.05f),
            effects.Glint(0.12f, height: 0.8f * Scale),
            effects.Whoosh(0.45f),
            new LimitRootMovementEvent { minDistanceToTarget = 1.125f },
            Blow(model.lunge, reach: 1.425f, halfAngle: 40, share: 1.4f),
            Rest(model.lunge, 0, 0.4f));
        graph.Action("Claw", model.claw, commitsAt: 0.35f, "MeleeAttack").With(
            effects.Glint(0.15f, height: Scale),
            effects.Whoosh(0.48f),
            Blow(model.claw, reach: 1.675f, halfAngle: 60));

        enemy = content.Use<EnemyTemplates>().Add(new("Thornling", "Espinillo", model, Speaker.Thornling, graph)
        {
            attributes = new() { health = 110, meleeAttackDamage = new(26, 34) },
            brain = Brain(),
            animator = new GeneralMobAnimator
            {
                moveSpeed = RunSpeed,
                sprintSpeed = SprintSpeed,
                animMoveSpeedAcceleration = 6,
            },
            scale = Scale,
            // As wide as its claws reach out at its sides, rather than its trunk. A player fires at what stands in
            // the middle of the view, which the camera over the right shoulder puts a shoulder's width to the right of
            // the hero's way: walking on into a Thornling, the hero brushed past a trunk-wide one with it at its back
            // on the camera's line, where it covered the hero, and passes a body this wide with it beside that line.
            // Its attacks' distances, from middle to middle, grow by as much, so that they leave the gaps they did.
            radius = 0.5f,
            chestHeight = 0.8f,
            advice = new(
                "Hunts in packs and lunges. Dash aside when it crouches.",
                "Caza en manada y embiste. Esquiva cuando se agache."),
            turnSpeed = 540,
            dropChance = 0.1f,
        });
    }

    public Enemy enemy { get; }

    static MobCharacterCommander Brain()
    {
        // It springs only along a clear lane: a leap shouldered aside by a packmate carried on round the hero's
        // flank, to the camera's side of it or behind it, where the player neither sees it nor can lock on to it.
        var lunge = Skill("Lunge", distance: new(1.975f, 3.075f), cooldown: new(3.5f, 6));
        lunge.skill.conditions = [new ClearLaneCondition { name = "Clear lane" }];
        return new()
        {
            meleeSeperationSteeringAffectMidPath = true,
            // It claws from a stride off, so that a pack that reaches a hero from one side finds room on that side,
            // rather than walking round the ones that came first to the hero's flank and back.
            meleeDistance = 0.85f / Scale,
            leastSprintingDistance = 7,
            stopSprintingDistance = 2.5f,
            sprintDuration = new(1.5f, 3),
            sprintCooldown = new(2, 4),
            leastTurnAngle = 30,
            turnDelay = new(0.1f, 0.3f),
            turnCooldown = new(0.3f, 0.5f),
            defaultSkills = InOrder(Skill("Claw", distance: new(0, 1.625f), cooldown: new(1.6f, 2.6f)), lunge),
        };
    }
}
