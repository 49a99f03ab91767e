using System.Globalization;
using Thornwick.UI;
using ZuEngine.UI;

namespace Thornwick.Scenarios;

/// <summary>
/// Stands the hero at places near each of Market Square's flags and further off, the last by the chest on the guild
/// terrace, and turns the view all the way round at each, reading the goal's marker as the HUD draws it. Wherever the camera is
/// further from the flag than the marker's nearest, the marker must be drawn: where the flag is, when the flag is in
/// the view, and otherwise pinned to the edge on the side that the view must turn to. From each place the hero then
/// walks at the marker with W alone, turning the view to keep the marker ahead, as a newcomer does, and must reach the
/// flag. With <c>--shots</c> it keeps a picture of each place.
/// </summary>
public class GoalMarkerScenario : StageScenario
{
    /// <summary>Degrees between the views read at each place.</summary>
    const int Turn = 6;

    /// <summary>A little under what a pixel turns the camera by, as the bot has it.</summary>
    const float PixelsPerDegree = 7;

    /// <summary>
    /// Each of Market Square's flags in turn, and where the hero stands for it, and which way it faces: where the
    /// flag before it was reached, and by the flag. The last, by the chest on the terrace, from all round it and from
    /// the yard below.
    /// </summary>
    static readonly (string flag, (string name, Vector3 at, float yaw)[] places)[] flags =
    [
        ("Market Marker", [("at the start", new(0, 0, -18), 0), ("by the east stalls", new(7, 0, -6), 270)]),
        ("Street Marker",
            [("in the middle of the market", new(0, 0, -2), 0), ("by the market's north houses", new(9, 0, 10), 180)]),
        ("Yard Marker", [("in the street", new(24, 0, 6), 90), ("in the yard's north-west", new(33, 0, 14), 180)]),
        ("Guild Tower Marker",
        [
            ("beside the chest, facing the yard", new(51, 1.4f, 8), 270),
            ("beside the chest, facing the tower", new(51, 1.4f, 3.8f), 90),
            ("behind the chest, facing the yard", new(53.5f, 1.4f, 6), 270),
            ("on the terrace's north side", new(50, 1.4f, 12), 180),
            ("on the terrace's south side", new(50, 1.4f, 0), 0),
            ("at the top of the middle ramp", new(47.5f, 1.4f, 6), 90),
            ("at the foot of the ramps", new(41.5f, 0, 6), 90),
            ("in the yard's north-west", new(33, 0, 14), 180),
            ("by the yard's gate", new(28.5f, 0, 6), 270),
        ]),
    ];

    protected virtual (int width, int height) size => (1280, 720);

    public override TimeSpan timeLimit => TimeSpan.FromMinutes(6);

    readonly List<string> faults = [];
    readonly List<SceneObject> others = [];
    DestinationIndication shown = null!;
    string shownIdentifier = "";
    SceneObject? shownMarker;
    bool isPosing;

    protected override void Play()
    {
        WatchEveryFrame(FellEnemies);
        Step($"The window is {size.width} by {size.height}", () => Resize(size.width, size.height));
        Step("Market Square opens", () =>
        {
            ReachMainMenu();
            StartStage("Market Square");
            WaitUntil(() => Bot.canPlay && PveMissionStartUI.instance!.content.isActive, 60 * FramesPerSecond,
                "the start banner");
            hero.GetUnitHealth().SetInvulnerableMaster(600);
            isPosing = true;
        });
        Step("Each flag's marker is drawn from every side, and leads the hero to it", () =>
        {
            foreach (var (flag, places) in flags)
            {
                Show(flag);
                foreach (var (name, at, yaw) in places) Read($"{flag}, {name}", at, yaw);
            }

            if (faults.Count > 0) throw new ScenarioFailure(string.Join("; ", faults));
        });
    }

    /// <summary>Only this flag is marked, whatever the stage's flow marks as its goals are reached.</summary>
    void Show(string identifier)
    {
        shownIdentifier = identifier;
        others.Clear();
        foreach (var marker in Scenes.FindAll<SceneObject>())
        {
            if (!marker.identifier.EndsWith(" Marker", StringComparison.Ordinal)) continue;
            if (marker.identifier != identifier) others.Add(marker);
            else
            {
                (shownMarker = marker).Activate();
                shown = marker.target!.FindInChildren<DestinationIndication>()!;
            }
        }

        RunFrames(2);
    }

