using Thornwick.Data;
using static Thornwick.Data.CharacterAttributeType;

namespace Thornwick;

/// <summary>Applies the values of upgrade nodes.</summary>
public static class CharacterUpgradeAttributeHelper
{
    /// <summary>An upgrade adds what equipment would, but its enhancements scale the set directly.</summary>
    public static void Contribute(this CharacterUpgradeAttribute upgradeAttribute, CharacterAttribute attribute)
    {
        var (type, value) = upgradeAttribute;
        if (type is EnhancedRangedDamage or EnhancedDamage) attribute.rangedAttackDamage *= 1 + value;
        if (type is EnhancedMeleeDamage or EnhancedDamage) attribute.meleeAttackDamage *= 1 + value;
        if (type is EnhancedArmor) attribute.armor *= 1 + value;
        if (type is SkillSlot) attribute.skillSlot += (int)value;

        // One enhancement alone has no effect in a contribution, so nothing is counted twice.
        var contribution = new CharacterAttributeContribution();
        contribution.Contribute(type, value);
        attribute.Contribute(contribution);
    }
}
