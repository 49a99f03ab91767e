namespace Thornwick.Scenarios;

/// <summary>The campaign again, for a newcomer who takes the Lamplighter.</summary>
public sealed class LamplighterCampaignScenario : CampaignScenario
{
    protected override (bool isLamplighter, string gun) choice => (true, "Tallow Cannon");
}
