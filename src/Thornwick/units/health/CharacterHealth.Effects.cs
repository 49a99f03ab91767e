/*
 * Turns a hit on this unit into status modifiers, health steal, procs by the dealer and novas by
 * the victim. The damage hooks call in here once the amount is known, before the master subtracts
 * it. Several peers can handle the same hit, so each step tests its own peer first; otherwise an
 * effect would happen once per peer.
 */
namespace Thornwick;

// What a hit sets off. Each effect runs on the one peer that has the say over it.
public partial class CharacterHealth
{
    public void HandleStatusModifiers(IDamageDealer damageDealer, List<CharacterStatusModifier> modifiers)
    {
        for (int i = 0; i < modifiers.Count; i++) HandleStatusModifier(damageDealer, modifiers[i]);
    }

    public virtual void HandleStatusModifier(IDamageDealer damageDealer, CharacterStatusModifier modifier)
    {
        if (isMine) statusManager.RaiseCharacterStatusModifier(modifier);
    }

    protected virtual void HandleAttackEffect(IDamageDealer damageDealer, uint damage)
    {
        var dealerAttribute = damageDealer.GetCharacterAttribute();
        if (isMasterPlayer) HandleAttackEffectMaster(damageDealer, dealerAttribute, damage);
        if (damageDealer.IsMine()) HandleAttackEffectSelf(damageDealer, dealerAttribute, damage);
    }

    protected virtual void HandleAttackEffectMaster(
        IDamageDealer damageDealer, CharacterAttribute dealerAttribute, uint damage)
    {
        // The whole hit counts, even beyond the health the target has left. Halves round to the
        // even number: 0.25 of 10 damage is 2.5 and heals 2, 0.25 of 14 is 3.5 and heals 4.
        if (dealerAttribute.healthSteal > 0)
            damageDealer.GetUnitHealth().HealMaster((uint)MathF.Round(dealerAttribute.healthSteal * damage));
    }

    /// <summary>Runs where the dealer is owned.</summary>
    protected virtual void HandleAttackEffectSelf(
        IDamageDealer damageDealer, CharacterAttribute dealerAttribute, uint damage)
    {
        TryProc(damageDealer, dealerAttribute.explosionAbility, dealerAttribute.explosion);
        TryProc(damageDealer, dealerAttribute.freezeAbility, dealerAttribute.freeze);
    }

    protected virtual void HandleReceiverAttackEffect(IDamageDealer damageDealer, uint damage)
    {
        if (!isMine || characterAttribute is not { } attribute) return;

        // Each nova makes its own draw, so one hit can set off none, some or all three.
        TryNova(attribute.frostNovaAbility, attribute.frostNova);
        TryNova(attribute.fireNovaAbility, attribute.fireNova);
        TryNova(attribute.lightningNovaAbility, attribute.lightningNova);
    }

    void TryProc(IDamageDealer dealer, InstantAttackCastingAbilityDef? ability, float chance)
    {
        // Only a draw below the chance casts: at 0.2, a draw of 0.19 passes and 0.2 itself fails.
        if (ability == null || Rng.value >= chance) return;

        var origin = dealer.GetBodyPosition();
        ability.Cast(new Ray(origin, damageReceiver.GetBodyPosition() - origin), dealer, damageReceiver, null);
    }

    void TryNova(AoeAttackCastingAbilityDefBase? ability, float chance)
    {
        // The victim is the caster here, so a receiver that is not also a damage dealer casts no
        // nova.
        if (ability == null || Rng.value >= chance || damageReceiver is not IDamageDealer caster) return;

        ability.Cast(caster.GetPosition(), caster.GetRotation() * Vector3.forward, caster, null, false, null);
    }
}
