/*
 * Fills the two reward documents, one for daily visits and one for levels, entirely from the
 * constructor. The items come from Consumables and Equipment, which are asked for through the
 * content set.
 */
using Thornwick.Utils;
using static Thornwick.Authoring.Money;

namespace Thornwick.Authoring;

/// <summary>What a player gets for coming back each day, and for each level.</summary>
public sealed class LoyaltyRewards : IContentModule
{
    public LoyaltyRewards(ContentSet content)
    {
        var (sap, ember) = (content.Use<Consumables>().sap, content.Use<Consumables>().ember);
        content.Singleton<DailyRewardsDocument>().dailyRewardCycles =
        [
            new()
            {
                // Seven entries make one cycle. The last gives the final item in Equipment's
                // five-star list, so that list must not be empty, and reordering it changes the
                // prize.
                dailyRewards =
                [
                    new() { currencyAmount = Gold(500) },
                    new() { consumableAmount = [sap.Times(10)] },
                    new() { currencyAmount = Diamonds(100) },
                    new() { consumableAmount = [ember.Times(3)] },
                    new() { currencyAmount = Gold(1500) },
                    new() { currencyAmount = Diamonds(200) },
                    new() { items = [content.Use<Equipment>().Rated(Rate.five)[^1]] },
                ],
            },
        ];

        // Levels run from 1 to MaxLevel inclusive, so level n is at index n - 1. Level 10 pays
        // 1000 gold, 50 diamonds and 3 embers; level 7 pays 700 gold and 50 diamonds.
        content.Singleton<LevelRewardsDocument>().levelRewards =
        [
            .. Enumerable.Range(1, (int)PlayerDefinition.MaxLevel).Select(level => new LevelReward
            {
                currencyAmount = Gold(100 * level) + Diamonds(50),
                consumableAmount = level % 5 == 0 ? [ember.Times(3)] : [],
            }),
        ];
    }
}
