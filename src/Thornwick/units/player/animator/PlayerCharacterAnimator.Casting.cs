/*
 * Carries a cast from request to effect. RequestedCast matches the command's card against a
 * casting type, and StartCast records the card, skill, time, ray and targets before it asks for a
 * preparing or an executing action. Prepare waits out the casting time, and ExecuteStaticCast or
 * ExecuteDynamicCast hands the recorded cast to the ability manager. UpdateAbilityCasting renews
 * the ray and targets while a casting state lasts, and clears the cast once that state is left.
 */
namespace Thornwick;

public abstract partial class PlayerCharacterAnimator<TCommand>
{
    const float CastRayRange = 20;

    /// <summary>A cast starts this many body radii ahead of the hero.</summary>
    const float CastReach = 1.5f;

    /// <summary>
    /// One list, emptied and refilled by UpdateCastInfo. The ability manager is handed this same
    /// list, so its contents change at the next refresh.
    /// </summary>
    List<IDamageReceiver> abilityCastTargets = null!;
    float abilityCastStartTime;
    Ray abilityCastRay;

    public EquippedCard cardToCast { get; private set; }
    public PlayerAbilitySetup? abilityToCastSetup { get; private set; }

    /// <summary>The skill under way; known to the owner alone.</summary>
    public PlayerAbilityDef? abilityToCast
    {
        get;
        // The setup is looked up along with the skill, so the two change together; the lookup runs
        // for null as well.
        private set => (field, abilityToCastSetup) = (value, motor.abilityManager.GetAbilitySetup(value));
    }

    bool isInCastingState => stateCheck.IsStaticCasting() || stateCheck.IsStaticExecutingCast()
        || stateCheck.IsDynamicCasting() || stateCheck.IsDynamicExecutingCast();

    bool isCastHoldingTarget => abilityToCastSetup is { focusToTarget: true } && isInCastingState;

    public override bool IsTargetLockPreferred() => stateCheck.IsFocusingOnTarget() || isCastHoldingTarget;

    /// <summary>
    /// A cast that focuses on its target holds on to it until the casting states are left.
    /// </summary>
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
        // At body height, ahead of the hero: a radius of 0.5 puts the origin 0.75 in front.
        var origin = motor.GetBodyPosition() + motor.GetForward() * motor.GetRadius() * CastReach;
        abilityCastRay = CreateCastRay(origin, CastRayRange);
        abilityCastTargets.Clear();
        // The current target goes in first and keeps that place, because AddCastTarget skips it
        // when it turns up again among the others.
        AddCastTarget(motor.currentTargetReceiver);
        foreach (var target in motor.currentTargets) AddCastTarget(target.targetablePoint.GetDamageReceiver());
    }

    /// <summary>
    /// The motor is asked only for an owned hero; for another peer's hero the card counts as
    /// available.
    /// </summary>
    bool IsAvailable(EquippedCard card) => !isMine || motor.IsAbilityCastingAvailable(card);

    void AddCastTarget(IDamageReceiver? target)
    {
        if (target != null && !abilityCastTargets.Contains(target)) abilityCastTargets.Add(target);
    }

    void UpdateAbilityCasting()
    {
        if (abilityToCast != null && isInCastingState)
        {
            UpdateCastInfo();
            (syncIsCasting, syncAbilityToCast) = (true, abilityToCast);
            return;
        }

        // The check keeps the ability manager from being reset on frames with no cast to forget.
        if (abilityToCast != null) ForgetCast();
        (syncAbilityToCast, syncIsCasting) = (null, false);
    }

    void UpdateAbilityStaticCast(float deltaTime)
    {
        // A running cast is advanced before a new one is considered, so a cast started below is
        // not also prepared in the same call.
        if (abilityToCastSetup != null && stateCheck.IsStaticCasting())
            Prepare(CharacterAction.ExecuteStaticCast, deltaTime);
        if (RequestedCast(PlayerAbilityCastingType.StaticCast) is { } setup && CanStartStaticCast(command.cardToCast))
            StartCast(setup, CharacterAction.StartStaticCast, CharacterAction.ExecuteStaticCast);
    }

    void UpdateAbilityDynamicCast(float deltaTime)
    {
        if (abilityToCast != null && stateCheck.IsDynamicCasting())
        {
            bool isForbidden = ForbidToDynamicCast();
            // While forbidden, the cast neither goes off nor is adjusted, yet its casting time
            // runs on, being counted from the start time.
            cAnimator.SetBool(Hash.ResetDynamicCast, isForbidden);
            if (!isForbidden) Prepare(CharacterAction.ExecuteDynamicCast, deltaTime);
        }

        if (RequestedCast(PlayerAbilityCastingType.DynamicCast) is { } setup && CanStartDynamicCast(command.cardToCast))
            StartCast(setup, CharacterAction.StartDynamicCast, CharacterAction.ExecuteDynamicCast);
    }

    /// <summary>An aimed skill starts while its button is held, any other when it is pressed.</summary>
    PlayerAbilitySetup? RequestedCast(PlayerAbilityCastingType type) =>
        motor.GetAbility(command.cardToCast) != null
        && motor.GetAbilitySetup(command.cardToCast) is { } setup && setup.castingType == type
        && (command.cast || (command.casting && setup.castingMethod == PlayerAbilityCastingMethod.Adjustable))
            ? setup
            : null;

    /// <summary>
    /// The cast is known before its action is asked for: a refused action leaves no casting state, and the next frame's
    /// bookkeeping forgets the cast again.
    /// </summary>
    void StartCast(PlayerAbilitySetup setup, int prepareAction, int executeAction)
    {
        cardToCast = command.cardToCast;
        abilityToCast = motor.GetAbility(cardToCast);
        abilityCastStartTime = Clock.time;
        // Without this the cast would begin with the ray and targets of an earlier one.
        UpdateCastInfo();
        // An adjustable skill gets its voice line when Prepare sets it off; any other skips
        // preparation, so its voice line comes now.
        if (setup.castingMethod == PlayerAbilityCastingMethod.Adjustable)
        {
            TakeAction(prepareAction);
        }
        else
        {
            TakeAction(executeAction);
            voiceManager?.OnCastAbility(setup);
        }

        OnCastAbility();
    }

    /// <summary>Held, the skill goes off at the longest casting time; let go, once the shortest has passed.</summary>
    void Prepare(int executeAction, float deltaTime)
    {
        if (abilityToCastSetup is not { } setup) return;

        bool isHeld = command.casting;
        float elapsed = Clock.time - abilityCastStartTime;
        // With a casting time of 0.3 to 2 s, a button let go at 0.1 s sets the skill off just
        // after 0.3, and one held throughout just after 2. Until then the cast is only adjusted.
        if ((!isHeld && elapsed > setup.castingTime.min) || (isHeld && elapsed > setup.castingTime.max))
        {
            TakeAction(executeAction);
            voiceManager?.OnCastAbility(setup);
        }
        else
        {
            UpdateAbilityCastPreparation(deltaTime);
        }
    }

    void ExecuteCast()
    {
        // On other peers the executing action passes without casting anything here.
        if (isMine)
            motor.abilityManager.CastAbility(cardToCast, abilityCastRay, abilityCastTargets, command.lookVector);
    }

    /// <summary>
    /// The setter clears the setup too. The start time, ray and targets keep old values until
    /// StartCast overwrites them.
    /// </summary>
    void ForgetCast()
    {
        (cardToCast, abilityToCast) = (EquippedCard.None, null);
        motor.abilityManager.ResetAbilityCasting();
    }
}
