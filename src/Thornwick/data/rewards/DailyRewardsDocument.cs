using AssetBundles;
using Thornwick.Data;

namespace Thornwick;

/// <summary>The rewards for logging in, day after day.</summary>
[Document("Rewarding", "settings/rewarding/dailyreward", "DailyRewards", "Assets/Rewarding")]
public sealed class DailyRewardsDocument : Document<DailyRewardsDocument>
{
    /// <summary>Laid end to end; the last repeats for ever.</summary>
    public DailyRewardCycle[] dailyRewardCycles = [];

    /// <summary>
    /// The cycle that a day, counted from 1, falls in and the day's place there; null when there is none.
    /// </summary>
    public (DailyRewardCycle cycle, int index)? Locate(long day)
    {
        if (day < 1) return null;

        long index = day - 1;
        foreach (var cycle in dailyRewardCycles)
        {
            if (index < cycle.dailyRewards.Length) return (cycle, (int)index);
            index -= cycle.dailyRewards.Length;
        }

        return dailyRewardCycles is [.., { dailyRewards.Length: > 0 } last]
            ? (last, (int)(index % last.dailyRewards.Length))
            : null;
    }

    /// <summary>Days count from 1.</summary>
    public DailyReward? RewardOf(long day) => Locate(day) is var (cycle, index) ? cycle.dailyRewards[index] : null;
}

public sealed class DailyRewardCycle
{
    public DailyReward[] dailyRewards = [];
}

public sealed class DailyReward
{
    public string name = "";
    public CurrencyAmount currencyAmount;
    public List<ConsumableItemAmount> consumableAmount = [];
    public GameItem[] items = [];
}
