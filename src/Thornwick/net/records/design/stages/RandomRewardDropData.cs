namespace Thornwick.Data;

/// <summary>A drop that may come.</summary>
public record struct RandomRewardDropData()
{
    public float dropProbability;
    public RandomRewardData[] randomRewards = [];
}
