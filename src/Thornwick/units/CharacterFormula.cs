/*
 * Scales each kind of damage by its own resistance and all of them by armour, then rounds the sum
 * to whole health points.
 */
namespace Thornwick;

/// <summary>Turns raw damage into lost health.</summary>
public static class CharacterFormula
{
    const float DefaultHalfDamageArmor = 500;

    public static uint CalculateDamage(
        Damage damage, CharacterAttribute damageReceiverAttribute, CharacterStatus damageReceiverStatus)
    {
        float armor = damageReceiverAttribute.armor * damageReceiverStatus.armorMultiplier;
        // With a half-damage armour of 500, armour 500 lets 0.5 through and 1500 lets 0.25
        // through; negative armour adds damage, so -500 gives 1.5.
        float through = 1 - armor / (GetHalfDamageArmor() + MathF.Abs(armor));
        float total = through * Resist(damage.waterDamage, damageReceiverAttribute.waterResistance)
            + through * damage.baseDamage
            + through * Resist(damage.fireDamage, damageReceiverAttribute.fireResistance)
            + through * Resist(damage.lightningDamage, damageReceiverAttribute.lightningResistance);
        return (uint)MathF.Round(total);
    }

    /// <summary>The armour that halves all damage.</summary>
    public static float GetHalfDamageArmor() =>
        GameManager.instance != null ? GameManager.instance.GetHalfDamageArmor() : DefaultHalfDamageArmor;

    /// <summary>
    /// A resistance of 1 or more cancels the damage rather than healing, and a negative one
    /// increases it.
    /// </summary>
    static float Resist(float damage, float resistance) => MathF.Max(0, 1 - resistance) * damage;
}
