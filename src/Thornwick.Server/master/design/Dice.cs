using Thornwick.Data;
using Thornwick.Utils;

namespace Thornwick.Server;

/// <summary>Every roll of the master server.</summary>
static class Dice
{
    /// <summary>The repeatable reward of a stage: what it always gives, its random rewards and its drops.</summary>
    public static Goods StageLoot(GameStageData stage)
    {
        var loot = new Goods(stage.currencyReward, stage.consumableReward, stage.itemReward)
            + Rewards(stage.randomRewards, Between(stage.minRandomRewardCount, stage.maxRandomRewardCount));
        foreach (var drop in stage.rewardDropList.fixedRewardDrops)
            loot += Rewards(drop.randomRewards, Between(drop.minDropCount, drop.maxDropCount));

        foreach (var trials in stage.rewardDropList.probabilisticRewardDrops)
        {
            foreach (var drop in trials.randomRewardDrops)
                loot += Rewards(drop.randomRewards, Successes(trials.randomDropTrialCount, drop.dropProbability));
        }

        return loot;
    }

    /// <summary>The least number always appears, and each further one by its probability.</summary>
    public static uint ChestBoxCount(GameStageData stage) => (uint)(stage.minChestBoxCount
        + Successes(stage.maxChestBoxCount - stage.minChestBoxCount, stage.chestBoxAppearProbability));

    public static Goods Rewards(RandomRewardData[] choices, int count) => choices.Length == 0
        ? Goods.nothing
        : Goods.Sum(Enumerable.Range(0, count)
            .Select(_ => Pick(choices, choice => choice.chance))
            .Select(choice => new Goods(choice.currencyReward, choice.consumableReward, choice.itemReward)));

    /// <summary>
    /// The last prizes come from the better boxes alone if the promised number is not reached otherwise.
    /// </summary>
    public static List<PrizeData> Prizes(PrizeBoxData[] boxes, LuckyDrawParamsData draw)
    {
        var better = Array.FindAll(boxes, box => box.rate >= draw.leastRate);
        var prizes = new List<PrizeData>();
        long owed = better.Length > 0 ? draw.leastRateCount : 0;
        for (uint left = draw.drawCount; left > 0; left--)
        {
            var box = Pick(owed >= left ? better : boxes, box => box.chance);
            if (box.rate >= draw.leastRate) owed--;
            prizes.Add(box.prizes[RandomEx.Next(box.prizes.Length)]);
        }

        return prizes;
    }

    static int Between(int least, int most) => RandomEx.Next(least, Math.Max(least, most) + 1);

    static int Successes(int trials, float probability) =>
        Enumerable.Range(0, Math.Max(trials, 0)).Count(_ => RandomEx.NextDouble() < probability);

    static T Pick<T>(T[] choices, Func<T, uint> weightOf)
    {
        double roll = RandomEx.NextDouble() * choices.Sum(choice => (double)weightOf(choice));
        return choices.FirstOrDefault(choice => (roll -= weightOf(choice)) < 0, choices[^1]);
    }
}
