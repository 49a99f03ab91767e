using AssetBundles;
using Thornwick.Data;

namespace Thornwick;

/// <summary>The rewards for logging in, day after day.</summary>
[Document("Rewarding", "settings/rewarding/dailyreward", "DailyRewards", "Assets/Rewarding")]
public sealed class DailyRewardsDocument : Document<DailyRewardsDocument>
{
    /// <summary>Laid end to end; the last repeats for ever.</summary>
    public DailyRewardCycle[] dailyRewardCycles = [];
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
