namespace Thornwick;

/// <summary>The cost of a skill's next level.</summary>
public sealed class SkillUpgradeSetup : UpgradeSetup;

public sealed class SkillUpgradeSetups
{
    public SkillUpgradeSetup[] upgradeSetups = [];
}
