namespace Thornwick.Scenarios;

/// <summary>
/// Counts, stage by stage, the fighting frames in which the player can see their own hero: the point at its chest lies
/// inside the view, and a line from the camera to it crosses no scenery. A fighting frame is one in which the hero is
/// alive and steered by the player, with a living enemy within <see cref="FightDistance"/>.
/// </summary>
/// <remarks>Start it with <c>WatchHeroSight()</c>, which has it look after every frame from then on.</remarks>
public sealed class HeroSight(Action<string> note)
{
    /// <summary>The share of fighting frames in which the hero must be seen.</summary>
    public const float Enough = 0.99f;

    /// <summary>Metres from the hero within which a living enemy makes it a fight.</summary>
    public const float FightDistance = 20;

    /// <summary>The height of the chest, as a share of the hero's height.</summary>
    const float ChestHeight = 0.72f;

    readonly List<Renderer> renderers = [];

    /// <summary>The figures of each stage that has been fought in, in the order that they were first fought.</summary>
    public List<Tally> stages { get; } = [];

    public sealed record Tally(string stage)
    {
        public int fighting { get; set; }
        public int seen { get; set; }

        /// <summary>The fighting frames that missed, by why: the chest outside the view, or behind scenery.</summary>
        public int outside { get; set; }

        public int behind { get; set; }

        /// <summary>Frames that counted as seen although the hero's meshes were hidden from a camera up close.</summary>
        public int undrawn { get; set; }

        /// <summary>The scenery that stood in the way, and how many frames it did.</summary>
        public Dictionary<string, int> blockers { get; } = [];

        /// <summary>Where the hero stood, to the metre, when the camera lost it, and how many frames it did.</summary>
        public Dictionary<string, int> outsideAt { get; } = [];

        public float share => fighting == 0 ? 1 : seen / (float)fighting;

        public override string ToString()
        {
            return $"{stage}: hero seen in {seen} of {fighting} fighting frames ({share:P1}), {undrawn} of them"
                + $" with its meshes hidden up close; outside the view {outside}{Worst(outsideAt, "at ")},"
                + $" behind scenery {behind}{Worst(blockers)}";

            static string Worst(Dictionary<string, int> counts, string prefix = "") => counts.Count == 0 ? ""
                : $" ({string.Join(", ", counts.OrderByDescending(each => each.Value).Take(3)
                    .Select(each => $"{prefix}{each.Key} {each.Value}"))})";
        }
    }

    /// <summary>Looks at the present frame. Frames that are not fighting frames are passed over.</summary>
    public void Look()
    {
        if (Player.mine is not { } hero || hero.IsDead() || !Bot.canPlay) return;
        if (PlayerCameraController.instance.OrNull()?.camera is not { } camera || !camera.isLive) return;
        if (!IsFighting(hero) || hero.entity.scene?.name is not { } stage) return;

        var tally = stages.Find(each => each.stage == stage);
        if (tally == null) stages.Add(tally = new(stage));
        tally.fighting++;

        var chest = hero.GetPosition() + Vector3.up * hero.GetHeight() * ChestHeight;
        var eye = camera.transform.position;
        var view = camera.WorldToViewport(chest);
        // From the chest outwards, since a hero may stand in the loose reach of thorns or leaves round a piece.
        if (view.Z <= camera.near || view.X is < 0 or > 1 || view.Y is < 0 or > 1)
        {
            tally.outside++;
            var spot = $"({Maths.RoundToInt(hero.GetPosition().X)}, {Maths.RoundToInt(hero.GetPosition().Z)})";
            tally.outsideAt[spot] = tally.outsideAt.GetValueOrDefault(spot) + 1;
        }
        else if (Physics.CastLine(chest, eye, out var hit, GameLayer.CameraObstacleMask, TriggerRule.Ignore))
        {
            tally.behind++;
            var blocker = hit.collider.entity.layer == GameLayer.Canopy ? hit.collider.transform.parent! : hit.collider.transform;
            string name = blocker.entity.name;
            tally.blockers[name] = tally.blockers.GetValueOrDefault(name) + 1;
        }
        else
        {
            tally.seen++;
            if (!IsDrawn(hero)) tally.undrawn++;
        }
    }

    /// <summary>Notes each stage's figure, which the runner prints under its verdict.</summary>
    public void Report()
    {
        foreach (var tally in stages) note(tally.ToString());
    }

    /// <summary>Reports, and fails if a stage falls short.</summary>
    public void Expect(float share = Enough)
    {
        Report();
        var shortfalls = stages.Where(tally => tally.share < share).ToList();
        if (shortfalls.Count > 0)
            throw new ScenarioFailure(
                $"expected the hero seen in {share:P0} of fighting frames, but {string.Join("; ", shortfalls)}");
    }

    static bool IsFighting(Player hero) => Unit.all.Any(unit => !unit.IsPlayer() && !unit.IsDead()
        && Vector3.Distance(unit.GetPosition(), hero.GetPosition()) < FightDistance);

    bool IsDrawn(Player hero)
    {
        renderers.Clear();
        return hero.entity.FindAllInChildren(renderers)
            .Exists(renderer => renderer is MeshRenderer or SkinnedRenderer && renderer.isLive);
    }
}
