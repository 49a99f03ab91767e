/*
 * Connects a mob's animator with its motor, health and pose. OnAwake has to run before OnStart,
 * because it fetches the components that OnStart uses. From then on UpdateAnimator splits on
 * isMine: the controlling peer derives parameters from the command, the others play back what they
 * received. Both sides take their playback speed from syncSpeed, which is filled by SetSpeed on
 * the one and by keyframes on the others.
 */
using ZuAnimation;
using ZuGameClient;

namespace Thornwick;

/// <summary>Any mob's animator, whatever its command.</summary>
public abstract class MobCharacterAnimator : CharacterAnimator;

/// <summary>
/// Turns the brain's command into animator parameters, actions and movement on the peer that controls the mob, and
/// replays the outcome on the others.
/// </summary>
public abstract partial class MobCharacterAnimator<TCommand> : MobCharacterAnimator where TCommand : MobCharacterCommand
{
    public ZuAnimator cAnimator = null!;
    /// <summary>
    /// Optional: without it OnRootMovement is never subscribed here.
    /// </summary>
    public RootMovementEventReceiver? rootMovementEventReceiver;

    protected MobCharacter mobCharacter = null!;
    protected MobCharacterMotor<TCommand> motor = null!;
    CharacterPoseHandler poseHandler = null!;

    public MobCharacterAnimationStateCheck stateCheck => GetAnimationStateCheck();

    /// <summary>
    /// Read from the motor at each use, so a replaced command takes effect at once.
    /// </summary>
    TCommand command => motor.command;

    public override CharacterAnimationStateCheck GetStateCheck() => stateCheck;

    public virtual void OnAwake()
    {
        mobCharacter = Get<MobCharacter>();
        motor = Get<MobCharacterMotor<TCommand>>();
        poseHandler = Get<CharacterPoseHandler>();
        animatorSynchronization = Get<KeyframeAnimatorSynchronization>();
        actionDict = new(actions.Length);
        // Assigning by key lets the later of two actions with the same identifier win, where Add
        // would throw.
        foreach (var action in actions) actionDict[action.actionIdentifier] = action;
        if (rootMovementEventReceiver != null) rootMovementEventReceiver.onRootMovement += OnRootMovement;
    }

    public virtual void OnStart()
    {
        mobCharacter.health.onDie += OnDie;
        mobCharacter.health.onTakeDamage += OnTakeDamage;
        RegisterActions(motor.actionManager);
        PlaySpawnAnimation();
        Reset();
    }

    public virtual void Reset()
    {
        // Leftover velocity would otherwise carry the mob on after a reset.
        moveVelocity = sprintVelocity = Vector3.Zero;
        SetAuthority(isMine);
    }

    protected virtual void PlaySpawnAnimation()
    {
        if (Find<SpawnedUnit>() is not { isSpawned: true, spawnAnimation: not "" } spawned) return;

        cAnimator.Play(NameHash.Of(spawned.spawnAnimation));
        // Evaluated at once, so that the spawn animation takes hold now and not only at the next
        // EvaluateAnimator.
        cAnimator.Evaluate(Clock.deltaTime);
    }

    protected virtual void UpdateAuthority() => SetAuthority(isMine);

    protected virtual void SetAuthority(bool hasAuthority) => cAnimator.SetBool(Hash.IsMine, hasAuthority);

    public abstract MobCharacterAnimationStateCheck GetAnimationStateCheck();

    /// <summary>
    /// The status speed reaches the animator indirectly: SetSpeed stores it, and the next
    /// UpdateAnimatorSpeed applies it.
    /// </summary>
    public virtual void UpdateStatus(float deltaTime) => SetSpeed(mobCharacter.GetCharacterStatus().speed);

    /// <summary>
    /// The order matters: the locomotion type and the animator's speed are inputs to
    /// UpdateLocomotion, which in turn expects the sprintVelocity of the previous frame and so
    /// precedes UpdateSprint.
    /// </summary>
    protected virtual void UpdateAuthoritative(float deltaTime)
    {
        UpdateLocomotionType();
        UpdateAnimatorSpeed();
        UpdateAnimatorState();
        UpdateUsingSkill();
        UpdateLocomotion(deltaTime);
        UpdateSprint();
        UpdateTurning();
    }

