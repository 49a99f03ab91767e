/*
 * Assembles the boss from its model, animator graph, attributes and brain, and registers it with
 * `EnemyTemplates`. The constructor first fetches what the `Add` methods draw on, then lets them
 * put the attacks into the graph, and only then hands the graph over in the design. The brain
 * knows attacks only by name: a skill's identifier has to equal the name given to `graph.Action`,
 * which becomes both the action's identifier and its trigger.
 */
using static Thornwick.Authoring.Tactics;

namespace Thornwick.Authoring;

/// <summary>
/// The boss. Close by it swipes and slams; from afar it flings thorns or calls them up from the ground; now and then it
/// raises Thornlings.
/// </summary>
public sealed partial class BriarHulk : IContentModule
{
    /// <summary>
    /// `WalkSpeed` goes to both the gait and the animator, which have to agree or the feet slide: a
    /// clip made for 1.6 plays at 2.4 / 1.6 = 1.5 times its rate. The half angle of 65 makes a
    /// sweep of 130 degrees.
    /// </summary>
    const float WalkSpeed = 2.4f, SwipeReach = 4.4f, SwipeHalfAngle = 65;

    readonly EnemyAttacks attacks;
    readonly BriarHulkModel model;
    readonly EnemyEffects effects;
    readonly EnemyGraph graph;

    public BriarHulk(ContentSet content)
    {
        model = content.Use<EnemyModels>().briarHulk;
        (attacks, effects) = (content.Use<EnemyAttacks>(), content.Use<EnemyEffects>());
        // The last two arguments are events of the spawn state, so dust and quake accompany the
        // climb out of the ground.
        graph = new EnemyGraph("Briar Hulk", model, effects.Emerging(3), Quake(0.1f)).Running(model, WalkSpeed);
        AddSwipe();
        AddSlam();
        AddFling();
        AddVolley();
        AddRoar();
        AddSummon(content.Use<Thornling>().enemy.spawnDef);

        // The poise is a share of health: 0.12 to 0.18 of 7500 means a stagger after 900 to 1350
        // lost. Setting `deeds` replaces the default list, so `KillEnemy` has to be repeated
        // beside `KillBoss`.
        enemy = content.Use<EnemyTemplates>().Add(new("Briar Hulk", "Coloso de zarzas", model, Speaker.BriarHulk, graph)
        {
            attributes = new()
            {
                health = 7500,
                armor = 50,
                meleeAttackDamage = new(130, 160),
                rangedAttackDamage = new(50, 60),
                knockedBackDisplacementMultiplier = 0.1f,
            },
            brain = Brain(),
            animator = new GeneralMobAnimator
            {
                moveSpeed = WalkSpeed,
                moveSpeedAcceleration = 8,
                moveSpeedDeceleration = 10,
            },
            radius = 1.15f,
            chestHeight = 2.3f,
            advice = new(
                "The ground glows where it will strike. Be elsewhere.",
                "El suelo brilla donde va a golpear. No estés ahí."),
            turnSpeed = 140,
            poise = new(0.12f, 0.18f),
            dropChance = 1,
            orbChance = 0.2f,
            deeds = [Deeds.KillEnemy, Deeds.KillBoss],
        });
    }

    public Enemy enemy { get; }

    static ImpulseEvent Quake(float phase) => new() { triggerTime = phase };

    static MobCharacterCommander Brain()
    {
        var summon = Skill("Summon", distance: new(0, 40), cooldown: new(22, 28), firstAfter: new(14, 16));
        // Holds the summons back even when its cooldown is over, so that a slow player is not
        // buried in Thornlings.
        summon.skill.conditions = [new SummonCondition { name = "Few Thornlings", maxCheckPointExistingUnitCount = 4 }];

        // Far attacks share one rest, in which the Hulk closes in and can be shot at leisure.
        var barrage = Skill("Fling", distance: new(5, 40), cooldown: new(5, 6.5f), firstAfter: new(3, 4));
        barrage.skill.skills =
        [
            new() { actionIdentifier = "Fling", chance = 3 },
            new() { actionIdentifier = "Volley", chance = 3 },
            new() { actionIdentifier = "Roar" },
        ];
        // The distances overlap: at 7 both the slam and the barrage are in range, at 20 only the
        // barrage and the summons. Shifting one range can therefore leave a gap or crowd out a
        // neighbour.
        return new()
        {
            meleeDistance = 1.2f,
            allowSprinting = false,
            enableSeperationSteering = false,
            leastTurnAngle = 35,
            turnDelay = new(0.2f, 0.4f),
            turnCooldown = new(0.6f, 1),
            defaultSkills = InOrder(
                summon,
                Skill("Slam", distance: new(0, 9), cooldown: new(10, 13), firstAfter: new(6, 8)),
                Skill("Swipe", distance: new(0, 4.6f), cooldown: new(3.6f, 4.6f)),
                barrage),
        };
    }
}
