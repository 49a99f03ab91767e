using Thornwick.Authoring;
using Thornwick.Data;

namespace Thornwick.Server.Tests;

/// <summary>
/// The stories as authored. A story can be skipped, so whatever its completion pays can be had as often as the client
/// asks: it must pay only the first time.
/// </summary>
public sealed class StoryRewardTests : EngineTest
{
    // Content is built with the engine at rest, so that nothing in it comes to life.
    public StoryRewardTests() => Engine.Stop();

    [Fact]
    public void EachStoryPaysAtItsFirstCompletionAndNothingAtALaterOne()
    {
        var content = ContentSet.Author(ContentSet.ModulesOf(typeof(StageCatalog).Assembly));
        var stories = content.Singleton<GameStageDatabase>().GetItemsOfType<GameStage>()
            .Where(stage => stage.isStorytellingStage).ToList();
        Assert.NotEmpty(stories);

        var design = new DesignData
        {
            items = content.Singleton<GameItemDatabase>().GetItemsOfType<GameItem>()
                .ToDictionary(item => item.id, item => item.CreateGameItemData()),
        };
        foreach (var story in stories)
        {
            var data = story.CreateData();
            var rules = new PlayerRules(new PlayerState(), design, TimeProvider.System, new Dice(1));
            var first = rules.CompleteStage(data, openedChests: 0, out _);
            Assert.True(first.gameReward.itemGain.Count + first.gameReward.currencyGain.gold > 0, story.name);

            for (int again = 0; again < 3; again++)
            {
                var later = rules.CompleteStage(data, openedChests: 0, out var extra);
                var (paid, xp) = (later.gameReward, later.playerXpReward);
                Assert.Equal((0, 0, 0, 0, 0u), (paid.currencyGain.gold, paid.currencyGain.diamond,
                    paid.consumableGain.Count, paid.itemGain.Count, xp));
                Assert.Equal(Goods.nothing.currency, extra.currency);
                Assert.Empty(extra.consumables);
            }
        }
    }
}
