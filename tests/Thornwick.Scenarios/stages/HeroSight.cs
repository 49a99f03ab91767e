namespace Thornwick.Scenarios;

/// <summary>
/// Counts, stage by stage, the fighting frames in which the player can see their own hero, judged by what the camera
/// drew (<see cref="SightJudge"/>): its meshes were drawn, at least half of its silhouette shows with nothing drawn in
/// front of it, it stands between a tenth and six tenths of the view high, and nothing drawn right at the camera fills
/// more than a tenth of the view. A fighting frame is one in which the hero is alive and steered by the player, with a
/// living enemy within <see cref="FightDistance"/>.
/// </summary>
/// <remarks>
/// Start it with <c>WatchHeroSight()</c>, which has it look after every frame from then on; each stage that the
/// scenario plays is named to it (<see cref="Plays"/>), and one in which no fighting frame was counted fails, as a
/// verdict on nothing says nothing.
/// </remarks>
public sealed class HeroSight(Action<string> note)
{
    /// <summary>The share of fighting frames in which the hero is to be seen, below which a stage fails.</summary>
    public const float Enough = 0.99f;

    /// <summary>Metres from the hero within which a living enemy makes it a fight.</summary>
    public const float FightDistance = 20;

    /// <summary>The share of its arm below which the camera counts as pulled in by what it met.</summary>
    const float PulledIn = 0.95f;

    static readonly SightMiss[] reasons =
        [SightMiss.Undrawn, SightMiss.Covered, SightMiss.TooSmall, SightMiss.TooBig, SightMiss.Lens];

    const string EdgeOfTheView = "the edge of the view";

    static readonly string[] compass = ["north", "north-east", "east", "south-east", "south", "south-west", "west", "north-west"];

    /// <summary>The figures of each stage that has been fought in, in the order that they were first fought.</summary>
    public List<Tally> stages { get; } = [];

    /// <summary>The stages that the scenario plays, in the order that it began them.</summary>
    public List<string> played { get; } = [];

    /// <summary>The fighting frames that missed so far, in all stages.</summary>
    public int missed { get; private set; }

    public sealed record Tally(string stage)
    {
        public int fighting { get; set; }
        public int seen { get; set; }

        /// <summary>The frames that missed for each reason, in the order of <see cref="reasons"/>.</summary>
        public int[] misses { get; } = new int[reasons.Length];

        /// <summary>What covered the hero, or the edge of the view that cut it off, and in how many frames.</summary>
        public Dictionary<string, int> covers { get; } = [];

        /// <summary>
        /// The frames in which the hero was covered, by a character (an enemy or another hero), by the scenery, or
        /// cut off by the edge of the view.
        /// </summary>
        public int[] coveredBy { get; } = new int[3];

        /// <summary>What was drawn pressed against the camera, and in how many frames.</summary>
        public Dictionary<string, int> atTheLens { get; } = [];

        /// <summary>What the camera met on its arm in a frame that missed, and so pulled it in towards the hero.</summary>
        public Dictionary<string, int> pullers { get; } = [];

        /// <summary>
        /// Where the hero stood, to the metre, and which way the camera looked (its pitch to ten degrees), in frames
        /// that missed.
        /// </summary>
        public Dictionary<(int x, int z, int heading, int pitch), int> places { get; } = [];

        public float share => fighting == 0 ? 0 : seen / (float)fighting;

        public override string ToString()
        {
            var text = $"{stage}: hero seen in {seen} of {fighting} fighting frames ({share:P1}); missed";
            for (int i = 0; i < reasons.Length; i++)
            {
                text += $"{(i == 0 ? "" : ",")} {Describe(reasons[i])} {misses[i]}"
                    + $" ({(fighting == 0 ? 0 : misses[i] / (float)fighting):P1})";
                if (reasons[i] == SightMiss.Covered)
                {
                    text += $" (by characters {Share(coveredBy[0])}, scenery {Share(coveredBy[1])}, the edge of the"
                        + $" view {Share(coveredBy[2])})" + Worst(covers, name => name);
                }

                if (reasons[i] == SightMiss.Lens) text += Worst(atTheLens, name => name);
            }

            text += $"; the camera pulled in by{Worst(pullers, name => name, "nothing")}";
            return text + $"; missed most at{Worst(places, Place, "no place")}";

            string Share(int frames) => $"{(fighting == 0 ? 0 : frames / (float)fighting):P1}";

            static string Place((int x, int z, int heading, int pitch) at) => $"({at.x}, {at.z}) looking"
                + $" {compass[at.heading]} {Math.Abs(at.pitch)}° {(at.pitch >= 0 ? "down" : "up")}";
        }

