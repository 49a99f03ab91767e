/*
 * Works out a hit's damage from the dealer's attributes and a level. CreateDamage first takes the
 * weapon's part through WeaponDamage, then settles the element through ElementFor, and builds the
 * base part and the three elemental parts from the two. The multiplier of the dealer's status
 * applies to the base part only.
 */
namespace Thornwick;

/// <summary>Which of the dealer's weapon damages feeds a hit.</summary>
public enum BaseDamageType { None, Ranged, Melee, RangedMin, RangedMax, MeleeMin, MeleeMax }

/// <summary>Which elements a hit carries. Major and minor are the dealer's strongest and weakest.</summary>
public enum ElementalDamageType { None, Water, Fire, Lightning, Major, Minor, All }

/// <summary>The recipe that turns a dealer's attributes into the damage of one hit.</summary>
public sealed class DamageSource
{
    public BaseDamageType baseDamageType;
    public float baseDamageOrigin;
    public float baseDamageMultiplier;
    public ElementalDamageType elementalDamageType;
    public float elementalDamageOrigin;
    public float elementalDamageMultiplier;
    public float elementalDamageMultiplierForWeapon;

    /// <summary>The level, from 0 to 1, places the hit within the dealer's damage range.</summary>
    public Damage CreateDamage(
        CharacterAttribute characterAttribute, CharacterStatus characterStatus, float baseDamageLevel)
    {
        // Null when the recipe uses no weapon damage. The base part is then 0, whatever
        // baseDamageOrigin holds, while the elemental parts are still worked out with a weapon
        // share of 0.
        float? weapon = WeaponDamage(characterAttribute, baseDamageLevel);
        float weaponShare = (weapon ?? 0) * elementalDamageMultiplierForWeapon;
        var element = ElementFor(characterAttribute);
        // With origin 5, weapon damage 20, multiplier 1.5 and a status multiplier of 1.2, the base
        // part is (5 + 30) * 1.2 = 42.
        return new Damage(
            (baseDamageOrigin + weapon * baseDamageMultiplier) * characterStatus.baseDamageMultiplier ?? 0,
            Elemental(ElementalDamageType.Water, characterAttribute.waterDamage),
            Elemental(ElementalDamageType.Fire, characterAttribute.fireDamage),
            Elemental(ElementalDamageType.Lightning, characterAttribute.lightningDamage));

        // With All, each of the three elements gets the origin and the weapon share in full; they
        // are not split.
        float Elemental(ElementalDamageType type, float attribute) =>
            element == type || element == ElementalDamageType.All
                ? elementalDamageOrigin + elementalDamageMultiplier * attribute + weaponShare
                : 0;
    }

    float? WeaponDamage(CharacterAttribute dealer, float level) => baseDamageType switch
    {
        BaseDamageType.Ranged => dealer.rangedAttackDamage.Lerp(level),
        BaseDamageType.Melee => dealer.meleeAttackDamage.Lerp(level),
        BaseDamageType.RangedMin => dealer.rangedAttackDamage.min,
        BaseDamageType.RangedMax => dealer.rangedAttackDamage.max,
        BaseDamageType.MeleeMin => dealer.meleeAttackDamage.min,
        BaseDamageType.MeleeMax => dealer.meleeAttackDamage.max,
        _ => null,
    };

    /// <summary>
    /// Minor negates the values, so the largest is the weakest element: 3, 1 and 2 become -3, -1
    /// and -2, and fire is chosen.
    /// </summary>
    ElementalDamageType ElementFor(CharacterAttribute dealer) => elementalDamageType switch
    {
        ElementalDamageType.Major => Largest(dealer.waterDamage, dealer.fireDamage, dealer.lightningDamage),
        ElementalDamageType.Minor => Largest(-dealer.waterDamage, -dealer.fireDamage, -dealer.lightningDamage),
        _ => elementalDamageType,
    };

    /// <summary>
    /// Ties go to water, then to fire, so three equal attributes give water for both Major and
    /// Minor.
    /// </summary>
    static ElementalDamageType Largest(float water, float fire, float lightning) =>
        water >= fire && water >= lightning ? ElementalDamageType.Water
        : fire >= lightning ? ElementalDamageType.Fire
        : ElementalDamageType.Lightning;
}
