/*
 * Gathers the bonuses of one source as plain numbers, one field per kind of bonus, before they are
 * applied to a character. A new value starts with its numbers at zero, and each call to Contribute
 * adds one typed amount to the matching field. CharacterUpgradeAttributeHelper does this with a
 * single upgrade value and then hands the result to CharacterAttribute.Contribute. Because this is
 * a mutable struct, Contribute must be called on the variable itself, as a call on a copy would
 * lose the sum.
 */
using Thornwick.Data;

namespace Thornwick;

/// <summary>What one piece of equipment adds to a <see cref="CharacterAttribute"/>.</summary>
public record struct CharacterAttributeContribution
{
    /// <summary>
    /// Contribute has no case for this range or for baseMeleeDamage, so code that needs them must
    /// set them directly.
    /// </summary>
    public Range baseRangedDamage;
    public float rangedDamage, maxRangedDamage, minRangedDamage, enhancedRangedDamage;
    public Range baseMeleeDamage;
    public float meleeDamage, maxMeleeDamage, minMeleeDamage, enhancedMeleeDamage;

    /// <summary>These count for ranged and melee damage alike.</summary>
    public float damage, maxDamage, minDamage, enhancedDamage;

    public float criticalHit, moveSpeed, attackSpeed;
    public float armor, enhancedArmor;
    public float health, mana, stamina, healthSteal, manaSteal;
    public float waterDamage, fireDamage, lightningDamage;
    public float waterResistance, fireResistance, lightningResistance;
    public float frostNova, fireNova, lightingNova;
    public float freeze, explosion, chainLightning;

    /// <summary>Equipment grants no skill slots.</summary>
    public void Contribute(CharacterAttributeType type, float value)
    {
        // There is no default branch, so a type without a case, such as SkillSlot, changes nothing
        // and raises no error. A new attribute type needs both a field and a case here before it
        // has any effect.
        switch (type)
        {
            // Adding instead of assigning lets values of one type pile up: 5 followed by 3 leaves
            // 8.
            case CharacterAttributeType.RangedDamage: rangedDamage += value; break;
            case CharacterAttributeType.MaxRangedDamage: maxRangedDamage += value; break;
            case CharacterAttributeType.MinRangedDamage: minRangedDamage += value; break;
            // Enhancements are summed like the flat values, so 0.2 and 0.1 leave 0.3. The upgrade
            // helper multiplies instead, and there the same two would compound to 1.2 * 1.1 =
            // 1.32.
            case CharacterAttributeType.EnhancedRangedDamage: enhancedRangedDamage += value; break;
            case CharacterAttributeType.MeleeDamage: meleeDamage += value; break;
            case CharacterAttributeType.MaxMeleeDamage: maxMeleeDamage += value; break;
            case CharacterAttributeType.MinMeleeDamage: minMeleeDamage += value; break;
            case CharacterAttributeType.EnhancedMeleeDamage: enhancedMeleeDamage += value; break;
            // The shared damage values stay in their own fields and are not spread over the ranged
            // and melee ones, so a reader must combine them.
            case CharacterAttributeType.Damage: damage += value; break;
            case CharacterAttributeType.MaxDamage: maxDamage += value; break;
            case CharacterAttributeType.MinDamage: minDamage += value; break;
            case CharacterAttributeType.EnhancedDamage: enhancedDamage += value; break;
            case CharacterAttributeType.CriticalHit: criticalHit += value; break;
            case CharacterAttributeType.MoveSpeed: moveSpeed += value; break;
            case CharacterAttributeType.AttackSpeed: attackSpeed += value; break;
            case CharacterAttributeType.Armor: armor += value; break;
            case CharacterAttributeType.EnhancedArmor: enhancedArmor += value; break;
            case CharacterAttributeType.Health: health += value; break;
            case CharacterAttributeType.Mana: mana += value; break;
            case CharacterAttributeType.Stamina: stamina += value; break;
            case CharacterAttributeType.HealthSteal: healthSteal += value; break;
            case CharacterAttributeType.ManaSteal: manaSteal += value; break;
            case CharacterAttributeType.WaterDamage: waterDamage += value; break;
            case CharacterAttributeType.FireDamage: fireDamage += value; break;
            case CharacterAttributeType.LightningDamage: lightningDamage += value; break;
            case CharacterAttributeType.WaterResistance: waterResistance += value; break;
            case CharacterAttributeType.FireResistance: fireResistance += value; break;
            case CharacterAttributeType.LightningResistance: lightningResistance += value; break;
            case CharacterAttributeType.FrostNova: frostNova += value; break;
            case CharacterAttributeType.FireNova: fireNova += value; break;
            case CharacterAttributeType.LightingNova: lightingNova += value; break;
            case CharacterAttributeType.Freeze: freeze += value; break;
            case CharacterAttributeType.Explosion: explosion += value; break;
            case CharacterAttributeType.ChainLightning: chainLightning += value; break;
        }
    }
}
