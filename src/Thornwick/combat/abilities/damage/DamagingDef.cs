/*
 * Answers a receiver's questions about a hit from authored fields: its damage, push, status
 * effects and camera shake. GetDamage runs the DamageSource recipe on the dealer's attributes and
 * status, and GetStatusModifier builds one modifier for each source. Subclasses supply the loading
 * of visuals and may override the damage, the push and the critical digit.
 */
using AssetBundles;
using ItemSystem;

namespace Thornwick;

/// <summary>A payload whose hits follow an authored recipe.</summary>
public abstract class DamagingDef : Item, IDamageDef
{
    /// <summary>
    /// Unless authored otherwise, a hit deals the dealer's ranged weapon damage once, with no
    /// element.
    /// </summary>
    public DamageSource damage = new() { baseDamageType = BaseDamageType.Ranged, baseDamageMultiplier = 1 };
    public bool allowAttackEffect;
    public CharacterStatusModifierSource[] statusModifierSources = [];
    public LayerMask targetLayer = GameLayer.PlayerMask;
    /// <summary>
    /// IsShielded casts against this mask, so only what lies on these layers can shield a unit.
    /// </summary>
    public LayerMask environmentLayer = GameLayer.EnvironmentMask;
    public float receiverCameraShakeMagnitude = 1;
    public CameraShakeOptionsAsset? receiverCameraShakeOptions;

    /// <summary>Adds the loads of the payload's visuals.</summary>
    public abstract void LoadAsync(List<ILoadOperation?> results);

    public bool IsAttackEffectAllowed(
        IDamageDealer damageDealer, IDamageReceiver damageReceiver, DamageInfo? damageInfo, int damageIndex) =>
        allowAttackEffect;

    /// <summary>
    /// Both factors scale the base and elemental parts alike: 40 with an ability multiplier of 1.5
    /// and an enhancement of 1.2 gives 72. Without an ability setup its factor is 1, but an
    /// enhancement of 0 wipes out the damage.
    /// </summary>
    public virtual Damage GetDamage(IDamageDealer damageDealer, IDamageReceiver damageReceiver, float damageLevel,
        DamageInfo? damageInfo, int damageIndex, PlayerAbilitySetup? playerAbilitySetup, float enhancement) =>
        damage.CreateDamage(damageDealer.GetCharacterAttribute(), damageDealer.GetCharacterStatus(), damageLevel)
        * (playerAbilitySetup?.abilityModifier.damageMultiplier ?? 1) * enhancement;

    /// <summary>
    /// No push by default; the out values are zeroed along with the false result.
    /// </summary>
    public virtual bool GetKnockBack(IDamageDealer damageDealer, IDamageReceiver damageReceiver,
        DamageInfo? damageInfo, out Vector3 knockBackDisplacement, out float knockBackDuration)
    {
        (knockBackDisplacement, knockBackDuration) = (Vector3.Zero, 0);
        return false;
    }

    /// <summary>
    /// Appends to the caller's list without clearing it, so the result speaks for this payload's
    /// sources and not for what the list held before.
    /// </summary>
    public bool GetStatusModifier(IDamageDealer damageDealer, IDamageReceiver damageReceiver,
        List<CharacterStatusModifier> results, DamageInfo? damageInfo, int damageIndex,
        PlayerAbilitySetup? playerAbilitySetup, float enhancement) =>
        statusModifierSources.CreateAll(damageDealer, damageReceiver, results, playerAbilitySetup, enhancement);

    public virtual bool ShowCriticalDamageDigit(int damageIndex) => false;

    public float GetReceiverCameraShakeMagnitude() => receiverCameraShakeMagnitude;

    public CameraShakeOptionsAsset? GetReceiverCameraShakeOptions() => receiverCameraShakeOptions;

    /// <summary>Whether a wall or the ground lies between a point and the unit's body.</summary>
    public bool IsShielded(IUnit unit, Vector3 from, TriggerRule triggers = TriggerRule.Default) =>
        Physics.CastLine(from, unit.GetBodyPosition(), out _, environmentLayer, triggers);
}
