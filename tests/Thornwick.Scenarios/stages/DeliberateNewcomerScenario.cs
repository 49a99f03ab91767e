namespace Thornwick.Scenarios;

/// <summary>
/// Someone new plays Market Square on Normal from still pictures, by the X server's keys and mouse, in the kit that the
/// hero came with: they look at the screen for ten seconds or so with their hands off the keys, then act for a few on
/// what it showed. The first stage must be won that way, before its clock runs out, with the hero in sight through its
/// fights: a hero that stands still for seconds is when the pack walks round a resting camera. THORNWICK_NEWCOMER_SEED
/// gives them another hero and habits.
/// </summary>
public sealed class DeliberateNewcomerScenario : StageScenario
{
    static readonly int seed =
        int.TryParse(Environment.GetEnvironmentVariable("THORNWICK_NEWCOMER_SEED"), out int given) ? given : 1;

    readonly Newcomer habits = new(seed, NewcomerPace.Deliberate);

    readonly StageTimeSplit split = new();

    public override bool playsByRealInput => true;

    /// <summary>
    /// Between runs of one seed its stage took from eight to twenty-four minutes of the twenty-five on the clock, as
    /// the machine's pace moved where each look fell, so it is a measure to run after a change to the first stage,
    /// not a verdict for every run.
    /// </summary>
    public override bool runsWhenNamed => true;

    /// <summary>
    /// A stage of up to twenty minutes of play, which a busy machine may draw at a few frames a second.
    /// </summary>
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
        Step("Playing from still pictures, the newcomer wins Market Square before its clock runs out", () =>
        {
            bot.newcomer = habits;
            try
            {
                AdvanceToVictory();
            }
            finally
            {
                Note($"Market Square: {split.Tell()}");
            }
        });
        Step("The hero is seen through the fights", () => sight.Expect());
    }
}
