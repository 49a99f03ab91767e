namespace Thornwick.Data;

/// <summary>The cost of one level or limit break of a skill.</summary>
public class SkillUpgradeSetupData : UpgradeSetupData;
