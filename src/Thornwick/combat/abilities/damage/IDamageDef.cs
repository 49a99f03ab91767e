namespace Thornwick;

/// <summary>What a receiver asks of the payload that hit it. Damage index 1 marks a critical hit.</summary>
public interface IDamageDef
{
    uint GetID();

    /// <summary>Whether the hit may set off the explosion and freeze abilities of the dealer's attributes.</summary>
    bool IsAttackEffectAllowed(
        IDamageDealer damageDealer, IDamageReceiver damageReceiver, DamageInfo? damageInfo, int damageIndex);

    Damage GetDamage(IDamageDealer damageDealer, IDamageReceiver damageReceiver, float damageLevel,
        DamageInfo? damageInfo, int damageIndex, PlayerAbilitySetup? playerAbilitySetup, float enhancement);

    bool GetKnockBack(IDamageDealer damageDealer, IDamageReceiver damageReceiver, DamageInfo? damageInfo,
        out Vector3 knockBackDisplacement, out float knockBackDuration);

    /// <summary>Adds the hit's status effects to the list, and tells whether there were any.</summary>
    bool GetStatusModifier(IDamageDealer damageDealer, IDamageReceiver damageReceiver,
        List<CharacterStatusModifier> results, DamageInfo? damageInfo, int damageIndex,
        PlayerAbilitySetup? playerAbilitySetup, float enhancement);

    bool ShowCriticalDamageDigit(int damageIndex);

    float GetReceiverCameraShakeMagnitude();

    CameraShakeOptionsAsset? GetReceiverCameraShakeOptions();
}
