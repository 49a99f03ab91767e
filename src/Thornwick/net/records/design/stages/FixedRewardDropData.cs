namespace Thornwick.Data;

/// <summary>A drop that always comes, a random number of times.</summary>
public record struct FixedRewardDropData()
{
    public int minDropCount;
    public int maxDropCount;
    public RandomRewardData[] randomRewards = [];
}
