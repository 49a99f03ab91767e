using ZuEngine.UI;

namespace Thornwick.UI;

/// <summary>Shows the small icon that a skill has at its level.</summary>
static class SkillIcons
{
    /// <summary>Gives the ability. An entry that is no skill gives null, and hides both images.</summary>
    public static PlayerAbilityDef? Show(BaseInventoryData? data, Image icon, Image background)
    {
        PlayerAbilitySetup? setup = null;
        var ability = data?.gameItem is SkillItem skill ? skill.GetPlayerAbility(data.GetLevel(), out setup) : null;
        icon.ShowSprite(setup?.icon.asset);
        icon.color = setup?.iconColor ?? Color.white;
        background.color = setup?.backgroundColor ?? Color.white;

        // A bare rim would read as a control.
        background.entity.isActive = icon.entity.isActive;
        return ability;
    }
}
