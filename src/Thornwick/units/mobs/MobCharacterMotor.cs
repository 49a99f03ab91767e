/*
 * Holds a mob's state and links its brain, agent and animator. OnAwake must come first: it fetches
 * the sibling parts and makes the command object that the later steps share. OnStart then collects
 * the melee attacks, and Reset gives the gaze, the velocity and the commander their starting
 * values. From then on the controller steps the motor each frame; on the controlling peer the
 * brain writes the command, and the gaze and movement steps read it.
 */
using ZuEngine.Navigation;
using ZuGameClient;

namespace Thornwick;

/// <summary>Any mob's motor, whatever its command.</summary>
public abstract class MobCharacterMotor : CharacterMotor;

/// <summary>
/// A mob's body, between its brain and its animator. The brain gives the agent its destination; the animator says how
/// fast to go and which way to face.
/// </summary>
public abstract partial class MobCharacterMotor<TCommand> : MobCharacterMotor, IAbilityCaster
    where TCommand : MobCharacterCommand
{
    const float DeadActionTime = 1;

    /// <summary>
    /// Has to be assigned before the end of OnAwake, which sets its speed and acceleration.
    /// </summary>
    public NavAgent agent = null!;

    Collider collider = null!;
    IMobCharacterLookCommandResponser lookCommandResponser = null!;
    bool waitingToPlaySpawnVoice;

    public MobCharacter mobCharacter { get; private set; } = null!;
    public MobCharacterAnimator<TCommand> animator { get; private set; } = null!;
    public IMobCharacterCommander commander { get; private set; } = null!;
    public UnitVoiceManager? voiceManager { get; private set; }
    public ActionManager actionManager { get; } = new(DeadActionTime);
    /// <summary>
    /// Made in OnAwake and then changed in place by the brain, so whoever holds a reference sees
    /// the later commands too.
    /// </summary>
    public TCommand command { get; private set; } = null!;

    public virtual void OnAwake()
    {
        mobCharacter = Get<MobCharacter>();
        animator = Get<MobCharacterAnimator<TCommand>>();
        collider = Get<Collider>();
        voiceManager = FindInChildren<UnitVoiceManager>();
        AwakeBody(mobCharacter);
        commander = Get<IMobCharacterCommander>();
        lookCommandResponser = Get<IMobCharacterLookCommandResponser>();
        command = CreateCommandObject();

        mobCharacter.health.onHealthChanged += OnHealthChanged;
        (agent.speed, agent.acceleration) = (SlowestAgentSpeed, AgentAcceleration);
    }

    public virtual void OnStart()
    {
        mobCharacter.health.onDie += OnDie;
        // Numbers the attacks. Until this has run, DoMeleeAttack finds no context and returns.
        CollectMeleeAttackDefinitions(animator.cAnimator);
        RegisterActions(actionManager);
        Reset();
        waitingToPlaySpawnVoice = true;
    }

    public virtual void Reset()
    {
        // The directions are set before the aim target, which is built from them: it starts 20
        // metres from the eyes along the body's forward.
        aimDirection = lookDirection = GetForward();
        aimTarget = GetSightPosition() + aimDirection * RestingAimDistance;
        smoothVelocity.Reset();
        commander.Reset(command);
    }

    public override void OnNetworkInstantiated()
    {
        base.OnNetworkInstantiated();
        UpdateAuthority();
    }

    public override void OnOwnerChanged(GamePlayer? owner)
    {
        base.OnOwnerChanged(owner);
        UpdateAuthority();
    }

    public virtual bool CanUseAbility() => animator.CanUseAbility();

    /// <summary>
    /// Sprinting counts as able to move even when the animator's own CanMove says no, but an attack
    /// overrules both.
    /// </summary>
    public virtual bool CanMove() =>
        (animator.CanMove() || animator.stateCheck.IsSprinting()) && !animator.IsAttacking();

    public virtual bool CanTurn() => animator.CanTurn();

    public virtual bool IsTargetSwitchAvoided() => animator.IsTargetSwitchAvoided();

    /// <summary>
    /// False only for a player's unit on its own peer. MobCharacter answers false to IsPlayer, so
    /// mobs get true here.
    /// </summary>
    public virtual bool IsTargetable() => !(mobCharacter.IsPlayer() && isMine);

    public void RefreshActionManager() => actionManager.Refresh();

    public void UpdateCommand(float deltaTime)
    {
        if (isMine) UpdateCommand(command, deltaTime);
    }

    /// <summary>
    /// The turret's controller does not call this, so a step added here does not reach turrets.
    /// </summary>
    public virtual void UpdateMotor(float deltaTime)
    {
        UpdatePlaySpawnVoice();
        characterStatusManager.UpdateStatus();
    }

    public virtual void UpdateSynchroniztionPlayback(float deltaTime) =>
        keyframeSynchronizationHandler.UpdatePlayback(deltaTime);

    public void UpdateTargetable()
    {
        // Targeting is judged from the local player's view. Without a player or a camera the mob
        // is marked untargetable, and the refresh, which needs both, is skipped.
        var (player, camera) = (Player.mine, PlayerCameraController.instance);
        if (player == null || camera == null)
        {
            targetablePointManager.isTargetable = false;
            return;
        }

        targetablePointManager.isTargetable = IsTargetable();
        targetablePointManager.RefreshObservable(player.GetBodyPosition(), camera.transform.forward);
    }

    protected abstract TCommand CreateCommandObject();

    /// <summary>Runs the brain; a motor that has none leaves the command as it is.</summary>
    protected virtual void UpdateCommand(TCommand command, float deltaTime)
    {
    }

    /// <summary>
    /// Gathered before the brain runs, so the command still holds the target chosen earlier.
    /// IsAlive is tested first, so sight is not checked for a target that is gone.
    /// </summary>
    protected MobCharacterInfo GatherInfo() => new()
    {
        finder = mobCharacter,
        isDead = IsDead(),
        agent = agent,
        actionManager = actionManager,
        lookDirection = lookDirection,
        forward = GetForward(),
        canUseAbility = CanUseAbility(),
        canMove = CanMove(),
        canTurn = CanTurn(),
        avoidToSwitchTarget = IsTargetSwitchAvoided(),
        canObserveTarget = command.target.IsAlive() && mobCharacter.CanSee(command.target),
        scale = GetScale(),
    };

    protected virtual void RegisterActions(ActionManager actionManager)
    {
    }

    /// <summary>
    /// Runs when the mob appears on the network and again after each change of owner, so an
    /// override must cope with repeated calls.
    /// </summary>
    protected virtual void UpdateAuthority()
    {
    }

    /// <summary>
    /// Tried at each motor update until no cutscene is playing, then done once. A missing
    /// GameManager counts as no cutscene, and the flag is cleared even when there is no voice
    /// manager to speak.
    /// </summary>
    protected virtual void UpdatePlaySpawnVoice()
    {
        if (!waitingToPlaySpawnVoice || (GameManager.instance != null && GameManager.instance.IsPlayingCutscene()))
            return;

        voiceManager.OrNull()?.PlaySpawnVoice();
        waitingToPlaySpawnVoice = false;
    }

    protected virtual void OnHealthChanged(uint currentHealth, int healthDiff)
    {
        if (!IsDead())
            voiceManager.OrNull()?.OnHealthChanged(currentHealth, healthDiff, mobCharacter.health.GetMaxHealth());
    }

    /// <summary>
    /// The killer is not read, so a death without one is handled the same way.
    /// </summary>
    protected virtual void OnDie(IDamageDealer? killer) => collider.enabled = agent.enabled = false;
}
