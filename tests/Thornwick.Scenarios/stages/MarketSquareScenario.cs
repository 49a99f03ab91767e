namespace Thornwick.Scenarios;

/// <summary>
/// Market Square alone, from the menu to its end, won, fallen or out of time, in the kit that the hero came with, and
/// what it cost the hero in each of its fights. The practised bot plays it, with the Warden or, with
/// THORNWICK_HERO=lamplighter, the Lamplighter; THORNWICK_NEWCOMER_SEED has the newcomer of that seed play it instead,
/// at THORNWICK_NEWCOMER_PACE. THORNWICK_STAGE_DIFFICULTY=hard plays its Hard version. It runs only when named: it is
/// the measure to take over a few seeds after a change to the stage, at each difficulty, where the newcomer's road and
/// the campaigns hold the verdicts on Normal.
/// </summary>
public sealed class MarketSquareScenario : StageScenario
{
    static readonly int? newcomerSeed =
        int.TryParse(Environment.GetEnvironmentVariable("THORNWICK_NEWCOMER_SEED"), out int given) ? given : null;

    static readonly bool onHard = Environment.GetEnvironmentVariable("THORNWICK_STAGE_DIFFICULTY") switch
    {
        null or "" or "normal" => false,
        "hard" => true,
        var other => throw new ArgumentException($"THORNWICK_STAGE_DIFFICULTY is normal or hard, not \"{other}\""),
    };

    readonly Newcomer? habits = newcomerSeed is { } seed
        ? new(seed, Newcomer.PaceOf(Environment.GetEnvironmentVariable("THORNWICK_NEWCOMER_PACE")))
        : null;

    readonly bool asLamplighter;

    readonly StageTimeSplit split = new();
    readonly FightCost cost = new();

    public MarketSquareScenario()
    {
        asLamplighter = habits?.choosesLamplighter
            ?? Environment.GetEnvironmentVariable("THORNWICK_HERO") is "lamplighter";
    }

    public override bool playsByRealInput => habits != null;

    public override bool runsWhenNamed => true;

    /// <summary>A stage of up to its whole clock, which a busy machine may draw at a few frames a second.</summary>
    public override TimeSpan timeLimit => TimeSpan.FromMinutes(20);

    protected override void Play()
    {
        var sight = WatchHeroSight();
        WatchEveryFrame(split.Watch);
        WatchEveryFrame(cost.Watch);
        string who = habits == null
            ? "the practised bot"
            : $"the newcomer of seed {newcomerSeed}, {habits.pace.ToString().ToLowerInvariant()}, reacting in "
            + $"{habits.reactionSeconds:0.00} s";
        Note($"{(onHard ? "Hard" : "Normal")}: {who}, with {(asLamplighter ? "the Lamplighter" : "the Warden")}");
        Step("Market Square opens", () =>
        {
            ReachMainMenu(asLamplighter: asLamplighter);
            if (onHard) CompleteStages("Market Square");
            StartStage("Market Square", onHard);
        });
        Step("Market Square is played to its end", () =>
        {
            bot.newcomer = habits;
            bool won = PlayToTheEnd();
            Note($"Market Square: {split.Tell()}");
            Note($"Market Square cost: {cost.Tell()}");
            // The practised bot is held to what the campaigns hold it to: a win, with health lost on the way.
            if (habits == null)
            {
                Expect(won, "the practised bot to win Market Square");
                Expect(cost.isHurt, "Market Square to cost the practised bot some health");
            }
        });
        Step("The hero is seen through the fights", () => sight.Expect());
    }

    /// <summary>
    /// What each part of the stage did to the hero's health: the least it had there, what it had as the part ended,
    /// and what it got back, from flasks and cards, as the HUD would show the bar fill again.
    /// </summary>
    sealed class FightCost
    {
        readonly List<(string part, float least, float last, float healed)> parts = [];
        float? lastHealth;
        UnitHealth? watched;
        (int count, long damage) bites, shots;

        public bool isHurt { get; private set; }

        public void Watch()
        {
            if (GameManager.instance?.gameRule is not DungeonRule rule || Player.mine is not { } hero) return;
            // Play stops with a fall, which is where the health is least.
            if (!Bot.canPlay && !hero.IsDead()) return;

            string part = rule.currentCheckPoint is { status: CheckPointStatus.Started } fight
                ? fight.transform.parent?.entity.name ?? "a fight" : "on the way";
            if (!ReferenceEquals(watched, hero.health))
            {
                watched = hero.health;
                watched.onTakeMeleeDamage += (_, _, damage) => bites = (bites.count + 1, bites.damage + damage);
                watched.onTakeDamage += (_, _, damage, _) => shots = (shots.count + 1, shots.damage + damage);
            }

            float health = hero.health.health;
            if (parts.Count == 0 || parts[^1].part != part) parts.Add((part, health, health, 0));
            var now = parts[^1];
            float gained = lastHealth is { } before && health > before ? health - before : 0;
            isHurt |= lastHealth is { } earlier && health < earlier;
            parts[^1] = (part, Math.Min(now.least, health), health, now.healed + gained);
            lastHealth = health;
        }

        public string Tell() => string.Join("; ", parts.Select(each =>
                $"{each.part} at least {each.least:0}, {each.last:0} as it ended, {each.healed:0} healed"))
            + $"; bitten {bites.count} times for {bites.damage}, struck {shots.count} times for {shots.damage}";
    }
}
