using Thornwick.Authoring;

namespace Thornwick.Server.Tests;

/// <summary>
/// The product's floor under each stage's win, from the stage as authored, against the quickest honest plays seen:
/// the practised bot alone, over seeds 1 to 10 of both campaigns.
/// </summary>
public sealed class LeastWinTests : EngineTest
{
    readonly ServerLimits limits = new();

    // Content is built with the engine at rest, so that nothing in it comes to life.
    public LeastWinTests() => Engine.Stop();

    [Fact]
    public void EveryStageRefusesAWinSoonerThanItsFlowAllowsAndPaysTheQuickestHonestOne()
    {
        var catalog = ContentSet.Author(typeof(Gatehouse), typeof(MarketSquare), typeof(HedgeMaze), typeof(BriarHeart))
            .Use<StageCatalog>();
        foreach (var (stage, honest) in new[]
                 {
                     (catalog.gatehouse, 106), (catalog.marketSquare, 171), (catalog.hedgeMaze, 198),
                     (catalog.briarHeart, 195),
                 })
        {
            double floor = limits.ShortestPlayOf(Design(stage)).TotalSeconds;
            Assert.True(floor <= honest, $"{stage.name}: {floor} s, above its quickest honest play of {honest} s");
        }

        // On Normal its streams send twelve and eight, two at a time: the second six or seven seconds after the
        // first, and each after that four seconds after a kill, for a party that kills at once, which is the quicker
        // way to the end than Hard's sixteen and sixteen, four at a time and three and a half seconds apart; the floor
        // holds for both, which play the same scene. Over a minute, where the flat floor would pay any win past 30 s,
        // and not the two minutes that the intervals alone would take.
        Assert.InRange(limits.ShortestPlayOf(Design(catalog.marketSquare)).TotalSeconds, 70, 85);

        // The party's version plays the same scene.
        Assert.Equal(catalog.marketSquare.leastWinSeconds, catalog.lanternHour.leastWinSeconds);
    }

    static StageDesign Design(GameStage stage) =>
        new(stage.CreateData(), null, stage.duration, stage.leastWinSeconds);
}
