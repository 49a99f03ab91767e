using AssetBundles;

namespace Thornwick;

/// <summary>A heavy hit shows its number in the critical style.</summary>
public enum MeleeAttackLevel { Light = 0, Normal = Light, Heavy = 1 }

/// <summary>Whether a hit throws a player character off their feet.</summary>
public enum MeleeAttackReaction { Normal, KnockOff }

/// <summary>What a melee attack reaches, and what it does there.</summary>
public sealed class MeleeAttackDefinition
{
    public MeleeAttackDetection detection;
    public MeleeAttackLevel attackLevel;
    public MeleeAttackReaction attackReaction;
    public uint oldDamage;
    public DamageSource damage = new();
    public bool allowAttackEffect;
    public CharacterStatusModifierSource[] statusModifierSources = [];

    /// <summary>Metres a second; 0 for no knock-off.</summary>
    public float knockOffSpeed;

    /// <summary>Degrees above the horizontal.</summary>
    public float knockOffAngle;

    public BundleTemplateReferenceProxy hitEffectTemplate = new();
    public float receiverCameraShakeMagnitude = 1;
    public CameraShakeOptionsAsset? receiverCameraShakeOptions;

    public Damage GetDamage(IDamageDealer dealer, float damageLevel) =>
        damage.CreateDamage(dealer.GetCharacterAttribute(), dealer.GetCharacterStatus(), damageLevel);

    /// <summary>Adds the hit's status effects to the list, and tells whether there were any.</summary>
    public bool GetStatusModifier(
        IDamageDealer dealer, IDamageReceiver receiver, List<CharacterStatusModifier> results) =>
        statusModifierSources.CreateAll(dealer, receiver, results);
}
