/*
 * Joins a hero's player, animator, commander, weapons, abilities and voice, and answers questions
 * about the hero by asking them. OnAwake must come first, since it fetches the components and
 * subscribes to the events that the handlers here serve. OnNetworkInstantiated then settles who
 * moves the body and which team it is on, and OnStart resets the aim and arms the hero. After that
 * the update methods take the frame's time from their caller. Checks of isMine keep commands,
 * reloads, fades and respawn teleports to the peer that controls the hero.
 */
using ZuUtility;

namespace Thornwick;

/// <summary>Everything about a hero's body passes through here. The animator decides how it moves.</summary>
public abstract partial class PlayerCharacterMotor<TCommand> : PlayerCharacterMotor
    where TCommand : PlayerCharacterCommand
{
    public float seperationDistance = 1.5f;
    public float bodyOffset = 1, sightOffset = 1.8f;
    public WeaponItem defaultWeaponItem = null!;
    public CharacterWeapon weapon = null!;
    public CharacterSideWeapon? sideWeapon;

    uint teamID;
    /// <summary>
    /// Raised by OnStart and lowered by the first UpdatePlaySpawnVoice that runs outside a
    /// cutscene.
    /// </summary>
    bool waitingToPlaySpawnVoice;

    public KinematicActor actor { get; private set; } = null!;
    public Player player { get; private set; } = null!;
    public PlayerCharacterAnimator<TCommand> animator { get; private set; } = null!;
    public PlayerCharacterCommander<TCommand> commander { get; private set; } = null!;
    public TCommand command { get; private set; } = null!;
    public ActionManager actionManager { get; } = new(deadActionTime: 1);
    public PlayerCharacterAbilityManager abilityManager { get; private set; } = null!;
    /// <summary>
    /// Null when no child carries one, hence the null-conditional calls.
    /// </summary>
    public CharacterVoiceManager? voiceManager { get; private set; }

    /// <summary>The dead say nothing.</summary>
    CharacterVoiceManager? livingVoice => IsDead() ? null : voiceManager;

    public virtual void OnAwake()
    {
        player = Get<Player>();
        AwakeBody(player);
        animator = Get<PlayerCharacterAnimator<TCommand>>();
        actor = Get<KinematicActor>();
        abilityManager = Get<PlayerCharacterAbilityManager>();
        transformSynchronization.OnTeleported += OnTeleported;
        voiceManager = FindInChildren<CharacterVoiceManager>();
        commander = Get<PlayerCharacterCommander<TCommand>>();
        // The commander receives a motor whose animator, actor and abilities are set but whose
        // command is still null.
        commander.Setup(this);
        command = CreateCommandObject();
        Subscribe();
    }

    public override void OnNetworkInstantiated()
    {
        base.OnNetworkInstantiated();

        // Another peer's hero moves by synchronisation alone.
        if (!isMine) actor.enabled = Get<KinematicMotor>().enabled = false;

        // Falls to 0 both when the object has no owner and when the owner has no team property.
        teamID = networkObject.owner?.properties.GetValue(RoomKeys.TeamID, 0u) ?? 0;
    }

    public virtual void OnStart()
    {
        Reset();
        waitingToPlaySpawnVoice = true;
        SetupWeapon();
    }

    public virtual void Reset()
    {
        (lastAimTarget, switchingAimTarget, switchAimTargetVelocity) = (null, false, Vector3.Zero);
        // Runs the same handler as a real teleport, with the place where the hero already stands.
        OnTeleported(actor.position);
        if (isMine) FadeFromBlack();
    }

    public void RefreshActionManager() => actionManager.Refresh();

    public void UpdateCommand(float deltaTime)
    {
        // On other peers the command is left as it was.
        if (isMine) UpdateCommand(command, deltaTime);
    }

    public virtual void UpdateMotor(float deltaTime)
    {
        UpdatePlaySpawnVoice();
        characterStatusManager.UpdateStatus();
        UpdateStaminaRecovery(deltaTime);
    }

    public virtual void FixedUpdateMotor(float deltaTime)
    {
        UpdateSmoothVelocity(deltaTime);
        weapon.WeaponPhysicsStep(currentTargetReceiver, deltaTime, animator.GetAttackSpeedMultiplier());
    }

    /// <summary>
    /// Either source is enough: a hero whose health is restored still counts as dead until its
    /// animator has left death too.
    /// </summary>
    public override bool IsDead() => player.health.IsDead() || animator.IsDead();
    public override IDamageDealer GetDamageDealer() => player;
    public override uint GetTeamID() => teamID;
    public override PlayerCharacterCommand GetCommand() => command;
    public override CharacterWeapon GetCurrentWeapon() => weapon;
    public override PlayerAbilityDef? GetAbility(EquippedCard card) => abilityManager.GetAbility(card);

    public override PlayerAbilityDef? GetAbility(EquippedCard card, out PlayerAbilitySetup? setup) =>
        abilityManager.GetAbility(card, out setup);

    public override PlayerAbilitySetup? GetAbilitySetup(EquippedCard card) =>
        abilityManager.GetAbilitySetup(GetAbility(card));

    public override bool IsAbilityCastingAvailable(EquippedCard card) => abilityManager.IsAvailable(card);

    public override void Reload()
    {
        if (isMine && weapon != null) weapon.Reload();
    }

    public override void OnKill(IDamageReceiver receiver) => livingVoice?.OnKill(receiver);

    protected abstract TCommand CreateCommandObject();

    /// <summary>
    /// Fills the command it is given, which is the one object made in OnAwake, so holders of
    /// GetCommand's result see the new values.
    /// </summary>
    protected abstract void UpdateCommand(TCommand command, float deltaTime);

    protected virtual void UpdatePlaySpawnVoice()
    {
        // Without a game manager the comparison is null == true, which is false, so the voice
        // plays at once. During a cutscene the flag stays up and the next update tries again.
        if (!waitingToPlaySpawnVoice || GameManager.instance.OrNull()?.IsPlayingCutscene() == true) return;

        voiceManager?.PlaySpawnVoice();
        waitingToPlaySpawnVoice = false;
    }

    protected virtual void OnStartCheckPoint(CheckPoint checkPoint) => livingVoice?.OnEncounterEnemy();

    protected virtual void OnHealthChanged(uint currentHealth, int healthDiff) =>
        livingVoice?.OnHealthChanged(currentHealth, healthDiff, player.health.GetMaxHealth());

    protected virtual void OnRespawn(Vector3 position, Quaternion rotation)
    {
        // TeleportTo on the master asks the owner to move, so without this check the master could
        // request a teleport that the owner already makes for itself.
        if (!isMine) return;

        TeleportTo(position, rotation, fadeScreen: true, cameraSnap: true);
        // Goes past livingVoice, so the reset also reaches a hero whose animator still counts as
        // dead.
        voiceManager?.Reset();
        staminaRecoverPauseTime = 0;
    }

    protected override void Destroyed()
    {
        ShowUnitsInTheWay();
        // This event is static and outlives the hero; a handler left on it would be called on a
        // destroyed motor.
        CheckPoint.onStartCheckPoint -= OnStartCheckPoint;
        // The manager may be gone before the hero, and its events with it.
        if (GameManager.instance == null) return;

        GameManager.instance.onGameStateChanged -= OnGameStateChanged;
        GameManager.instance.onTeleportRequested -= DoTeleportTo;
    }

    void Subscribe()
    {
        player.health.onHealthChanged += OnHealthChanged;
        player.health.onRespawn += OnRespawn;
        CheckPoint.onStartCheckPoint += OnStartCheckPoint;
        if (GameManager.instance != null)
        {
            GameManager.instance.onGameStateChanged += OnGameStateChanged;
            GameManager.instance.onTeleportRequested += DoTeleportTo;
        }

        networkObject.RegisterEventHandler(TeleportEvent, HandleTeleportEvent);
    }

    void OnGameStateChanged(GameState state)
    {
        // Goes through livingVoice, so only heroes still alive at that moment react.
        if (state == GameState.GameFailed) livingVoice?.OnGameFailed();
    }

    void SetupWeapon()
    {
        // Falls back to the default weapon at level 0 both when nothing is equipped and when the
        // equipped ID is not in the database. An owned item that is found keeps its own level.
        var (item, level) = player.playerGameData.rangedWeaponInventoryItem is { } owned
            && GameItemDatabase.instance.GetItemByID<WeaponItem>(owned.itemID) is { } equipped
            ? (equipped, owned.level)
            : (defaultWeaponItem, 0);
        weapon.SetupWeapon(player, item, level, [], []);
        weapon.FindInChildren<HeldWeaponLooks>()?.Show(item);
        weapon.SetupWeaponMotor(sideWeapon, null);
        weapon.SetupWeaponUser(this, animator);
        if (sideWeapon == null) return;

        // Must follow the main weapon's setup, because it takes the attachment and enhancement
        // lists from there.
        sideWeapon.SetupWeapon(player, item, level, weapon.weaponAttachmentItems, weapon.enhancementItems);
        sideWeapon.SetupWeaponMotor(weapon);
        sideWeapon.SetupWeaponUser(this, animator);
    }
}
