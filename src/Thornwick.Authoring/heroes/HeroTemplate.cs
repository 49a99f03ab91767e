/*
 * Assembles a hero from three nested entities. The outermost carries the collider, the network
 * object and the player's logic, "Character" inside it supplies the rotation, and the figure
 * within that carries the animator. Build makes the animator first, because the synchronizers, the
 * player animator and the framing all share that one instance. The helpers each return new
 * components for one concern, and some look up parts on the figure, which must therefore be there
 * already.
 */
using ZuAnimation;
using ZuEngine.Poses;
using ZuGameClient;
using ZuSynchronization;

namespace Thornwick.Authoring;

/// <summary>Puts a hero together: the body, the entity that turns within it, and the armed figure on that.</summary>
static class HeroTemplate
{
    /// <summary>
    /// The collider's centre is at half the height, 0.9, so the capsule runs from 0 to 1.8 and the
    /// hero's origin lies at its feet.
    /// </summary>
    const float Height = 1.8f, Radius = 0.4f;

    /// <summary>
    /// The figure is changed and taken into the new hero, so each hero needs a figure of its own,
    /// already holding its weapon.
    /// </summary>
    public static Entity Build(string name, Figure figure, HeroGraph states, WeaponItem weapon, PlayerRig rig)
    {
        var animator = new ZuAnimator { animatorGraph = states.graph, manualUpdate = true };
        // The voice manager is read before With runs, so it must be on the figure beforehand. The
        // root movement receiver has to be added here, since Animator looks it up on the figure
        // later.
        figure.entity.With(
            new Rig { leftHand = figure.leftHand, rightHand = figure.rightHand }, animator,
            new RootMovementEventReceiver(),
            new CharacterAnimatorEventReceiver { voiceManager = figure.entity.Get<CharacterVoiceManager>() });
        // One object in two places: it sits on the "Target" entity and is listed in the
        // TargetablePointManager below.
        var point = new TargetablePoint { observationBlock = GameLayer.EnvironmentMask };
        var character = new Entity("Character").Holding(figure.entity, new Entity("Target").At(0, 1.2f, 0).With(point));
        var hero = new Entity(name).Holding(character).OnLayer(GameLayer.Player);
        // Player is added early because its out variable is needed by HeroFraming.Camera further
        // down the chain.
        return hero
            .With(new NetworkObject { m_networkSerializationMethod = NetworkSerializationMethod.UnreliableSequenced })
            .With(new PlayerCharacterAttributeProvider())
            .With(new Player(), out var player)
            .With(Body())
            .With(Synchronizers(character.transform, animator))
            .With(
                new PlayerCharacterHealth
                {
                    enableGetHurt = false,
                    defaultAttackReceiverCameraShakeOptions = rig.shotShake,
                    defaultMeleeAttackReceiverCameraShakeOptions = rig.blowShake,
                },
                new CharacterStatusManager(),
                new PlayerCharacterAbilityManager(),
                new TargetablePointManager { targetablePoints = [point] },
                new GeneralPlayerCommander(),
                Motor(character.transform, figure, weapon),
                states.Describe(Animator(figure, animator)),
                PoseHandler(character.transform, figure),
                HeroFraming.Turning(states, animator),
                HeroFraming.Camera(states, animator, player),
                new GeneralPlayerController());
    }

    static Component[] Body() =>
    [
        new CapsuleCollider { center = Vector3.up * Height / 2, height = Height, radius = Radius },
        new RigidBody { isKinematic = true },
        new KinematicMotor(),
        new KinematicActor
        {
            gravity = 22,
            oneWayColliderMask = LayerMask.Of(GameLayer.OneWay),
            unstableGroundColliderMask = GameLayer.UnitMask,
        },
    ];

    static Component[] Synchronizers(Transform character, ZuAnimator animator) =>
    [
        new KeyframeSynchronizationHandler(),
        new TransformSynchronization { sourceTransform = character, targetTransformRot = character },
        HeroGraph.Synchronizer(animator),
    ];

    /// <summary>
    /// The item and the CharacterWeapon found on the figure must be the same kind of weapon; the
    /// caller pairs them. Inactive children are searched too, and the ! makes no check at run time.
    /// </summary>
    static GeneralPlayerMotor Motor(Transform character, Figure figure, WeaponItem weapon) => new()
    {
        characterTransform = character,
        rigTransform = figure.entity.transform,
        ragdollRootTransform = figure.hips,
        sightObstacleMask = GameLayer.EnvironmentMask,
        defaultWeaponItem = weapon,
        weapon = figure.entity.FindInChildren<CharacterWeapon>(includeInactive: true)!,
    };

    /// <summary>
    /// The state sets are still empty here; HeroGraph.Describe fills them in on this same object.
    /// With the actor's gravity of 22, a jump speed of 7.2 alone lifts the hero about 7.2² / 44 =
    /// 1.2.
    /// </summary>
    static GeneralPlayerAnimator Animator(Figure figure, ZuAnimator animator) => new()
    {
        cAnimator = animator,
        rootMovementEventReceiver = figure.entity.Get<RootMovementEventReceiver>(),
        ragdollHandler = figure.entity.Get<RagdollHandler>(),
        moveSpeed = HeroClips.RunSpeed,
        sprintSpeed = HeroClips.SprintSpeed,

        // The legs keep up with the velocity, or the feet would slide on starting and stopping.
        movementWeightAcceleration = 9,
        movementWeightDecceleration = 6,
        jumpUpSpeed = 7.2f,
        jumpForwardSpeed = 0.5f,
        airAccelerationSpeed = 25,
        maxAirSpeed = 5.5f,
        aimingSustainTime = 0.6f,
        knockedOffAnimatorStateCrossFadeTime = 0.04f,
    };

    static CharacterPoseHandler PoseHandler(Transform character, Figure figure) => new()
    {
        character = character,
        spine = figure.spine,
        chest = figure.chest,
        head = figure.head,
        aim = figure.aim,
        bodyForwardReference = figure.bodyForward,
        chestForwardReference = figure.chestForward,
    };
}
