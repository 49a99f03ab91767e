namespace Thornwick;

public abstract partial class PlayerCharacterAnimator<TCommand>
{
    const float CastRayRange = 20;

    /// <summary>A cast starts this many body radii ahead of the hero.</summary>
    const float CastReach = 1.5f;

    readonly List<IDamageReceiver> abilityCastTargets = new(8);
    float abilityCastStartTime;
    Ray abilityCastRay;

    public EquippedCard cardToCast { get; private set; }
    public PlayerAbilitySetup? abilityToCastSetup { get; private set; }

    /// <summary>The skill under way; known to the owner alone.</summary>
    public PlayerAbilityDef? abilityToCast
    {
        get;
        private set => (field, abilityToCastSetup) = (value, motor.abilityManager.GetAbilitySetup(value));
    }

    bool isInCastingState => stateCheck.IsStaticCasting() || stateCheck.IsStaticExecutingCast()
        || stateCheck.IsDynamicCasting() || stateCheck.IsDynamicExecutingCast();

    bool isCastHoldingTarget => abilityToCastSetup is { focusToTarget: true } && isInCastingState;

    public override bool IsTargetLockPreferred() => stateCheck.IsFocusingOnTarget() || isCastHoldingTarget;

    public override bool IsTargetSwitchAllowed() => !isCastHoldingTarget;

    public virtual bool ForbidToDynamicCast() => stateCheck.ForbidToDynamicCast();

    public virtual bool CanCastAbility(EquippedCard card) => stateCheck.CanAim() && IsAvailable(card);

    public virtual bool CanStartStaticCast(EquippedCard card) => IsAvailable(card) && stateCheck.CanStartStaticCast();

    public virtual bool CanStartDynamicCast(EquippedCard card) => IsAvailable(card) && stateCheck.CanStartDynamicCast();

    public virtual void ExecuteStaticCast() => ExecuteCast();

    public virtual void ExecuteDynamicCast() => ExecuteCast();

    protected virtual void UpdateAbilityCastPreparation(float deltaTime)
    {
        if (abilityToCastSetup is { castingMethod: PlayerAbilityCastingMethod.Adjustable })
            motor.abilityManager.AdjustCasting(cardToCast, abilityCastRay, abilityCastTargets, command.lookVector);
    }

    protected virtual void UpdateCastInfo()
    {
        var origin = motor.GetBodyPosition() + motor.GetForward() * motor.GetRadius() * CastReach;
        abilityCastRay = CreateCastRay(origin, CastRayRange);
        abilityCastTargets.Clear();
        AddCastTarget(motor.currentTargetReceiver);
        foreach (var target in motor.currentTargets) AddCastTarget(target.targetablePoint.GetDamageReceiver());
    }

    bool IsAvailable(EquippedCard card) => !isMine || motor.IsAbilityCastingAvailable(card);

    void AddCastTarget(IDamageReceiver? target)
    {
        if (target != null && !abilityCastTargets.Contains(target)) abilityCastTargets.Add(target);
    }

    void UpdateAbilityCasting()
    {
        syncIsCasting = abilityToCast != null && isInCastingState;
        syncAbilityToCast = syncIsCasting ? abilityToCast : null;
        if (syncIsCasting) UpdateCastInfo();

        // A trigger that waits for a fade to end will still start the cast, which must then know its skill.
        else if (abilityToCast != null && !ActionHasBeenTaken()) ForgetCast();
    }

    void UpdateAbilityStaticCast(float deltaTime)
    {
        if (stateCheck.IsStaticCasting()) Prepare(CharacterAction.ExecuteStaticCast, deltaTime);
        if (RequestedCast(PlayerAbilityCastingType.StaticCast) is { } setup && CanStartStaticCast(command.cardToCast))
            StartCast(setup, CharacterAction.StartStaticCast, CharacterAction.ExecuteStaticCast);
    }

    void UpdateAbilityDynamicCast(float deltaTime)
    {
        // Death forgets the skill but not the pose, which would be held for ever.
        bool isPreparing = stateCheck.IsDynamicCasting(), isForbidden = abilityToCast == null || ForbidToDynamicCast();
        cAnimator.SetBool(Hash.ResetDynamicCast, isPreparing && isForbidden);
        if (isPreparing && !isForbidden) Prepare(CharacterAction.ExecuteDynamicCast, deltaTime);
        if (RequestedCast(PlayerAbilityCastingType.DynamicCast) is { } setup && CanStartDynamicCast(command.cardToCast))
            StartCast(setup, CharacterAction.StartDynamicCast, CharacterAction.ExecuteDynamicCast);
    }

    /// <summary>An aimed skill starts when its button goes down, any other when it comes up.</summary>
    PlayerAbilitySetup? RequestedCast(PlayerAbilityCastingType type) =>
        motor.GetAbilitySetup(command.cardToCast) is { } setup && setup.castingType == type
        && (command.cast || (command.casting && setup.castingMethod == PlayerAbilityCastingMethod.Adjustable))
            ? setup
            : null;

    void StartCast(PlayerAbilitySetup setup, int prepareAction, int executeAction)
    {
        bool isAimed = setup.castingMethod == PlayerAbilityCastingMethod.Adjustable;
        if (!TakeAction(isAimed ? prepareAction : executeAction)) return;

        command.cast.Reset();
        cardToCast = command.cardToCast;
        abilityToCast = motor.GetAbility(cardToCast);
        abilityCastStartTime = Clock.time;
        UpdateCastInfo();
        if (!isAimed) voiceManager?.OnCastAbility(setup);
        OnCastAbility();
    }

    void Prepare(int executeAction, float deltaTime)
    {
        if (abilityToCastSetup is not { } setup) return;

        float releaseAfter = command.casting ? setup.castingTime.max : setup.castingTime.min;
        if (Clock.time - abilityCastStartTime <= releaseAfter)
        {
            UpdateAbilityCastPreparation(deltaTime);
        }
        else if (TakeAction(executeAction))
        {
            command.cast.Reset();
            voiceManager?.OnCastAbility(setup);
        }
    }

    void ExecuteCast()
    {
        if (isMine)
            motor.abilityManager.CastAbility(cardToCast, abilityCastRay, abilityCastTargets, command.lookVector);
    }

    void ForgetCast()
    {
        (cardToCast, abilityToCast) = (EquippedCard.None, null);
        motor.abilityManager.ResetAbilityCasting();
    }
}
