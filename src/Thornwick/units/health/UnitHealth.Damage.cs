/*
 * Takes hits from their start to the loss of health. The public Take methods check the dealer,
 * apply the hit here if this peer is the master or the owner, or merely show it if not, and then
 * send it on. Hits that arrive from other peers enter at the DoTake methods, which turn away the
 * dead and invulnerable, show the hit and, on the master, subtract it. Subclasses supply the
 * amounts through the Calculate methods and react in the OnTake hooks. Ability and melee hits
 * carry a roll, auth hits a finished amount.
 */
namespace Thornwick;

// A hit can start on any peer, which rolls its level and shows it at once. The owner and the master work out the
// same damage from that roll: the one to react, the other to subtract.
public abstract partial class UnitHealth
{
    /// <summary>
    /// A roll travels as a single byte, so the sides must stay few enough to fit, and all peers
    /// must use the same number.
    /// </summary>
    const int RollSides = 100;

    public event OnTakeAuthDamageDelegate? onTakeAuthDamage;
    public event OnTakeDamageDelegate? onTakeDamage;
    public event OnTakeMekeeDamageDelegate? onTakeMeleeDamage;

    /// <summary>The game time at which this peer's own hero last hit the unit.</summary>
    public float localLastDamagedTime { get; protected set; }

    /// <summary>Does nothing: the hooks that show a hit note its time themselves.</summary>
    public void RecordLocalLastDamagedTime()
    {
    }

    bool appliesHits => isMasterPlayer || isMine;

    bool ignoresHits => IsDead() || IsInvulnerable();

    public void TakeDamage(
        IDamageDealer? damageDealer, IDamageDef? damageDef, DamageInfo? damageInfo, int damageIndex,
        PlayerAbilityDef? playerAbility)
    {
        // Without a live dealer and definition the hit is dropped before anything is rolled, shown
        // or sent.
        if (!damageDealer.IsAlive() || !damageDef.IsAlive()) return;

        // The level used here comes from the very byte that is sent, so the receivers arrive at
        // the same level.
        byte roll = Roll();
        if (appliesHits) DoTakeDamage(damageDealer, damageDef, LevelOf(roll), damageInfo, damageIndex, playerAbility);
        else ShowDamage(damageDealer, damageDef, LevelOf(roll), damageInfo, damageIndex, playerAbility);
        SendDamage(damageDealer, damageDef, roll, damageInfo, damageIndex, playerAbility);
    }

    public void TakeMeleeDamage(IDamageDealer? damageDealer, uint meleeAttackID)
    {
        // Only the ID is sent, and each receiver looks the attack up again in its own copy of the
        // dealer.
        if (!damageDealer.IsAlive() || FindMeleeAttack(damageDealer, meleeAttackID) is not { } attack) return;

        byte roll = Roll();
        if (appliesHits) DoTakeMeleeDamage(damageDealer, attack, LevelOf(roll));
        else ShowMeleeDamage(damageDealer, attack, LevelOf(roll));
        SendMeleeDamage(damageDealer, meleeAttackID, roll);
    }

    /// <summary>For damage whose amount this peer decides, such as damage over time.</summary>
    public void TakeAuthDamage(IDamageDealer? damageDealer, Damage rawDamage)
    {
        if (!damageDealer.IsAlive()) return;

        // Worked out once, here. The receivers take the finished amount and do not set it against
        // the attributes a second time.
        uint damage = CalculateAuthDamage(damageDealer, rawDamage);
        if (appliesHits) DoTakeAuthDamage(damageDealer, damage);
        else OnTakeAuthDamage(damageDealer, damage);
        SendAuthDamage(damageDealer, damage);
    }

    /// <summary>
    /// Ownership alone is not enough: a mob owned by this peer is not its hero.
    /// </summary>
    protected static bool IsLocalPlayer(IUnit unit) => unit.IsPlayer() && unit.IsMine();

    protected abstract uint CalculateAuthDamage(IDamageDealer damageDealer, Damage damage);

    /// <summary>
    /// Runs separately on each peer that handles the hit, so an override must not draw random
    /// numbers of its own; chance comes in through damageLevel.
    /// </summary>
    protected abstract uint CalculateDamage(
        IDamageDealer damageDealer, IDamageDef damageDef, float damageLevel, DamageInfo? damageInfo, int damageIndex,
        PlayerAbilityDef? playerAbility);

    protected abstract uint CalculateMeleeDamage(
        IDamageDealer damageDealer, MeleeAttackDefinition meleeAttackDef, float damageLevel);

    protected virtual bool IsAuthDamageable(IDamageDealer damageDealer, uint damage) => true;

    /// <summary>
    /// This and the other damageable and validate hooks are asked on the master alone, after the
    /// hit has been shown. A false keeps the health but does not undo events or effects.
    /// </summary>
    protected virtual bool IsDamageable(
        IDamageDealer damageDealer, IDamageDef damageDef, DamageInfo? damageInfo, int damageIndex) => true;