    void Read(string name, Vector3 at, float yaw)
    {
        var marker = shown;
        var point = marker.transform.position;
        hero.TeleportTo(at, Quaternion.Euler(0, yaw, 0));
        RunSeconds(0.6f);
        int missing = 0, over = 0, misplaced = 0, wrongSide = 0, jumps = 0;
        Vector2? lastDrawn = null, lastProjected = null;
        for (int turned = 0; turned < 360; turned += Turn)
        {
            Input.MoveMouse(new Vector2(Turn * PixelsPerDegree, 0));
            RunSeconds(0.15f);
            if (turned == 0) Shot($"{name}");
            if (IndicatorCanvas.instance.OrNull()?.mainCamera is not { } eye) continue;
            if (marker.locationIndicator is not { } flag)
            {
                missing++;
                continue;
            }

            var projected = eye.WorldToScreen(point);
            var toFlag = Quaternion.Inverse(eye.transform.rotation) * (point - eye.transform.position);
            float distance = toFlag.Length();
            bool drawn = flag.isContentEnabled && flag.isVisualContentEnabled;
            bool pinned = flag.arrow is { } arrow && arrow.entity.isActive;
            var pixels = eye.pixelSize;
            bool inView = projected.Z > 0 && projected.X > 0 && projected.Y > 0 && projected.X < pixels.X
                && projected.Y < pixels.Y;
            var drawnAt = flag.rectTransform.position.xy;
            Log.Info(string.Create(CultureInfo.InvariantCulture,
                $"{name}, view turned {turned}°: flag {distance:0.0} m from the camera, {(inView ? "in" : "out of")} "
                + $"view at ({projected.X:0}, {projected.Y:0}, {projected.Z:0.0}); marker "
                + $"{(drawn ? "drawn" : "not drawn")}{(pinned ? " pinned" : "")} at ({drawnAt.X:0}, {drawnAt.Y:0})"));
            if (distance < flag.minDistanceToTracingTarget + 0.2f)
            {
                lastDrawn = lastProjected = null;
                continue;
            }

            if (!drawn) missing++;
            else if (IsOverTheControls(flag)) over++;
            else if (inView && IsAwayFromTheFlag(drawnAt, projected.xy, pinned)) misplaced++;
            else if (!inView && MathF.Abs(toFlag.X) > 1
                && MathF.Sign(drawnAt.X - pixels.X / 2) != MathF.Sign(toFlag.X)) wrongSide++;

            // While the flag is before the camera, the marker goes where the flag goes, and no further.
            if (drawn && projected.Z > 0 && lastDrawn is { } before && lastProjected is { } seenBefore
                && Vector2.Distance(drawnAt, before) > Vector2.Distance(projected.xy, seenBefore) + 60) jumps++;
            (lastDrawn, lastProjected) = (null, null);
            if (drawn && projected.Z > 0) (lastDrawn, lastProjected) = (drawnAt, projected.xy);
        }

        bool reached = WalkAtMarker(marker, out float seconds);
        string figure = string.Create(CultureInfo.InvariantCulture,
            $"{name}: marker missing in {missing}, over the cards in {over}, away from the flag in {misplaced}, on "
            + $"the wrong side in {wrongSide}, jumping in {jumps} of {360 / Turn} views; "
            + $"{(reached ? $"reached in {seconds:0.0} s" : "not reached")}");
        Note(figure);
        if (missing + over + misplaced + wrongSide + jumps > 0 || !reached) faults.Add(figure);
    }

