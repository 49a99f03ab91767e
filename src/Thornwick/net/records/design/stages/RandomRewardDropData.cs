namespace Thornwick.Data;

/// <summary>A drop that may come.</summary>
public struct RandomRewardDropData()
{
    public float dropProbability;
    public RandomRewardData[] randomRewards = [];
}