    protected virtual bool IsMeleeDamageable(IDamageDealer damageDealer, MeleeAttackDefinition meleeAttackDef) => true;

    protected virtual bool ValidateDamageDealing(
        IDamageDealer damageDealer, IDamageDef damageDef, DamageInfo? damageInfo, int damageIndex) => true;

    protected virtual bool ValidateMeleeDamageDealing(
        IDamageDealer damageDealer, MeleeAttackDefinition meleeAttackDef) => true;

    protected virtual void OnTakeAuthDamage(IDamageDealer damageDealer, uint damage)
    {
        onTakeAuthDamage?.Invoke(damageDealer, damage);
        NoteLocalHit(damageDealer);
    }

    protected virtual void OnTakeDamage(
        IDamageDealer damageDealer, IDamageDef damageDef, DamageInfo? damageInfo, int damageIndex, uint damage,
        PlayerAbilityDef? playerAbility)
    {
        onTakeDamage?.Invoke(damageDealer, damageDef, damage, playerAbility);
        // Hits by the local hero are reported, except those on the hero itself. NoteLocalHit
        // stands first so that the time is noted in either case.
        if (NoteLocalHit(damageDealer) && !IsLocalPlayer(GetDamageReceiver()))
            GameManager.instance!.OnLocalPlayerDealDamage(GetDamageReceiver(), damageDef, damage, playerAbility);
    }

    protected virtual void OnTakeMeleeDamage(
        IDamageDealer damageDealer, MeleeAttackDefinition meleeAttackDef, uint damage)
    {
        onTakeMeleeDamage?.Invoke(damageDealer, meleeAttackDef, damage);
        if (NoteLocalHit(damageDealer) && !IsLocalPlayer(GetDamageReceiver()))
            GameManager.instance!.OnLocalPlayerDealMeleeDamage(GetDamageReceiver(), meleeAttackDef, damage);
    }

    static byte Roll() => (byte)Rng.Range(0, RollSides);

    /// <summary>
    /// The cast comes before the division, since whole numbers would give 0: a roll of 37 becomes
    /// 0.37.
    /// </summary>
    static float LevelOf(byte roll) => (float)roll / RollSides;

    /// <summary>
    /// Null when the dealer has no melee handler or the handler does not know the ID; callers then
    /// drop the hit.
    /// </summary>
    static MeleeAttackDefinition? FindMeleeAttack(IDamageDealer damageDealer, uint meleeAttackID) =>
        damageDealer.GetMeleeAttackHandler().OrNull() is { } handler
        && handler.GetMeleeAttackDefinition(meleeAttackID, out var definition) ? definition : null;

    /// <summary>Returns whether the hit is this peer's own hero's.</summary>
    bool NoteLocalHit(IDamageDealer damageDealer)
    {
        if (!IsLocalPlayer(damageDealer)) return false;

        localLastDamagedTime = Clock.time;
        return true;
    }

    void DoTakeDamage(
        IDamageDealer dealer, IDamageDef damageDef, float level, DamageInfo? info, int index, PlayerAbilityDef? ability)
    {
        if (ignoresHits) return;

        // Shown before it is subtracted, so the hooks still see the health from before the hit.
        uint damage = ShowDamage(dealer, damageDef, level, info, index, ability);
        // An owner who is not the master stops here, having only reacted; its health value changes
        // with the master's broadcast.
        if (isMasterPlayer && IsDamageable(dealer, damageDef, info, index)
            && ValidateDamageDealing(dealer, damageDef, info, index))
            ReduceHealth(dealer, damage);
    }

    void DoTakeMeleeDamage(IDamageDealer dealer, MeleeAttackDefinition attack, float level)
    {
        if (ignoresHits) return;

        uint damage = ShowMeleeDamage(dealer, attack, level);
        if (isMasterPlayer && IsMeleeDamageable(dealer, attack) && ValidateMeleeDamageDealing(dealer, attack))
            ReduceHealth(dealer, damage);
    }

    void DoTakeAuthDamage(IDamageDealer dealer, uint damage)
    {
        if (ignoresHits) return;

        // Nothing is calculated here, as the amount was settled by the peer where the damage
        // began.
        OnTakeAuthDamage(dealer, damage);
        if (isMasterPlayer && IsAuthDamageable(dealer, damage)) ReduceHealth(dealer, damage);
    }

    uint ShowDamage(
        IDamageDealer dealer, IDamageDef damageDef, float level, DamageInfo? info, int index, PlayerAbilityDef? ability)
    {
        uint damage = CalculateDamage(dealer, damageDef, level, info, index, ability);
        OnTakeDamage(dealer, damageDef, info, index, damage, ability);
        // Returning the amount that was shown keeps the digits and the subtracted health in step.
        return damage;
    }

    uint ShowMeleeDamage(IDamageDealer dealer, MeleeAttackDefinition attack, float level)
    {
        uint damage = CalculateMeleeDamage(dealer, attack, level);
        OnTakeMeleeDamage(dealer, attack, damage);
        return damage;
    }
}
