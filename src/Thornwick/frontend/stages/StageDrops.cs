/*
 * Collects the possible rewards of a stage into one list for display. Of gathers the fixed drops,
 * the chance drops and the chests, then merges them by kind.
 */
using Thornwick.Data;

namespace Thornwick.UI;

/// <summary>Everything that a stage's drop list and chests can give.</summary>
public static class StageDrops
{
    public static List<BaseInventoryData> Of(GameStage stage)
    {
        var fixedDrops = stage.rewardDropList?.fixedRewardDrops ?? [];
        var chanceDrops = stage.rewardDropList?.probabilisticRewardDrops ?? [];
        // Drops that cannot occur are left out: a maximum count, trial count or probability of 0.
        // A stage without a drop list still contributes its chests.
        RandomReward[] rewards =
        [
            .. fixedDrops.Where(drop => drop.dropCount.max > 0).SelectMany(drop => drop.randomRewards),
            .. chanceDrops.Where(drop => drop.randomDropTrialCount > 0).SelectMany(drop => drop.randomRewardDrops)
                .Where(drop => drop.dropProbability > 0).SelectMany(drop => drop.randomRewards),
            .. stage.randomChestBoxRewards,
        ];
        // Currency is summed, equal consumables are merged and repeated items appear once; 3 and 5
        // of one consumable become a single entry of 8.
        return UIHelper.GetInventoryDatas(
            rewards.Aggregate(default(CurrencyAmount), (sum, reward) => sum + reward.currencyReward),
            rewards.SelectMany(reward => reward.consumableReward).GroupBy(amount => amount.consumableItem)
                .Select(same => new ConsumableItemAmount(same.Key, (uint)same.Sum(amount => amount.count))),
            rewards.SelectMany(reward => reward.itemReward).Distinct());
    }
}
