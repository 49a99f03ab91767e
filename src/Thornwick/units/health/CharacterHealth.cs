/*
 * Works out what a hit costs a character and how the character shows it. UnitHealth asks the
 * Calculate overrides for the amount, which all end in one formula, and then calls the OnTake
 * hooks. Those run the base events first, then the effects and status modifiers that the kind of
 * hit allows, then the flinch, the damage digit and any knock-back. Created has to run before all
 * this, as it fetches the components the rest relies on. On a hit, the owner counts towards a
 * flinch, while the digit and rim light appear where the local hero dealt it.
 */
using Thornwick.UI;

namespace Thornwick;

/// <summary>
/// The health of a hero or a mob: damage follows from attributes, and a hit brings effects and reactions.
/// </summary>
public partial class CharacterHealth : UnitHealth
{
    const uint HealthWithoutAttributes = 100;

    /// <summary>Stands in for the attributes of a character whose set has not been built: no armour, no resistance.</summary>
    static readonly CharacterAttribute noAttributes = new();

    public bool enableHurtRimLight = true;
    public bool enableGetHurt = true;

    /// <summary>The share of its maximum health that the character loses between two flinches.</summary>
    public Range getHurtHealthAmount = new(0.5f, 0.7f);

    public IDamageReceiver damageReceiver { get; private set; } = null!;
    public CharacterAnimator animator { get; private set; } = null!;
    public CharacterStatusManager statusManager { get; private set; } = null!;

    /// <summary>
    /// Empty until the first tick, so a hit before that lights nothing.
    /// </summary>
    StatusMaterialHandler[] statusMaterialHandlers = [];

    /// <summary>The damage still to be taken before the next flinch.</summary>
    int? nextGetHurtHealth;

    /// <summary>
    /// Scratch space refilled by each hit; its contents hold only until the next one, so don't keep
    /// a reference to it.
    /// </summary>
    List<CharacterStatusModifier> statusModifiers = null!;

    /// <summary>
    /// Asked of the receiver on each read. It can be null, and each reader has its own fallback:
    /// 100 maximum health, no armour, no novas, or a knock-back multiplier of 1.
    /// </summary>
    public CharacterAttribute? characterAttribute => damageReceiver.GetCharacterAttribute();
    public CharacterStatus characterStatus => damageReceiver.GetCharacterStatus();

    public static PlayerAbilitySetup? GetPlayerAbilitySetup(IDamageDealer? dealer, PlayerAbilityDef? playerAbility) =>
        playerAbility != null && dealer.OrNull() is Player player
            ? player.abilityManager.GetAbilitySetup(playerAbility)
            : null;

    public static float GetAbilityEnhancement(IDamageDealer? dealer, PlayerAbilityDef? playerAbility) =>
        playerAbility != null && dealer.IsAlive() ? playerAbility.GetPlayerAbilityEnhancement(dealer) : 1;

    /// <summary>
    /// Halves round to the even number: 120.5 gives 120 and 121.5 gives 122. The maximum follows
    /// the attributes at once, but current health is not adjusted with it.
    /// </summary>
    public override uint GetMaxHealth() =>
        characterAttribute is { } attribute ? (uint)MathF.Round(attribute.health) : HealthWithoutAttributes;

    public override IDamageReceiver GetDamageReceiver() => damageReceiver;

    /// <summary>
    /// Ability, melee and auth damage all pass through here, so an override changes all three.
    /// </summary>
    public virtual uint CalculateDamage(Damage damage) =>
        CharacterFormula.CalculateDamage(damage, characterAttribute ?? noAttributes, characterStatus);

    public bool PlayAdditiveGetHurtAnim(uint damage) => DoPlayAdditiveGetHurtAnim(damage);

    /// <summary>
    /// Asks for a flinch at once and leaves the countdown in nextGetHurtHealth as it is. Returns
    /// whether the animator accepted.
    /// </summary>
    public bool GetHurt(uint damage) => isMine && enableGetHurt && DoGetHurtReaction(damage);

    public virtual void PlayHurtRimLight(uint damage)
    {
        if (enableHurtRimLight) DoPlayHurtRimLight(damage);
    }

    protected override void Created()
    {
        base.Created();
        damageReceiver = Get<IDamageReceiver>();
        statusManager = Get<CharacterStatusManager>();
        animator = Get<CharacterAnimator>();
        statusModifiers = new(8);
    }

    protected override void FirstTick()
    {
        // The base call fills health from GetMaxHealth, which already needs the receiver fetched
        // in Created.
        base.FirstTick();
        statusMaterialHandlers = [.. FindAllInChildren<StatusMaterialHandler>()];
    }

    /// <summary>
    /// The dealer plays no part: the raw damage is only set against this unit's own attributes and
    /// status.
    /// </summary>
    protected override uint CalculateAuthDamage(IDamageDealer damageDealer, Damage damage) => CalculateDamage(damage);

    protected override uint CalculateDamage(
        IDamageDealer damageDealer, IDamageDef damageDef, float damageLevel, DamageInfo? damageInfo, int damageIndex,
        PlayerAbilityDef? playerAbility) => CalculateDamage(damageDef.GetDamage(
        damageDealer, damageReceiver, damageLevel, damageInfo, damageIndex,
        GetPlayerAbilitySetup(damageDealer, playerAbility), GetAbilityEnhancement(damageDealer, playerAbility)));

