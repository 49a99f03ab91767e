namespace Thornwick.Authoring.Tests;

/// <summary>The least that a flow makes every winner wait through, on a small flow with a fight and a fork.</summary>
public sealed class LeastWinTests : EngineTest
{
    readonly ContentSet content = new();

    // Content is built with the engine at rest, so that nothing in it comes to life.
    public LeastWinTests() => Engine.Stop();

    [Theory]
    // The fight: 10 steps of 0.5 s, none behind a fixed group that can be felled, 2 of 2 s alone, and its end delay.
    [InlineData(30, 16.5f)]
    // A way that wins by itself may be the quickest.
    [InlineData(1, 13)]
    public void OnlyTheWaitsOfTheQuickestWayToAnEndCount(float endingWayWait, float least)
    {
        var thornling = content.Use<Enemies>().thornling;
        Spot[] burrows = [new(new(0, 0, 0), 0), new(new(3, 0, 0), 0)];
        var fight = new FightBuilder(content.Use<StageProps>(), new Entity("Fight"), new RandomSpawnPointProvider())
            .Wave(new() { coexistingCount = 3, maxSpawnCount = 11, spawnDelayAfterKill = new(4, 5) })
            .Send(thornling, burrows)
            .Wave(new() { maxSpawnCount = 40 }).Place(thornling, burrows).Send(thornling, burrows)
            .Wave(new() { coexistingCount = 1, maxSpawnCount = 3, spawnDelayAfterKill = new(2, 3) })
            .Send(thornling, burrows);
        var flow = new FlowBuilder(content, "Flow").Wait(2).Fight(fight)
            .Either(
                (new AnyPlayerReachedCondition(), way => way.Wait(endingWayWait).End()),
                (new AnyPlayerReachedCondition(), way => way.Wait(30)),
                (new AnyPlayerReachedCondition(), way => way.Tell("Aside", 4)));
        flow.Wait(0.5f).End();

        Assert.Equal(least, flow.leastSeconds, 3);
    }
}
