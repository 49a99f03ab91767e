using Thornwick.Data;

namespace Thornwick;

/// <summary>A drop that always happens, some number of times.</summary>
public record struct FixedRewardDrop()
{
    /// <summary>A note for authors.</summary>
    public string description = "";

    public RangeInt dropCount;
    public RandomReward[] randomRewards = [];

    public readonly FixedRewardDropData ToData() => new()
    {
        minDropCount = dropCount.min,
        maxDropCount = dropCount.max,
        randomRewards = [.. randomRewards.ToData()],
    };
}
