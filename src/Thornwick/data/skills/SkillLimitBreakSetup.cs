namespace Thornwick;

/// <summary>The cost and the gain of a skill's next limit break.</summary>
public sealed class SkillLimitBreakSetup : EnhancingUpgradeSetup;

public sealed class SkillLimitBreakSetups
{
    public SkillLimitBreakSetup[] limitBreakSetups = [];
}
