/*
 * Turns an EnemyDesign into an enemy that can be spawned. Add puts the mission conditions into the
 * design's attributes, registers those, has Assemble build the entity, fits its drops, then
 * registers a spawn definition that points to the finished template. Each step uses the result of
 * an earlier one: Assemble needs the attributes' ID, and the spawn definition needs the template.
 * Building also writes into the design itself, whose brain and animator objects become parts of
 * the enemy or are tied to it.
 */
using AssetBundles;
using ZuAnimation;
using ZuEngine.Navigation;
using ZuEngine.Poses;
using ZuGameClient;
using ZuSynchronization;

namespace Thornwick.Authoring;

/// <summary>
/// Makes an enemy of a design: its template, its attributes and its spawn definition. The body of a kind of enemy
/// leaves the graphics device with the last of that kind, and comes back with the next.
/// </summary>
public sealed class EnemyTemplates(ContentSet content) : IContentModule
{
    /// <summary>
    /// Grows only in Add. The public view is this same list, not a copy, so whoever holds it also
    /// sees the enemies added later.
    /// </summary>
    readonly List<Enemy> enemies = [];

    /// <summary>Every enemy that has been added, in order.</summary>
    public IReadOnlyList<Enemy> made => enemies;

    public Enemy Add(EnemyDesign design)
    {
        // Set before the attributes are wrapped in their item just below, so that the registered
        // item carries the conditions.
        design.attributes.missionConditionIdentifiersOnKilledByPlayer =
            content.Use<Difficulties>().Counting(design.deeds);
        var attributes = content.Define(
            content.Singleton<CharacterAttributeDatabase>(), design.english, design.spanish,
            new CharacterAttributeItem { characterAttribute = design.attributes });
        var template = Assemble(design, attributes);
        content.Use<Drops>().Fit(template, design.dropChance, design.orbChance);
        // Named after the English name, so "Spitter" gives "Spitter Spawn"; two designs with one
        // English name would ask for the same name here.
        var spawnDef = content.Singleton<AbilityDatabase>().Add($"{design.english} Spawn", new UnitSpawnDef
        {
            assetID = content.Use<NetworkAssets>().Add(design.english, template),
            spawnAnimation = design.graph.spawn.path,
        });
        enemies.Add(new Enemy(template, spawnDef, attributes, design));
        return enemies[^1];
    }

    /// <summary>
    /// The type of the design's animator alone decides between turret and general parts, and motor
    /// and controller are chosen by the same flag so that they match. The Watchstone's
    /// TurretMobAnimator gives the turret pair; a GeneralMobAnimator gives the general one.
    /// </summary>
    static Component[] Mover(EnemyDesign design, Entity mob, Figure figure)
    {
        bool isTurret = design.animator is TurretMobAnimator;
        MobCharacterMotor<MobCharacterCommand> motor = isTurret ? new TurretMobMotor() : new GeneralMobMotor();
        (motor.characterTransform, motor.rigTransform) = (mob.transform, figure.entity.transform);
        (motor.bodyOffset, motor.sightOffset) = (design.chestHeight, figure.head.position.Y);
        (motor.sightObstacleMask, motor.seperationDistance) = (GameLayer.EnvironmentMask, 0.6f);
        // The agent's sizes are multiplied by the scale here, while the capsule in Assemble takes
        // unscaled ones and sits on the scaled entity. A Thornling's radius of 0.5 at scale 1.25
        // makes an agent of 0.625.
        motor.agent = new NavAgent
        {
            radius = design.radius * design.scale,
            height = figure.height * design.scale,
            stoppingDistance = 0.25f,
        };
        // The agent is returned as a component as well as held by the motor, so that both mean the
        // same instance.
        return [motor.agent, motor, isTurret ? new TurretMobController() : new GeneralMobController()];
    }

    static CharacterPoseHandler PoseHandler(Entity mob, Figure figure) => new()
    {
        character = mob.transform,
        spine = figure.spine,
        chest = figure.chest,
        head = figure.head,
        aim = figure.aim,
        enableBodySpineCorrection = false,
        bodyForwardReference = figure.bodyForward,
        chestForwardReference = figure.chestForward,
    };

    Entity Assemble(EnemyDesign design, CharacterAttributeItem attributes)
    {
        var figure = content.Use<UnitEffects>().FitMob(design.model.Create(), design.speaker);
        // Built once and kept, because the figure, the design's animator, the turning and the
        // synchronizer must all refer to this one animator. The enemies' classes add their actions
        // to the graph before they call Add, and so before this Build.
        var animator = design.animator.cAnimator = design.graph.Build();
        figure.entity.With(
            new Rig(), animator, design.animator.rootMovementEventReceiver = new RootMovementEventReceiver());

        // Unit and point are made ahead since each is needed twice: the unit as a component and by
        // its overhead indicator, the point on the "Target" child and in the manager's list.
        var unit = new MobCharacter();
        var point = new TargetablePoint { observationBlock = GameLayer.EnvironmentMask };
        var mob = new Entity(design.english)
            .Holding(figure.entity, new Entity("Target").At(0, design.chestHeight, 0).With(point))
            .OnLayer(GameLayer.Mob);
        // The entity exists before its components because PoseHandler and Mover read its
        // transform. The capsule's centre lies at half its height, so its foot rests on the
        // entity's origin: a height of 2 puts the centre at 1.
        return mob
            .With(
                new NetworkObject { m_networkSerializationMethod = NetworkSerializationMethod.UnreliableSequenced },
                new MobCharacterAttributeProvider { characterAttributeItem = new() { itemID = (int)attributes.id } },
                unit,
                new CapsuleCollider
                {
                    center = Vector3.up * figure.height / 2,
                    height = figure.height,
                    radius = design.radius,
                },
                new MobCharacterHealth { getHurtHealthAmount = design.poise },
                new CharacterStatusManager(),
                new SpawnedUnit(),
                new TargetSelector(),
                new TargetablePointManager { targetablePoints = [point] },
                design.brain,
                design.graph.Describe(design.animator),
                design.graph.Turning(animator, design.turnSpeed, design.slack, aimWeight: 0.6f),
                PoseHandler(mob, figure),
                new KeyframeSynchronizationHandler(),
                new TransformSynchronization(),
                design.graph.Synchronizer(animator),
                new ProgressMissionOnUnitDead(),
                new MeshResourcesUnloader { skinnedMeshRenderers = [figure.skin] },
                new MaterialResourcesUnloader { renderers = [figure.skin] })
            .With(Mover(design, mob, figure))
            .Holding(content.Use<Indicators>().OverEnemy(unit, figure.height))
            .Scaled(design.scale);
    }
}