    /// <summary>
    /// Whether the marker leads the eye elsewhere than to the flag in view: drawn at it, or, with the flag in the band
    /// outside the markers' rectangle, pinned on the line from the rectangle's middle out to the flag and short of it.
    /// How far short depends on where along that band the flag stands: in a corner, the lane's diagonal.
    /// </summary>
    static bool IsAwayFromTheFlag(Vector2 drawnAt, Vector2 flag, bool pinned)
    {
        if (!pinned) return Vector2.Distance(drawnAt, flag) > 2;

        var markers = IndicatorCanvas.instance!.content;
        var middle = markers.screenArea.center;
        Vector2 toMarker = drawnAt - middle, toFlag = flag - middle;
        float off = MathF.Atan2(MathF.Abs(toMarker.X * toFlag.Y - toMarker.Y * toFlag.X), Vector2.Dot(toMarker, toFlag));
        return off > 2 * Maths.ToRadians || toMarker.Length() > toFlag.Length() + 2;
    }

    /// <summary>
    /// Whether the marker's badge lies over the cards or the weapon, where it would hide what they show. Under them it is
    /// hidden as the flag is, as anything in the world is where the controls stand.
    /// </summary>
    static bool IsOverTheControls(LocationIndicator flag)
    {
        if (Scenes.FindFirst<CardSelectionUI>()?.transform.parent is not { } controls) return false;

        var badge = flag.visualContent.rect.screenArea.center;
        return controls.entity.rect.screenArea.Contains(badge) && IsDrawnBefore(controls, flag.transform);
    }

    /// <summary>Whether one widget is drawn before another, which is then drawn over it.</summary>
    static bool IsDrawnBefore(Transform one, Transform other)
    {
        var chain = new List<Transform>();
        for (var each = other; each != null; each = each.parent) chain.Add(each);
        for (Transform? each = one, child = null; each != null; child = each, each = each.parent)
        {
            int index = chain.IndexOf(each);
            if (index < 0) continue;
            // Under the ancestor that they share, the one whose branch comes first is drawn first.
            return index == 0 || (child != null && child.siblingIndex < chain[index - 1].siblingIndex);
        }

        return false;
    }

    /// <summary>
    /// Holds W while the view turns to put the marker in the middle of the screen, as a newcomer does who follows it,
    /// until the hero stands within the flag's reach.
    /// </summary>
    bool WalkAtMarker(DestinationIndication marker, out float seconds)
    {
        var (middle, radius) = Reach();
        float start = Clock.time;
        seconds = 0;
        Input.Press(Key.W);
        try
        {
            while (Clock.time - start < 20)
            {
                if ((hero.GetPosition().flat - middle.flat).Length() < radius)
                {
                    seconds = Clock.time - start;
                    return true;
                }

                if (marker.locationIndicator is { isContentEnabled: true } flag
                    && IndicatorCanvas.instance.OrNull()?.mainCamera is { } eye)
                {
                    float across = flag.rectTransform.position.X / eye.pixelSize.X - 0.5f;
                    // Pinned at the foot of the screen, the flag is behind: turn round one way.
                    if (flag.arrow is { entity.isActive: true } && MathF.Abs(across) < 0.15f) across = 0.5f;
                    Input.MoveMouse(new Vector2(Math.Clamp(across * 120, -8, 8) * PixelsPerDegree * 0.5f, 0));
                }

                RunFrames();
            }

            return false;
        }
        finally
        {
            Input.Release(Key.W);
        }
    }

    /// <summary>Where the shown flag's goal is reached: the middle of its volume, and a little within its radius.</summary>
    (Vector3 middle, float radius) Reach()
    {
        string goal = shownIdentifier[..^" Marker".Length];
        var volume = Scenes.FindAll<PlayerReachedCondition>().Single(each => each.entity.name == goal);
        return (volume.transform.position, volume.Get<SphereCollider>()!.radius - 0.2f);
    }

    void FellEnemies()
    {
        if (!isPosing) return;

        // Reaching a goal moves the stage's flow on, which would take its flag away and mark the next.
        foreach (var other in others) other.Deactivate();
        if (shownMarker != null && !shownMarker.IsActivated()) shownMarker.Activate();
        foreach (var unit in Unit.all.ToArray())
        {
            if (!unit.IsPlayer() && !unit.IsDead()) unit.GetUnitHealth().DieMaster(null);
        }
    }
}

/// <summary>The same at the smallest size of the window.</summary>
public sealed class GoalMarkerSmallScenario : GoalMarkerScenario
{
    protected override (int width, int height) size => (960, 540);
}
