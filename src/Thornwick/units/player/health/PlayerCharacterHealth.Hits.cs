/*
 * Answers damage with what the local player sees and feels: camera shake, damage digits, hit
 * effect and knock-off. The overrides call the base first and, apart from the mana steal, do no
 * more unless this hero is the local one. Damage with a shake of its own uses it, and otherwise
 * the default fields apply. A melee blow may also queue a launch with the animator, which carries
 * it out in its own update.
 */
using ObjectPooling;
using Thornwick.UI;

namespace Thornwick;

public partial class PlayerCharacterHealth
{
    public float defaultAttackReceiverCameraShakeMagnitude = 1;
    public CameraShakeOptionsAsset? defaultAttackReceiverCameraShakeOptions;
    public float defaultMeleeAttackReceiverCameraShakeMagnitude = 1;
    public CameraShakeOptionsAsset? defaultMeleeAttackReceiverCameraShakeOptions;

    protected override void OnTakeAuthDamage(IDamageDealer dealer, uint damage)
    {
        base.OnTakeAuthDamage(dealer, damage);
        if (isMine) ShowDamageTaken(damage, isCritical: false);
    }

    protected override void OnTakeDamage(
        IDamageDealer dealer, IDamageDef damageDef, DamageInfo? damageInfo, int damageIndex, uint damage,
        PlayerAbilityDef? playerAbility)
    {
        base.OnTakeDamage(dealer, damageDef, damageInfo, damageIndex, damage, playerAbility);
        if (!isMine) return;

        // False means that the damage brings no usable shake of its own, and then the defaults are
        // tried.
        if (!TryShake(damageDef.GetReceiverCameraShakeMagnitude(), damageDef.GetReceiverCameraShakeOptions()))
            TryShake(defaultAttackReceiverCameraShakeMagnitude, defaultAttackReceiverCameraShakeOptions);
        ShowDamageTaken(damage, damageDef.ShowCriticalDamageDigit(damageIndex));
        GameManager.instance.OrNull()?.OnLocalPlayerTakeDamage(dealer, damageDef, damage, playerAbility);
    }

    protected override void OnTakeMeleeDamage(IDamageDealer dealer, MeleeAttackDefinition meleeAttackDef, uint damage)
    {
        base.OnTakeMeleeDamage(dealer, meleeAttackDef, damage);
        if (!isMine) return;

        // A dealer that has gone since its swing still throws the hero away from where it stood.
        var toDealer = (dealer.GetPosition() - player.GetPosition()).flat;
        KnockOff(meleeAttackDef, -toDealer);
        // The effect faces the dealer while it lives, and otherwise takes the hero's own rotation.
        ShowHitEffect(meleeAttackDef, dealer.IsAlive() ? Quaternion.Looking(toDealer) : player.GetRotation());
        if (!TryShake(meleeAttackDef.receiverCameraShakeMagnitude, meleeAttackDef.receiverCameraShakeOptions))
            TryShake(defaultMeleeAttackReceiverCameraShakeMagnitude, defaultMeleeAttackReceiverCameraShakeOptions);
        ShowDamageTaken(damage, meleeAttackDef.attackLevel > 0);
        GameManager.instance.OrNull()?.OnLocalPlayerTakeMeleeDamage(dealer, meleeAttackDef, damage);
    }

    protected override void HandleAttackEffectSelf(
        IDamageDealer dealer, CharacterAttribute dealerAttribute, uint damage)
    {
        base.HandleAttackEffectSelf(dealer, dealerAttribute, damage);
        // The damage counts as a share of this hero's full health: mana steal 200 and 50 damage
        // out of 1000 give the dealer 10 mana. A dealer that is not a hero gains nothing.
        if (dealerAttribute.manaSteal > 0 && dealer.GetUnitHealth() is PlayerCharacterHealth thief)
            thief.RecoverMana((uint)MathF.Round(dealerAttribute.manaSteal * damage / GetMaxHealth()));
    }

    static bool TryShake(float magnitude, CameraShakeOptionsAsset? options)
    {
        if (magnitude <= 0 || options == null) return false;

        PlayerCameraController.instance.OrNull()?.ShakeCamera(magnitude, options);
        // True even without a camera controller, since the answer is about the options: a default
        // must not replace a shake that was given.
        return true;
    }

    void ShowDamageTaken(uint damage, bool isCritical) =>
        DigitIndicatorCanvas.IndicateDamageDigit(player.GetBodyPosition(), (int)damage, isCritical, byEnemy: true);

    void KnockOff(MeleeAttackDefinition attack, Vector3 away)
    {
        if (attack.attackReaction != MeleeAttackReaction.KnockOff || attack.knockOffSpeed <= 0) return;

        // The angle tilts the launch without changing its speed: 30 degrees at speed 10 gives
        // about 8.7 along the ground and 5 in height.
        var lifted = Quaternion.AngleAxis(attack.knockOffAngle, Vector3.left) * Vector3.forward;
        player.animator.RequestKnockedOff(Quaternion.Looking(away) * lifted * attack.knockOffSpeed);
    }

    void ShowHitEffect(MeleeAttackDefinition attack, Quaternion rotation)
    {
        if (!attack.hitEffectTemplate.assigned || attack.hitEffectTemplate.asset is not { } template) return;

        var position = player.GetBodyPosition();
        // The pool is tried first; if it yields nothing, the effect is spawned outside it.
        if (PoolManager.Spawn(template, position, rotation) == null) Template.Spawn(template, position, rotation);
    }
}