    protected override uint CalculateMeleeDamage(
        IDamageDealer damageDealer, MeleeAttackDefinition meleeAttackDef, float damageLevel) =>
        CalculateDamage(meleeAttackDef.GetDamage(damageDealer, damageLevel));

    protected override void OnTakeAuthDamage(IDamageDealer damageDealer, uint damage)
    {
        base.OnTakeAuthDamage(damageDealer, damage);
        // Auth damage sets off no attack effects, status modifiers or novas and does not count
        // towards a flinch; only the digit, the rim light and the additive animation remain.
        OnTakeDamageCommon(damageDealer, damage, criticalDamageDigit: false, hurtReaction: false);
    }

    protected override void OnTakeDamage(
        IDamageDealer damageDealer, IDamageDef damageDef, DamageInfo? damageInfo, int damageIndex, uint damage,
        PlayerAbilityDef? playerAbility)
    {
        base.OnTakeDamage(damageDealer, damageDef, damageInfo, damageIndex, damage, playerAbility);
        if (damageDef.IsAttackEffectAllowed(damageDealer, damageReceiver, damageInfo, damageIndex))
            HandleAttackEffect(damageDealer, damage);

        // The list still holds the previous hit's modifiers. GetStatusModifier gets it to fill,
        // and its result tells whether there is anything to apply.
        statusModifiers.Clear();
        if (damageDef.GetStatusModifier(
                damageDealer, damageReceiver, statusModifiers, damageInfo, damageIndex,
                GetPlayerAbilitySetup(damageDealer, playerAbility), GetAbilityEnhancement(damageDealer, playerAbility)))
            HandleStatusModifiers(damageDealer, statusModifiers);

        // Not bound by IsAttackEffectAllowed, which governs the dealer's effects alone.
        HandleReceiverAttackEffect(damageDealer, damage);
        OnTakeDamageCommon(damageDealer, damage, damageDef.ShowCriticalDamageDigit(damageIndex), hurtReaction: true);
        // The dealer is tested again because the effects and listeners above have run since the
        // hit began.
        if (damageDealer.IsAlive()
            && damageDef.GetKnockBack(damageDealer, damageReceiver, damageInfo, out var push, out float duration))
        {
            // The attributes scale distance and time separately: with multipliers of 0.5 and 1,
            // the character is pushed half as far over the same duration.
            animator.RequestKnockedBack(
                push * (characterAttribute?.knockedBackDisplacementMultiplier ?? 1),
                duration * (characterAttribute?.knockedBackDurationMultiplier ?? 1));
        }
    }

    /// <summary>
    /// Follows the order of OnTakeDamage, but a melee hit rolls no novas for the victim and asks
    /// for no knock-back.
    /// </summary>
    protected override void OnTakeMeleeDamage(
        IDamageDealer damageDealer, MeleeAttackDefinition meleeAttackDef, uint damage)
    {
        base.OnTakeMeleeDamage(damageDealer, meleeAttackDef, damage);
        if (meleeAttackDef.allowAttackEffect) HandleAttackEffect(damageDealer, damage);

        statusModifiers.Clear();
        if (meleeAttackDef.GetStatusModifier(damageDealer, damageReceiver, statusModifiers))
            HandleStatusModifiers(damageDealer, statusModifiers);

        OnTakeDamageCommon(damageDealer, damage, meleeAttackDef.attackLevel > 0, hurtReaction: true);
    }

    protected virtual void OnTakeDamageCommon(
        IDamageDealer damageDealer, uint damage, bool criticalDamageDigit, bool hurtReaction)
    {
        // Comes before the test for zero damage, so a hit of 0 can still collect a flinch that is
        // owed.
        if (hurtReaction) HandleGetHurtReaction(damage);
        if (damage == 0 || !IsLocalPlayer(damageDealer)) return;

        DigitIndicatorCanvas.IndicateDamageDigit(
            damageReceiver.GetBodyPosition(), (int)damage, criticalDamageDigit, byEnemy: false);
        PlayHurtRimLight(damage);
        DoPlayAdditiveGetHurtAnim(damage);
    }

    /// <summary>
    /// Counts damage down to a flinch, on the owner only. With 1000 maximum health and a draw of
    /// 0.6 the count starts at 600; three hits of 250 leave 350, 100 and -150, and the third asks
    /// for the flinch. Once it is accepted, the count is dropped with its excess of 150 and the
    /// next hit draws a new one. Healing does not refill it.
    /// </summary>
    protected virtual bool HandleGetHurtReaction(uint damage)
    {
        if (!isMine || !enableGetHurt) return false;

        nextGetHurtHealth ??= Maths.RoundToInt(getHurtHealthAmount.GetRandom() * GetMaxHealth());
        nextGetHurtHealth -= (int)damage;

        // A flinch that the animator refuses stays owed, so the next hit asks again.
        if (nextGetHurtHealth > 0 || !DoGetHurtReaction(damage)) return false;

        nextGetHurtHealth = null;
        return true;
    }

    protected virtual void DoPlayHurtRimLight(uint damage)
    {
        foreach (var handler in statusMaterialHandlers) handler.PlayHurtRimLight();
    }

    /// <summary>
    /// The result is the animator's answer. The base version ignores the amount, which is there for
    /// overrides.
    /// </summary>
    protected virtual bool DoPlayAdditiveGetHurtAnim(uint damage) => animator.RequestPlayAdditiveGetHurtAnim();

    protected virtual bool DoGetHurtReaction(uint damage) => animator.RequestGetHurt();
}
