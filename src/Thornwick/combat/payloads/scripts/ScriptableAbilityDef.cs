/*
 * Ties a network template to the script that it runs, and answers questions about what the
 * script's hits do. Only the damage comes from the script. Camera shake comes from the fields,
 * while knock-back, status modifiers, attack effects and critical digits are refused for every
 * hit.
 */
using ItemSystem;

namespace Thornwick;

/// <summary>A payload that is a script, which also says what its hits deal.</summary>
[ItemCategory("Scriptable Ability Definition", 0, typeof(AbilityDatabase))]
public class ScriptableAbilityDef : Item, IDamageDef
{
    public string scriptableAbilityControllerAssetID = "SC";
    /// <summary>
    /// Without one, the controller creates no context and the damage is zero.
    /// </summary>
    public ScriptableAbility? scriptableAbility;
    public float receiverCameraShakeMagnitude = 1;
    public CameraShakeOptionsAsset? receiverCameraShakeOptions;

    public bool IsAttackEffectAllowed(
        IDamageDealer damageDealer, IDamageReceiver damageReceiver, DamageInfo? damageInfo, int damageIndex) => false;

    /// <summary>
    /// The level, skill setup and enhancement stop here, so a script that needs them must work them
    /// out itself, as ChainScript does in its GetDamage.
    /// </summary>
    public Damage GetDamage(IDamageDealer damageDealer, IDamageReceiver damageReceiver, float damageLevel,
        DamageInfo? damageInfo, int damageIndex, PlayerAbilitySetup? playerAbilitySetup, float enhancement) =>
        scriptableAbility?.GetDamage(damageDealer, damageReceiver, damageIndex) ?? Damage.Zero;

    public bool GetKnockBack(IDamageDealer damageDealer, IDamageReceiver damageReceiver, DamageInfo? damageInfo,
        out Vector3 knockBackDisplacement, out float knockBackDuration)
    {
        (knockBackDisplacement, knockBackDuration) = (Vector3.Zero, 0);
        return false;
    }

    public bool GetStatusModifier(IDamageDealer damageDealer, IDamageReceiver damageReceiver,
        List<CharacterStatusModifier> results, DamageInfo? damageInfo, int damageIndex,
        PlayerAbilitySetup? playerAbilitySetup, float enhancement) => false;

    public bool ShowCriticalDamageDigit(int damageIndex) => false;

    public float GetReceiverCameraShakeMagnitude() => receiverCameraShakeMagnitude;

    public CameraShakeOptionsAsset? GetReceiverCameraShakeOptions() => receiverCameraShakeOptions;
}