        static string Worst<T>(Dictionary<T, int> counts, Func<T, string> name, string? none = null) where T : notnull
            => counts.Count == 0 ? none == null ? "" : $" {none}"
            : $" [{string.Join(", ", counts.OrderByDescending(each => each.Value).Take(3)
                .Select(each => $"{name(each.Key)} {each.Value}"))}]";
    }

    public static string Describe(SightMiss reason) => reason switch
    {
        SightMiss.Undrawn => "not drawn",
        SightMiss.Covered => "covered",
        SightMiss.TooSmall => "too small",
        SightMiss.TooBig => "too big",
        SightMiss.Lens => "at the lens",
        _ => reason.ToString(),
    };

    /// <summary>Looks at the present frame. Frames that are not fighting frames are passed over.</summary>
    public void Look()
    {
        if (Player.mine is not { } hero || hero.IsDead() || !Bot.canPlay) return;
        if (DrawnFrame.player is not { isCurrent: true } frame) return;
        if (!IsFighting(hero) || hero.entity.scene?.name is not { } stage) return;

        var tally = stages.Find(each => each.stage == stage);
        if (tally == null) stages.Add(tally = new(stage));
        tally.fighting++;

        var miss = SightJudge.Judge(frame, hero.entity, out var sighting);
        if (miss == SightMiss.None)
        {
            tally.seen++;
            return;
        }

        missed++;
        for (int i = 0; i < reasons.Length; i++)
        {
            if ((miss & reasons[i]) != 0) tally.misses[i]++;
        }

        // A silhouette cut off by the edges of the view shows too little as much as one that something covers.
        if ((miss & SightMiss.Covered) != 0)
        {
            bool isCut = sighting.offView >= 1 - sighting.uncovered - sighting.offView;
            if (isCut || sighting.inTheWay is not { } cover)
            {
                Count(tally.covers, EdgeOfTheView);
                tally.coveredBy[2]++;
            }
            else
            {
                Count(tally.covers, Name(cover.entity));
                tally.coveredBy[cover.entity.FindInParents<Unit>() != null ? 0 : 1]++;
            }
        }

        if ((miss & SightMiss.Lens) != 0 && frame.lensCover.most is { } pressed) Count(tally.atTheLens, Name(pressed.entity));

        var camera = PlayerCameraController.instance!;
        var forward = camera.GetForwardDirection(false);
        int heading = (int)MathF.Round(MathF.Atan2(forward.X, forward.Z) * Maths.ToDegrees / 45 + 8) % 8;
        var at = hero.GetPosition();
        var place = (Maths.RoundToInt(at.X), Maths.RoundToInt(at.Z), heading, Maths.RoundToInt(camera.vertical / 10) * 10);
        tally.places[place] = tally.places.GetValueOrDefault(place) + 1;
        if (camera.cullingWeight < PulledIn && Puller(camera, hero) is { } puller) Count(tally.pullers, puller);
    }

    /// <summary>Names a stage that the scenario plays, whose fights are then to be judged; once is enough.</summary>
    public void Plays(string stage)
    {
        if (!played.Contains(stage)) played.Add(stage);
    }

    /// <summary>
    /// The stages that were played but in which not one fighting frame was counted, whether the stage had no fight or
    /// its frames were never looked at.
    /// </summary>
    public IEnumerable<string> unjudged => played.Where(stage => !stages.Exists(tally => tally.stage == stage));

    /// <summary>Notes each stage's figure, which the runner prints under its verdict.</summary>
    public void Report()
    {
        foreach (var tally in stages) note(tally.ToString());
        foreach (string stage in unjudged) note(Unjudged(stage));
    }

    /// <summary>Reports, and fails if a stage falls short or a stage that was played had no fighting frames.</summary>
    public void Expect(float share = Enough)
    {
        Report();
        var shortfalls = stages.Where(tally => tally.share < share).Select(tally => tally.ToString())
            .Concat(unjudged.Select(Unjudged)).ToList();
        if (played.Count == 0 && stages.Count == 0) shortfalls.Add("no stage was played");
        if (shortfalls.Count > 0)
            throw new ScenarioFailure(
                $"expected the hero seen in {share:P0} of fighting frames, but {string.Join("; ", shortfalls)}");
    }

    static string Unjudged(string stage) => $"{stage}: no fighting frame was counted";

    /// <summary>
    /// What the camera's own obstacle test meets on the arm from the hero's pivot to where the camera wants to be,
    /// by the piece that holds it: the thing that pulled the camera in.
    /// </summary>
    static string? Puller(PlayerCameraController camera, Player hero)
    {
        var state = camera.currentCameraState;
        var yaw = Quaternion.AngleAxis(camera.horizontal, Vector3.up);
        var pivot = hero.GetPosition() + yaw * state.pivot;
        var arm = camera.rawRotation * state.offset;
        var origin = pivot + camera.rawRotation * camera.cullingRayOriginOffset;
        bool isHit = Physics.CastSphere(origin, camera.cullingCollisionRadius, arm, out var hit, arm.Length(),
                camera.cullingLayer)
            || Physics.CastRay(origin, arm, out hit, arm.Length(), camera.cullingLayer);
        return isHit ? Name(hit.collider.entity) : null;
    }

    /// <summary>
    /// By the piece and what holds it, since many parts go by a plain name such as "Glow"; the sizes that some names
    /// carry are left out.
    /// </summary>
    static string Name(Entity entity)
    {
        string name = Plain(entity.name);
        return entity.transform.parent is { } parent ? $"{Plain(parent.entity.name)}/{name}" : name;

        static string Plain(string name) => name.IndexOf(" <", StringComparison.Ordinal) is var cut and > 0
            ? name[..cut] : name;
    }

    static void Count(Dictionary<string, int> counts, string name) =>
        counts[name] = counts.GetValueOrDefault(name) + 1;

    static bool IsFighting(Player hero) => Unit.all.Any(unit => !unit.IsPlayer() && !unit.IsDead()
        && Vector3.Distance(unit.GetPosition(), hero.GetPosition()) < FightDistance);
}
