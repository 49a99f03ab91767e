using Thornwick.Data;

namespace Thornwick;

/// <summary>A drop that may or may not happen.</summary>
public record struct RandomRewardDrop()
{
    /// <summary>A note for authors.</summary>
    public string description = "";

    public float dropProbability;
    public RandomReward[] randomRewards = [];

    public readonly RandomRewardDropData ToData() =>
        new() { dropProbability = dropProbability, randomRewards = [.. randomRewards.ToData()] };
}
