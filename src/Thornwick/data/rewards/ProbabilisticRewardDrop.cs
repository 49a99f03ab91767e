using Thornwick.Data;

namespace Thornwick;

/// <summary>Several tries at drops that may or may not happen.</summary>
public record struct ProbabilisticRewardDrop()
{
    /// <summary>A note for authors.</summary>
    public string description = "";

    public int randomDropTrialCount;
    public RandomRewardDrop[] randomRewardDrops = [];

    public readonly ProbabilisticRewardDropData ToData() => new()
    {
        randomDropTrialCount = randomDropTrialCount,
        randomRewardDrops = [.. randomRewardDrops.Select(drop => drop.ToData())],
    };
}
