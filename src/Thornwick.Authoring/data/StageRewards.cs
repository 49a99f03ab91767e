/*
 * Fills in what a GameStage pays, scaled by its tier. Set writes the first-clear prizes, the
 * repeat pay, the chest boxes and the challenge prizes straight onto the stage, then attaches the
 * list that Drops registers in the GameStageDatabase. Drops reads the stage's id and itemNameKey,
 * so both must be set before Set is called.
 */
using static Thornwick.Authoring.Money;

namespace Thornwick.Authoring;

/// <summary>What a fight pays. The tier runs from 1 for the first stage to 6 for the last one on Hard.</summary>
public sealed class StageRewards(ContentSet content) : IContentModule
{
    readonly Consumables materials = content.Use<Consumables>();
    readonly Equipment equipment = content.Use<Equipment>();

    public void Set(GameStage stage, int tier, GameItem firstPrize, params GameStageChallenge[] challenges)
    {
        stage.playerXpReward = (uint)(150 + 150 * tier);
        stage.firstTimeCurrencyReward = Gold(400 * tier) + Diamonds(200);
        // Integer division, so embers grow every second tier: tiers 1 to 6 give 1, 2, 2, 3, 3 and
        // 4.
        stage.firstTimeConsumableReward = [materials.ember.Times(1 + tier / 2)];
        stage.firstTimeItemReward = [firstPrize];
        stage.currencyReward = Gold(200 + 200 * tier);
        stage.consumableReward = [materials.sap.Times(3 + 2 * tier)];
        stage.randomRewardCount = new(1, 1);
        // Rate.three is in both ranges, so it stays obtainable when the pool changes at tier 3.
        // Rate.five is left to the probabilistic drops.
        stage.randomRewards = OneOf(
            equipment.Rated(tier < 3 ? [Rate.one, Rate.two, Rate.three] : [Rate.three, Rate.four]));
        stage.rewardDropList = Drops(stage, tier);
        stage.randomChestBoxRewards =
        [
            new() { chance = 3, currencyReward = Gold(150 * tier) },
            new() { chance = 2, consumableReward = [materials.sap.Times(3)] },
            new() { chance = 1, currencyReward = Diamonds(30) },
        ];
        stage.gameStageChallengeSetups = Array.ConvertAll(challenges, challenge =>
            new GameStageChallengeSetup { gameStageChallenge = challenge, currencyReward = Diamonds(30) });
        stage.completeGameStageChallengeExtraReward = new() { consumableReward = [materials.ember.Times(2)] };
    }

    /// <summary>
    /// Gives each item the same chance, so a pool of any size favours none of them.
    /// </summary>
    static RandomReward[] OneOf(IEnumerable<GameItem> items) =>
        [.. items.Select(item => new RandomReward { chance = 1, itemReward = [item] })];

    GameStageRewardDropList Drops(GameStage stage, int tier) =>
        content.Singleton<GameStageDatabase>().Add($"Drops of {stage.id}", new GameStageRewardDropList
        {
            itemNameKey = stage.itemNameKey,
            fixedRewardDrops =
            [
                new()
                {
                    dropCount = new(0, 1),
                    randomRewards = [new() { chance = 1, consumableReward = [materials.ember.Times(1)] }],
                },
            ],
            probabilisticRewardDrops =
            [
                new()
                {
                    // One trial at 0.03 per tier: 0.03 at tier 1, 0.18 at tier 6.
                    randomDropTrialCount = 1,
                    randomRewardDrops =
                        [new() { dropProbability = 0.03f * tier, randomRewards = OneOf(equipment.Rated(Rate.five)) }],
                },
            ],
        });
}
