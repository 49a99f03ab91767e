namespace Thornwick.Scenarios;

/// <summary>
/// Someone new plays Market Square on Normal from still pictures, by the X server's keys and mouse, in the kit that the
/// hero came with: they look at the screen for ten seconds or so with their hands off the keys, then act for a few on
/// what it showed. They may win or lose, to the enemies or the clock, as such a player may: what must hold is that the
/// hero stays in sight through the fights, since a hero that stands still for seconds is when the pack walks round a
/// resting camera. THORNWICK_NEWCOMER_SEED gives them another hero and habits.
/// </summary>
public sealed class DeliberateNewcomerScenario : StageScenario
{
    static readonly int seed =
        int.TryParse(Environment.GetEnvironmentVariable("THORNWICK_NEWCOMER_SEED"), out int given) ? given : 1;

    readonly Newcomer habits = new(seed, NewcomerPace.Deliberate);

    readonly StageTimeSplit split = new();

    public override bool playsByRealInput => true;

    /// <summary>
    /// Between runs of one seed the stage's length moves a long way, as the machine's pace moves where each look falls,
    /// so it is a measure to run after a change to the first stage, not a verdict for every run.
    /// </summary>
    public override bool runsWhenNamed => true;

    /// <summary>A stage of up to its whole clock, which a busy machine may draw at a few frames a second.</summary>
    public override TimeSpan timeLimit => TimeSpan.FromMinutes(20);

    protected override void Play()
    {
        var sight = WatchHeroSight();
        WatchEveryFrame(split.Watch);
        Note($"Seed {seed}: {(habits.choosesLamplighter ? "the Lamplighter" : "the Warden")}, "
            + $"turning at {habits.turnSpeed:0} degrees a second");
        Step("Market Square opens", () =>
        {
            ReachMainMenu(asLamplighter: habits.choosesLamplighter);
            StartStage("Market Square");
        });
        Step("Playing from still pictures, the newcomer plays Market Square to its end", () =>
        {
            bot.newcomer = habits;
            PlayToTheEnd();
            Note($"Market Square: {split.Tell()}");
        });
        Step("The hero is seen through the fights", () => sight.Expect());
    }
}
