using ZuEngine.UI;

namespace Thornwick.UI;

/// <summary>Shows the small icon that a skill has at its level.</summary>
static class SkillIcons
{
    /// <summary>Gives the ability. An entry that is no skill gives null, no icon and white colours.</summary>
    public static PlayerAbilityDef? Show(BaseInventoryData? data, Image icon, Image background)
    {
        PlayerAbilitySetup? setup = null;
        var ability = data?.gameItem is SkillItem skill ? skill.GetPlayerAbility(data.GetLevel(), out setup) : null;
        icon.ShowSprite(setup?.icon.asset);
        icon.color = setup?.iconColor ?? Color.white;
        background.color = setup?.backgroundColor ?? Color.white;
        return ability;
    }
}
