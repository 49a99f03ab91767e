using Thornwick.Data;

namespace Thornwick.Server;

/// <summary>Every roll of the master server, from one seeded generator, so that a run can be repeated.</summary>
sealed class Dice(int seed)
{
    readonly Random random = new(seed);

    /// <summary>The repeatable reward of a stage: what it always gives, its random rewards and its drops.</summary>
    public Goods StageLoot(GameStageData stage)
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
    public uint ChestBoxCount(GameStageData stage) => (uint)(stage.minChestBoxCount
        + Successes(stage.maxChestBoxCount - stage.minChestBoxCount, stage.chestBoxAppearProbability));

    public Goods Rewards(RandomRewardData[] choices, int count) => choices.Length == 0
        ? Goods.nothing
        : Goods.Sum(Enumerable.Range(0, count)
            .Select(_ => Pick(choices, choice => choice.chance))
            .Select(choice => new Goods(choice.currencyReward, choice.consumableReward, choice.itemReward)));

    /// <summary>
    /// The last prizes come from the better boxes alone if the promised number is not reached otherwise.
    /// </summary>
    public List<PrizeData> Prizes(PrizeBoxData[] boxes, LuckyDrawParamsData draw)
    {
        var better = Array.FindAll(boxes, box => box.rate >= draw.leastRate);
        var prizes = new List<PrizeData>();
        long owed = better.Length > 0 ? draw.leastRateCount : 0;
        for (uint left = draw.drawCount; left > 0; left--)
        {
            var box = Pick(owed >= left ? better : boxes, box => box.chance);
            if (box.rate >= draw.leastRate) owed--;
            prizes.Add(box.prizes[random.Next(box.prizes.Length)]);
        }

        return prizes;
    }

    int Between(int least, int most) => random.Next(least, Math.Max(least, most) + 1);

    int Successes(int trials, float probability) =>
        Enumerable.Range(0, Math.Max(trials, 0)).Count(_ => random.NextDouble() < probability);

    T Pick<T>(T[] choices, Func<T, uint> weightOf)
    {
        double roll = random.NextDouble() * choices.Sum(choice => (double)weightOf(choice));
        return choices.FirstOrDefault(choice => (roll -= weightOf(choice)) < 0, choices[^1]);
    }

    /// <summary>Rolls a new copy of a piece of equipment.</summary>
    public EquipmentVariationData Equipment(EquipmentItemData item) => item.CreateEquipmentVariationData(random);
}
