namespace Thornwick.Scenarios;

/// <summary>
/// Counts, stage by stage, the blows that enemies of a kind land on the player's hero, and of those the ones that the
/// player could not have seen coming: the biter was not drawn in the frame in which its blow landed, or under half of
/// it showed, most often as it stood behind the hero from the camera. Apart from these it counts the blows that came from the camera's side of the hero, where a biter stands
/// between the camera and the hero, or out of the view behind it, and the player's shots, aimed at the middle of the
/// view, go past it.
/// </summary>
/// <remarks>Start it with <c>WatchBites(kind)</c>, which has it look after every frame from then on.</remarks>
public sealed class BiteWatch(string kind, Action<string> note)
{
    /// <summary>The share of a biter that must show for the player to see where the blow came from.</summary>
    const float Shows = 0.5f;

    readonly List<Unit> pending = [];
    UnitHealth? watched;

    /// <summary>The blows from the camera's side of the hero so far, in all stages.</summary>
    public int fromBehind { get; private set; }

    /// <summary>The figures of each stage in which the hero was bitten, in the order that they were first bitten in.</summary>
    public List<Tally> stages { get; } = [];

    public sealed record Tally(string stage)
    {
        public int bites { get; set; }
        public int undrawn { get; set; }
        public int hidden { get; set; }
        public int fromBehind { get; set; }

        public override string ToString() => $"{stage}: bitten {bites} times; by a biter unseen {undrawn + hidden}"
            + $" ({Share(undrawn + hidden)}: not drawn {undrawn}, under half of it showing {hidden}), from the camera's"
            + $" side of the hero {fromBehind} ({Share(fromBehind)})";

        string Share(int count) => $"{(bites == 0 ? 0 : count / (float)bites):P0}";
    }

    /// <summary>
    /// Follows the hero in the player's hands, and judges the blows that landed in the frame that has just run by what
    /// that frame drew.
    /// </summary>
    public void Look()
    {
        var hero = Player.mine;
        var health = hero?.health;
        if (!ReferenceEquals(health, watched))
        {
            if (watched != null) watched.onTakeMeleeDamage -= OnBitten;
            if (health != null) health.onTakeMeleeDamage += OnBitten;
            watched = health;
            pending.Clear();
        }

        if (pending.Count == 0 || hero == null || hero.entity.scene?.name is not { } stage) return;

        if (DrawnFrame.player is not { isCurrent: true } frame || PlayerCameraController.instance is not { } camera)
        {
            pending.Clear();
            return;
        }

        var tally = stages.Find(each => each.stage == stage);
        if (tally == null) stages.Add(tally = new(stage));
        var forward = camera.GetForwardDirection(false).flat;
        foreach (var biter in pending)
        {
            tally.bites++;
            var sighting = biter.IsAlive() ? frame.Look(biter.entity) : Sighting.none;
            if (!sighting.isDrawn) tally.undrawn++;
            else if (sighting.uncovered < Shows) tally.hidden++;

            if (Vector3.Dot((biter.GetPosition() - hero.GetPosition()).flat, forward) >= 0) continue;

            tally.fromBehind++;
            fromBehind++;
        }

        pending.Clear();
    }

    void OnBitten(IDamageDealer dealer, MeleeAttackDefinition attack, uint damage)
    {
        if (dealer is Unit unit && unit.entity.name.StartsWith(kind, StringComparison.Ordinal)) pending.Add(unit);
    }

    /// <summary>Notes each stage's figure, which the runner prints under its verdict.</summary>
    public void Report()
    {
        if (stages.Count == 0) note($"Bitten by no {kind}");
        foreach (var tally in stages) note(tally.ToString());
    }
}
