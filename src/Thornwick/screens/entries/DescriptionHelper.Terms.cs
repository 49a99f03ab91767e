/*
 * Holds the text templates that the description methods fill with numbers. TermsOf picks the four
 * templates of an element: a flat amount, a multiplier, and the multipliers for ranged and melee
 * weapons. ToDescription chooses among them and joins the filled parts with And.
 */
namespace Thornwick.UI;

// "(fire)", "(water)" and "(lightning)" are inline icons.
public static partial class DescriptionHelper
{
    /// <summary>
    /// Brings its own spaces, as the parts are joined with nothing else between them.
    /// </summary>
    public static string And => TwkMessage.ToMessage(" and ");
    /// <summary>
    /// Fill passes a single value, so a template or its translation may use {0} but no higher
    /// index, on which string.Format would throw.
    /// </summary>
    public static string Damage => TwkMessage.ToMessage("{0}");
    /// <summary>
    /// The number arrives as finished text, so "1.5" becomes "1.5x".
    /// </summary>
    public static string XRangedDamage => TwkMessage.ToMessage("{0}x");
    public static string XMeleeDamage => XRangedDamage;
    public static string FireDamage => TwkMessage.ToMessage("(fire){0}");
    public static string XFireDamage => TwkMessage.ToMessage("(fire){0}x");
    public static string XRangedFireDamage => XFireDamage;
    public static string XMeleeFireDamage => XFireDamage;
    public static string WaterDamage => TwkMessage.ToMessage("(water){0}");
    public static string XWaterDamage => TwkMessage.ToMessage("(water){0}x");
    public static string XRangedWaterDamage => XWaterDamage;
    public static string XMeleeWaterDamage => XWaterDamage;
    public static string LightningDamage => TwkMessage.ToMessage("(lightning){0}");
    public static string XLightningDamage => TwkMessage.ToMessage("(lightning){0}x");
    public static string XRangedLightningDamage => XLightningDamage;
    public static string XMeleeLightningDamage => XLightningDamage;
    public static string Health => "{0} health";
    public static string XMaxHealth => "{0} of max health";

    /// <summary>An element that depends on the caster has no icon of its own.</summary>
    static (string plain, string times, string ranged, string melee) TermsOf(ElementalDamageType kind) => kind switch
    {
        ElementalDamageType.Water => (WaterDamage, XWaterDamage, XRangedWaterDamage, XMeleeWaterDamage),
        ElementalDamageType.Fire => (FireDamage, XFireDamage, XRangedFireDamage, XMeleeFireDamage),
        ElementalDamageType.Lightning =>
            (LightningDamage, XLightningDamage, XRangedLightningDamage, XMeleeLightningDamage),
        _ => (Damage, XRangedDamage, XRangedDamage, XMeleeDamage),
    };
}