    /// <summary>
    /// Makes no walking or sprinting decisions of its own; states and cross-fades arrive through
    /// SynchronizeAnimator.
    /// </summary>
    protected virtual void UpdateNonAuthoritative(float deltaTime)
    {
        UpdateAnimatorSpeed();
        UpdateTurning();
        SynchronizeAnimator(deltaTime);
    }

    public virtual void PostUpdateAnimator(float deltaTime)
    {
    }

    protected virtual void UpdateAnimatorState() => cAnimator.SetBool(Hash.InAir, !motor.IsGrounded());

    protected virtual void UpdateAnimatorSpeed() => cAnimator.speed = syncSpeed;

    /// <summary>
    /// States that avoid aiming reduce the body's share: an avoid weight of 0.25 turns a body
    /// weight of 0.8 into 0.6.
    /// </summary>
    public virtual void UpdatePose(float aimTargetClampWeight, float bodyAimWeight)
    {
        var aimState = new CharacterAimState
        {
            aimTargetClampWeight = aimTargetClampWeight,
            bodyAimWeight = (1 - stateCheck.GetAvoidAimWeight()) * bodyAimWeight,
        };
        poseHandler.UpdatePose(motor.aimTarget, aimState, detailed: isMine);
    }

    public virtual bool IsDead() => stateCheck.IsDead();
    public virtual bool IsAttacking() => stateCheck.IsMeleeAttacking(strict: true);
    public virtual bool CanUseAbility() => stateCheck.CanUseAbility();
    /// <summary>
    /// UpdateSprint asks this method and not stateCheck, so an override also governs whether a
    /// sprint may start or go on.
    /// </summary>
    public virtual bool CanSprint() => stateCheck.CanSprint();
    /// <summary>
    /// An override that returns false makes UpdateLocomotion stop the walk at once, without
    /// deceleration.
    /// </summary>
    public virtual bool CanMove() => stateCheck.CanMove();
    public virtual bool CanTurn() => stateCheck.CanTurn();
    public virtual bool IsTargetSwitchAvoided() => stateCheck.IsTargetSwitchAvoided();
    public virtual bool CanGetHurt() => stateCheck.CanPlayAdditiveGetHurt();

    /// <summary>
    /// A new owner can change isMine, so the graph's flag is refreshed after the base class has
    /// handled the change.
    /// </summary>
    public override void OnOwnerChanged(GamePlayer? owner)
    {
        base.OnOwnerChanged(owner);
        UpdateAuthority();
    }

    public override void OnMasterPlayerChanged(GameChannel channel, GamePlayer masterPlayer)
    {
        base.OnMasterPlayerChanged(channel, masterPlayer);
        UpdateAuthority();
    }

    public override Ray CreateCastRay(Vector3 origin, float targetCastRange) =>
        throw new NotImplementedException("A mob has no cast ray: it casts through its animator's events.");

    /// <summary>
    /// The speed in use, not the one requested: after SetSpeed it changes only with the next
    /// UpdateAnimatorSpeed.
    /// </summary>
    public override float GetSpeed() => cAnimator.speed;

    /// <summary>In hundredths, as it travels to the other peers.</summary>
    public override void SetSpeed(float speed)
    {
        // 1.236 becomes 1.24, and the controlling peer plays the rounded value too, so both sides
        // run alike. Elsewhere the call is ignored, as it would overwrite the received speed.
        if (isMine) syncSpeed = MathF.Round(speed * 100) / 100;
    }

    public void UpdateAnimator(float deltaTime)
    {
        if (isMine) UpdateAuthoritative(deltaTime);
        else UpdateNonAuthoritative(deltaTime);
    }

    public void EvaluateAnimator(float deltaTime) => cAnimator.Evaluate(deltaTime);
}
