/*
 * Formats numbers through Fill in the device's culture and builds description lines from them. The
 * attribute methods build on each other: the line methods take name and value from the two
 * getters, and IsShare decides between a percentage and a plain number. The two ToDescription
 * methods collect the parts of a recipe that are above zero and join them with And.
 */
using Thornwick.Data;

namespace Thornwick.UI;

/// <summary>Turns attribute values and damage and heal recipes into the short texts of descriptions.</summary>
public static partial class DescriptionHelper
{
    public static string ToDisplayString(float value) => Fill("{0:0.#}", value);

    /// <summary>
    /// The percent sign stands outside the placeholder, so the format does not scale the value and
    /// the code multiplies by 100 itself: 0.125 gives "12.5%" where the decimal sign is a point.
    /// </summary>
    public static string ToPercentageDisplayString(float value) => Fill("{0:0.#}%", value * 100);

    /// <summary>
    /// The enum member's name is the message key, so renaming a member changes the text that is
    /// looked up.
    /// </summary>
    public static string GetEquipmentAttributeName(CharacterAttributeType attributeType) =>
        TwkMessage.ToMessage(attributeType.ToString());

    public static string GetEquipmentAttributeValue(CharacterAttributeType attributeType, float value) =>
        IsShare(attributeType) ? ToPercentageDisplayString(value) : ToDisplayString(value);

    public static string GetDescriptionLine(CharacterAttributeType type, float value) =>
        $"{GetEquipmentAttributeName(type)}  {GetEquipmentAttributeValue(type, value)}";

    /// <summary>
    /// The name appears once, in front of the lower value: a critical hit from 0.1 to 0.2 ends in
    /// "10% - 20%".
    /// </summary>
    public static string GetDescriptionLine(CharacterAttributeType type, float min, float max) =>
        $"{GetDescriptionLine(type, min)} - {GetEquipmentAttributeValue(type, max)}";

    public static string GetValueChangeDescriptionLine(CharacterAttributeType type, float value, float nextValue) =>
        $"{GetDescriptionLine(type, value)} (to) {GetEquipmentAttributeValue(type, nextValue)}";

    public static string GetRandomeAttributesLine(int randomAttributeCount) =>
        Fill(TwkMessage.ToMessage("+ {0} Random Attribute(s)"), randomAttributeCount);

    /// <summary>
    /// The multiplier scales flat amounts and weapon multipliers alike. A ranged source with origin
    /// 10 and weapon multiplier 1.5, at a damageMultiplier of 2, gives "20" and "3x", joined by
    /// And. If no part is above zero, the result is empty, not "0".
    /// </summary>
    public static string ToDescription(DamageSource damageSource, float damageMultiplier)
    {
        if (damageMultiplier == 0) return "0";

        List<string> parts = [];
        bool usesWeapon = damageSource.baseDamageType != BaseDamageType.None;
        bool isMelee =
            damageSource.baseDamageType is BaseDamageType.Melee or BaseDamageType.MeleeMin or BaseDamageType.MeleeMax;
        Add(Damage, damageSource.baseDamageOrigin);
        // Without a base damage type there is no weapon to multiply, so this part and the
        // elemental weapon part are left out.
        if (usesWeapon) Add(isMelee ? XMeleeDamage : XRangedDamage, damageSource.baseDamageMultiplier);
        if (damageSource.elementalDamageType != ElementalDamageType.None && damageSource.elementalDamageOrigin > 0)
        {
            var (plain, times, ranged, melee) = TermsOf(damageSource.elementalDamageType);
            Add(plain, damageSource.elementalDamageOrigin);
            Add(times, damageSource.elementalDamageMultiplier);
            if (usesWeapon) Add(isMelee ? melee : ranged, damageSource.elementalDamageMultiplierForWeapon);
        }

        return string.Join(And, parts);

        void Add(string term, float value)
        {
            if (value > 0) parts.Add(Fill(term, ToDisplayString(value * damageMultiplier)));
        }
    }

    /// <summary>
    /// The flat amount is given as it is, but the percentage is turned into a rate per second. A
    /// share of 0.05 with multiplier 2 and an interval of 0.5 seconds gives 0.2, shown as "20%/s".
    /// The interval must be above zero whenever there is a percentage.
    /// </summary>
    public static string ToDescription(HealSource healSource, float healMultiplier, float healInterval)
    {
        if (healMultiplier == 0) return "0";

        List<string> parts = [];
        if (healSource.healAmountOrigin > 0) parts.Add(ToDisplayString(healSource.healAmountOrigin * healMultiplier));
        if (healSource.healPercentage > 0)
            parts.Add(ToPercentageDisplayString(healSource.healPercentage * healMultiplier / healInterval) + "/s");
        return string.Join(And, parts);
    }

    /// <summary>
    /// Clears the flag after use, so the caller has to set it again once it has added another part.
    /// </summary>
    public static void AddAndIfNeeded(ref string description, ref bool needAnd)
    {
        if (needAnd) description += And;
        needAnd = false;
    }

    /// <summary>In the player's own numbers, as the descriptions are only ever read.</summary>
    static string Fill(string format, object value) => string.Format(Device.culture, format, value);

    /// <summary>
    /// The last pattern is a range over the enum's numeric order, so a member placed between
    /// WaterResistance and ChainLightning is shown as a percentage too.
    /// </summary>
    static bool IsShare(CharacterAttributeType type) => type
        is CharacterAttributeType.EnhancedDamage or CharacterAttributeType.CriticalHit
        or CharacterAttributeType.EnhancedArmor or CharacterAttributeType.HealthSteal
        or CharacterAttributeType.ManaSteal
        or (>= CharacterAttributeType.WaterResistance and <= CharacterAttributeType.ChainLightning);
}
