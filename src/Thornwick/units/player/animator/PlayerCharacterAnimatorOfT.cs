/*
 * Runs the hero's animator for the owner and for other peers. OnAwake finds the components,
 * OnStart stores the physics values and hooks the health events, and UpdateAnimator picks one path
 * per frame: Reset for a ragdoll, UpdateAuthoritative for the owner, UpdateNonAuthoritative for
 * the others. The owner derives graph parameters and actions from its command; the others read
 * syncSpeed, syncIsFiring and isDead and let the synchronization replay the states.
 * EvaluateAnimator advances the graph unless the body is limp.
 */
using ZuAnimation;
using ZuSynchronization;

namespace Thornwick;

/// <summary>
/// Turns a hero's command into graph parameters, actions and movement. Other peers replay what the owner decided.
/// </summary>
public abstract partial class PlayerCharacterAnimator<TCommand>
    : PlayerCharacterAnimator, IKeyframeSynchronization, IPlayerAbilityCaster where TCommand : PlayerCharacterCommand
{
    /// <summary>
    /// Keeps an attribute of 0 or less from stopping the hero: a move speed of 0 still counts as
    /// 0.1.
    /// </summary>
    const float LeastSpeedMultiplier = 0.1f;

    /// <summary>The speed with which a killing blow throws the body.</summary>
    const float DeathImpact = 4;

    public ZuAnimator cAnimator = null!;
    public RootMovementEventReceiver? rootMovementEventReceiver;
    public RagdollHandler ragdollHandler = null!;
    public ZuAnimatorStateProxy respawnState = new();
    public ZuAnimatorStatesProxy invulnerableStates = new();

    KeyframeAnimatorSynchronization animatorSynchronization = null!;
    /// <summary>
    /// Kept after first use, so that SynchronizeAnimator does not allocate new delegates each
    /// frame.
    /// </summary>
    AnimatorSynchronizationBase.PlayAnimationDelegate? syncPlayAnimation;
    AnimatorSynchronizationBase.CrossFadeAnimationDelegate? syncCrossfadeAnimation;
    /// <summary>
    /// Here only the owner writes isDead; on other peers a difference from lastIsDead sets off the
    /// death or the respawn once.
    /// </summary>
    bool isDead, lastIsDead;

    public Player player { get; private set; } = null!;
    public PlayerCharacterMotor<TCommand> motor { get; private set; } = null!;
    public CharacterPoseHandler poseHandler { get; private set; } = null!;
    public bool isRagdolled => ragdollHandler.isRagdolled;
    public PlayerCharacterAnimationStateCheck stateCheck => GetAnimationStateCheck();
    public ActionManager actionManager => motor.actionManager;
    public TCommand command => motor.command;
    public CharacterVoiceManager? voiceManager => motor.voiceManager;

    public abstract PlayerCharacterAnimationStateCheck GetAnimationStateCheck();

    public override CharacterAnimationStateCheck GetStateCheck() => stateCheck;

    public virtual void OnAwake()
    {
        abilityCastTargets = new(8);
        player = Get<Player>();
        motor = Get<PlayerCharacterMotor<TCommand>>();
        poseHandler = Get<CharacterPoseHandler>();
        animatorSynchronization = Get<KeyframeAnimatorSynchronization>();
        // The move itself hangs on this event: without a receiver this class does not call
        // OnRootMovement.
        if (rootMovementEventReceiver != null) rootMovementEventReceiver.onRootMovement += OnRootMovement;
    }

    /// <summary>
    /// The actor's gravity and drag must be read before the first UpdateKinematicActor, which
    /// overwrites them with scaled values.
    /// </summary>
    public virtual void OnStart()
    {
        (actorGravity, actorDrag) = (motor.actor.gravity, motor.actor.drag);
        player.health.onDie += OnDie;
        player.health.onLateRespawn += OnRespawn;
        Reset();
    }

    public override void OnNetworkInstantiated()
    {
        base.OnNetworkInstantiated();
        if (isMine) RegisterActionsAuthoritative(actionManager);
    }

    /// <summary>
    /// Runs at the start, on the owner's respawn and in each frame of a ragdoll, so it must bear
    /// repeating. It drops a pending launch, which would otherwise throw the hero once it stands
    /// again.
    /// </summary>
    public virtual void Reset()
    {
        knockedOffVelocity = null;
        moveVelocity = sprintVelocity = Vector3.Zero;
        ForgetCast();
        targetForwardDirection = motor.GetForward();
        SetAuthority(isMine);
    }

    public virtual void OnTeleported()
    {
        targetForwardDirection = motor.GetForward();
        abilityCastRay = new Ray(abilityCastRay.origin, targetForwardDirection);
    }

    public virtual bool IsDead() => isDead;

    /// <summary>
    /// Any share of such a state counts, so the hero is also covered while blending in or out.
    /// </summary>
    public override bool IsInInvulnerableState() => invulnerableStates.GetWeight(cAnimator) > 0;

    public override float GetSpeed() => cAnimator.speed;

    /// <summary>Rounded as it is on the wire, so that every peer plays at the same speed.</summary>
    public override void SetSpeed(float speed)
    {
        // For example 0.456 becomes 0.46, and a negative speed becomes 0. The graph takes the
        // value over in the next UpdateAnimatorSpeed; calls on other peers have no effect.
        if (isMine) syncSpeed = MathF.Round(100 * MathF.Max(0, speed)) / 100;
    }

    public virtual float GetMoveSpeedMultiplier() =>
        MathF.Max(LeastSpeedMultiplier, player.GetCharacterAttribute().moveSpeed);

    public virtual float GetAttackSpeedMultiplier() =>
        MathF.Max(LeastSpeedMultiplier, player.GetCharacterAttribute().attackSpeed);

    public bool ActionHasBeenTaken() => actionManager.ActionHasBeenTaken();

    public bool TakeAction(int id) => actionManager.TakeAction(id);

    public void StopAction() => actionManager.StopAction();

    public virtual void UpdateStatus(float deltaTime) => SetSpeed(player.GetCharacterStatus().speed);

    public void UpdateAnimator(float deltaTime)
    {
        // Comes first, so that a death noticed now already takes the ragdoll path below.
        if (!isMine) SynchronizeRagdollState();

        if (isRagdolled) Reset();
        else if (isMine) UpdateAuthoritative(deltaTime);
        else UpdateNonAuthoritative(deltaTime);
    }

    public void EvaluateAnimator(float deltaTime)
    {
        if (!isRagdolled) cAnimator.Evaluate(deltaTime);
    }

    public virtual void PostUpdateAnimator(float deltaTime) => ragdollHandler.UpdateRagdollHandler();

    protected virtual void SetAuthority(bool isOwner) => cAnimator.SetBool(Hash.IsMine, isOwner);

    /// <summary>An action is pending until the graph has consumed its trigger.</summary>
    protected virtual void RegisterActionsAuthoritative(ActionManager actions)
    {
        Register(CharacterAction.Jump, Hash.Jump);
        Register(CharacterAction.Reload, Hash.Reload);
        Register(CharacterAction.Dash, Hash.Dash);
        Register(CharacterAction.StartStaticCast, Hash.StartStaticCast);
        Register(CharacterAction.ExecuteStaticCast, Hash.ExecuteStaticCast);
        Register(CharacterAction.StartDynamicCast, Hash.StartDynamicCast);
        Register(CharacterAction.ExecuteDynamicCast, Hash.ExecuteDynamicCast);

        // Stopping an action withdraws a trigger which the graph has not yet consumed, so it
        // cannot fire late.
        void Register(int id, int trigger) => actions.Register(
            id, () => cAnimator.SetTrigger(trigger), () => cAnimator.ResetTrigger(trigger),
            () => cAnimator.GetBool(trigger));
    }

    /// <summary>
    /// The order matters. The animator speed is set first because later steps scale by it,
    /// UpdateLocomotion needs the sprint velocity of the last frame, and UpdateDash runs ahead of
    /// UpdateJumpAndKnockedOff, so with both pressed a dash that is taken keeps the jump waiting.
    /// </summary>
    protected virtual void UpdateAuthoritative(float deltaTime)
    {
        UpdateAnimatorSpeed();
        UpdateAnimatorState();
        UpdateKinematicActor();
        UpdateAimState(deltaTime);
        UpdateLocomotion(deltaTime);
        UpdateSprint(deltaTime);
        UpdateDash();
        UpdateAbilityCasting();
        UpdateAbilityStaticCast(deltaTime);
        UpdateAbilityDynamicCast(deltaTime);
        UpdateWeaponCast(deltaTime);
        UpdateWeaponReload();
        UpdateAirStay();
        UpdateJumpAndKnockedOff();
        UpdateFullBodyIdle();
    }

    protected virtual void UpdateNonAuthoritative(float deltaTime)
    {
        UpdateAnimatorSpeed();
        UpdateAimState(deltaTime);
        UpdateWeaponCast(deltaTime);
        SynchronizeAnimator(deltaTime);
        UpdateFullBodyIdle();
    }

    protected virtual void UpdateAnimatorSpeed()
    {
        cAnimator.speed = syncSpeed;
        cAnimator.SetFloat(Hash.attackAnimSpeed, GetAttackSpeedMultiplier());
    }

    protected virtual void UpdateAnimatorState() => cAnimator.SetBool(Hash.InAir, !motor.IsGrounded());

    protected virtual void SynchronizeAnimator(float deltaTime) => animatorSynchronization.UpdateAnimator(
        syncPlayAnimation ??= SyncPlayAnimation, syncCrossfadeAnimation ??= SyncCrossFadeAnimation, deltaTime);

    protected virtual void SyncPlayAnimation(int stateHash, int layer, float normalizedTime) =>
        cAnimator.Play(stateHash, layer, normalizedTime);

    /// <summary>
    /// The synchronization passes layer and time before the duration, while CrossFade wants the
    /// duration first.
    /// </summary>
    protected virtual void SyncCrossFadeAnimation(int stateHash, int layer, float normalizedTime, float duration) =>
        cAnimator.CrossFade(stateHash, duration, layer, normalizedTime);

    protected virtual void SynchronizeRagdollState()
    {
        if (isDead && !lastIsDead) DoDie(null);
        else if (!isDead && lastIsDead) DoRespawn();
        lastIsDead = isDead;
    }

    /// <summary>
    /// With the killer at the origin and the hero at (3, 1, 0) the body is thrown with (4, 0, 0);
    /// without a living killer it just drops.
    /// </summary>
    protected virtual void DoDie(IDamageDealer? killer) => ragdollHandler.EnableRagdoll(
        killer.IsAlive() ? (motor.GetPosition() - killer.GetPosition()).flat.normalized * DeathImpact : Vector3.Zero);

    protected virtual void DoRespawn()
    {
        ragdollHandler.DisableRagdoll();
        if (!isMine) return;

        StopAction();
        cAnimator.Play(respawnState);
        Reset();
    }

    void UpdateFullBodyIdle()
    {
        // The layer gets the weight of the idle state, so it comes in and goes out with that
        // state.
        stateCheck.IsFullBodyIdling(out float weight);
        cAnimator.SetLayerWeight(stateCheck.fullBodyIdleActionLayer.GetLayerIndex(cAnimator), weight);
    }

    void OnDie(IDamageDealer? killer)
    {
        DoDie(killer);
        voiceManager?.OnDie();
        if (isMine) isDead = true;
    }

    void OnRespawn(Vector3 position, Quaternion rotation)
    {
        // Other peers respawn when SynchronizeRagdollState sees isDead fall.
        if (!isMine) return;

        DoRespawn();
        isDead = false;
    }
}
