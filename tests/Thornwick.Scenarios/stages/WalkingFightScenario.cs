namespace Thornwick.Scenarios;

/// <summary>
/// Someone who has just learnt the controls fights Market Square's well market and guild yard as they walk: W stays
/// down while they fire at the enemy that they see, so that they walk up to it and on past it, and a blow from behind
/// turns them round to the edge arrow that shows where it came from. They know only what the screen shows, as the
/// newcomer does. The hero must be seen through the fights as often as on any stage, whatever stands about it.
/// THORNWICK_NEWCOMER_SEED gives them another hero, pace and habits.
/// </summary>
public sealed class WalkingFightScenario : StageScenario
{
    static readonly int seed =
        int.TryParse(Environment.GetEnvironmentVariable("THORNWICK_NEWCOMER_SEED"), out int given) ? given : 1;

    static readonly NewcomerPace pace = Newcomer.PaceOf(Environment.GetEnvironmentVariable("THORNWICK_NEWCOMER_PACE"));

    readonly Newcomer habits = new(seed, pace) { pressesOn = true };

    /// <summary>
    /// How many times their health the enemies have. Someone who fires as they walk misses most of their shots, and
    /// the bot's aim keeps up with what it walks at better than theirs: fights last as long as theirs do when it takes
    /// as many hits to fell each enemy.
    /// </summary>
    const float Hardiness = 3;

    public override TimeSpan timeLimit => TimeSpan.FromMinutes(20);

    protected override void Play()
    {
        var sight = WatchHeroSight();
        string paced = pace == NewcomerPace.Quick ? "" : $", {pace.ToString().ToLowerInvariant()}";
        Note($"Seed {seed}{paced}: {(habits.choosesLamplighter ? "the Lamplighter" : "the Warden")}, "
            + $"reacting in {habits.reactionSeconds:0.00} s, turning at {habits.turnSpeed:0} degrees a second");
        Step("Market Square opens", () =>
        {
            ReachMainMenu(asLamplighter: habits.choosesLamplighter);
            StartStage("Market Square");
            WaitUntil(() => Player.mine != null);
            DungeonRule.currentStage!.enemyHealthMultiplier = Hardiness;
        });
        Step("Walking into its fights, the newcomer wins Market Square", () =>
        {
            bot.newcomer = habits;
            AdvanceToVictory();
        });
        Step("The hero is seen through the fights", () => sight.Expect());
    }
}
