namespace Thornwick.Data;

/// <summary>Drops that are tried a fixed number of times.</summary>
public record struct ProbabilisticRewardDropData()
{
    public int randomDropTrialCount;
    public RandomRewardDropData[] randomRewardDrops = [];
}
