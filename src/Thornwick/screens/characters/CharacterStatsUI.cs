/*
 * Formats one set of attributes into whichever texts are assigned. Refresh picks the source of
 * each text, and Plain and Percent pass the number to DescriptionHelper.
 */
using ZuEngine.UI;

namespace Thornwick.UI;

/// <summary>A character's statistics. Any of the texts may be left out.</summary>
public sealed class CharacterStatsUI : Behaviour
{
    public Text? hpText, mpText, atkText, defText, criText, atkSpdText, moveSpdText;
    public Text? fireResistText, iceResistText, thunderResistText;
    public Text? fireDamageText, iceDamageText, thunderDamageText;

    /// <summary>Without attributes the texts stay as they are.</summary>
    public void Refresh(CharacterAttribute? characterAttribute)
    {
        if (characterAttribute is not { } stats) return;

        // A missing text skips the whole assignment, so its value is not even formatted.
        hpText?.text = Plain(stats.health);
        mpText?.text = Plain(stats.mana);
        defText?.text = Plain(stats.armor);
        // The one line built from two values: the lower and upper ends of the ranged damage, with
        // a dash between them.
        atkText?.text = $"{Plain(stats.rangedAttackDamage.min)} - {Plain(stats.rangedAttackDamage.max)}";
        criText?.text = Percent(stats.criticalHit);
        atkSpdText?.text = Percent(stats.attackSpeed);
        moveSpdText?.text = Percent(stats.moveSpeed);
        fireResistText?.text = Plain(stats.fireResistance);
        // Ice texts take the water attributes and thunder texts the lightning ones, for resistance
        // here and for damage below.
        iceResistText?.text = Plain(stats.waterResistance);
        thunderResistText?.text = Plain(stats.lightningResistance);
        fireDamageText?.text = Plain(stats.fireDamage);
        iceDamageText?.text = Plain(stats.waterDamage);
        thunderDamageText?.text = Plain(stats.lightningDamage);
    }

    static string Plain(float value) => DescriptionHelper.ToDisplayString(value);

    static string Percent(float value) => DescriptionHelper.ToPercentageDisplayString(value);
}
