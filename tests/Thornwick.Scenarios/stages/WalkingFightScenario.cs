namespace Thornwick.Scenarios;

/// <summary>
/// Someone who has just learnt the controls fights Market Square's well market and guild yard as they walk: W stays
/// down while they fire at the enemy that they see, so that they walk up to it and on past it, and a blow from behind
/// turns them round to the edge arrow that shows where it came from. They know only what the screen shows, as the
/// newcomer does. They may win or fall, as someone who never takes the lock may: what must hold is that the hero is
/// seen through the fights as often as on any stage, whatever stands about it.
/// THORNWICK_NEWCOMER_SEED gives them another hero, pace and habits. With <c>--shots</c> it keeps a picture of the
/// fights every few seconds, and of the moments when a Thornling bit from the camera's side of the hero;
/// THORNWICK_NEWCOMER_WINDOW sizes its window.
/// </summary>
public sealed class WalkingFightScenario : StageScenario
{
    static readonly int seed =
        int.TryParse(Environment.GetEnvironmentVariable("THORNWICK_NEWCOMER_SEED"), out int given) ? given : 1;

    static readonly NewcomerPace pace = Newcomer.PaceOf(Environment.GetEnvironmentVariable("THORNWICK_NEWCOMER_PACE"));

    /// <summary>
    /// Seconds between pictures of a fight, and at least between two of bites from behind, so that those of the yard are
    /// kept as well as those of the market.
    /// </summary>
    const float Every = 5, Apart = 10;

    /// <summary>At most this many pictures of bites from behind.</summary>
    const int MostBites = 12;

    readonly Newcomer habits = new(seed, pace) { pressesOn = true };

    /// <summary>
    /// How many times the stage's hits an enemy takes here. Someone who fires as they walk misses most of their shots,
    /// and the bot's aim keeps up with what it walks at better than theirs: fights last as long as theirs do when it
    /// takes as many hits to fell each enemy. The enemies bite as much less hard, so that a fight, though longer, costs
    /// what it costs them, and the clock runs as much longer.
    /// </summary>
    const float Hardiness = 1.5f;

    BiteWatch bites = null!;
    float nextShotTime, nextBiteTime;
    int biteShots, lastFromBehind;

    public override TimeSpan timeLimit => TimeSpan.FromMinutes(20);

    /// <summary>The window's size, as THORNWICK_NEWCOMER_WINDOW gives it (960x540, say); 1280 by 720 unless given.</summary>
    static readonly (int width, int height) size =
        Environment.GetEnvironmentVariable("THORNWICK_NEWCOMER_WINDOW")?.Split('x') is [var width, var height]
        && int.TryParse(width, out int w) && int.TryParse(height, out int h) ? (w, h) : (1280, 720);

    protected override void Play()
    {
        var sight = WatchHeroSight();
        bites = WatchBites("Thornling");
        WatchEveryFrame(Watch);
        string paced = pace == NewcomerPace.Quick ? "" : $", {pace.ToString().ToLowerInvariant()}";
        Note($"Seed {seed}{paced}: {(habits.choosesLamplighter ? "the Lamplighter" : "the Warden")}, "
            + $"reacting in {habits.reactionSeconds:0.00} s, turning at {habits.turnSpeed:0} degrees a second");
        Step($"The window is {size.width} by {size.height}", () => Resize(size.width, size.height));
        Step("Market Square opens", () =>
        {
            ReachMainMenu(asLamplighter: habits.choosesLamplighter);
            StartStage("Market Square");
            WaitUntil(() => Player.mine != null);
            var stage = DungeonRule.currentStage!;
            stage.enemyHealthMultiplier *= Hardiness;
            stage.enemyDamageMultiplier /= Hardiness;
            stage.duration *= Hardiness;
        });
        Step("Walking into its fights, the newcomer plays Market Square to its end", () =>
        {
            bot.newcomer = habits;
            PlayToTheEnd();
        });
        Step("The hero is seen through the fights", () =>
        {
            bites.Report();
            sight.Expect();
        });
    }

    /// <summary>Asks for the pictures that the present frame calls for.</summary>
    void Watch()
    {
        if (Player.mine is null || !Bot.canPlay) return;

        if (bites.fromBehind > lastFromBehind && biteShots < MostBites && Clock.time >= nextBiteTime)
        {
            (nextBiteTime, nextShotTime) = (Clock.time + Apart, Clock.time + Every);
            Shot($"bitten from behind {++biteShots}");
        }

        lastFromBehind = bites.fromBehind;
        if (Clock.time >= nextShotTime && IsFighting())
        {
            nextShotTime = Clock.time + Every;
            Shot("fighting");
        }
    }

    static bool IsFighting()
    {
        var at = Player.mine!.GetPosition();
        for (int i = 0; i < Unit.all.Count; i++)
        {
            var unit = Unit.all[i];
            if (!unit.IsPlayer() && !unit.IsDead() && Vector3.Distance(unit.GetPosition(), at) < HeroSight.FightDistance)
                return true;
        }

        return false;
    }
}
