using System.Globalization;
using Thornwick.UI;
using ZuEngine.UI;

namespace Thornwick.Scenarios;

/// <summary>
/// Stands the hero at places near Market Square's last flag, by the chest on the guild terrace, and far from it, and
/// turns the view all the way round at each, reading the goal's marker as the HUD draws it. Wherever the camera is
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

    /// <summary>Where the hero stands, by the chest and the terrace's foot, and which way it faces.</summary>
    static readonly (string name, Vector3 at, float yaw)[] places =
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
    ];

    protected virtual (int width, int height) size => (1280, 720);

    public override TimeSpan timeLimit => TimeSpan.FromMinutes(6);

    readonly List<string> faults = [];
    readonly List<SceneObject> others = [];
    DestinationIndication lastFlag = null!;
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
            ShowLastFlag();
        });
        Step("The last flag's marker is drawn from every side, and leads the hero to it", () =>
        {
            foreach (var (name, at, yaw) in places) Read(name, at, yaw);
            if (faults.Count > 0) throw new ScenarioFailure(string.Join("; ", faults));
        });
    }

    /// <summary>
    /// Only the stage's last flag is marked, as it is once the guild yard is won; the flow, which marks the well
    /// market's flag when it starts, is kept from marking any other.
    /// </summary>
    void ShowLastFlag()
    {
        foreach (var marker in Scenes.FindAll<SceneObject>())
        {
            if (!marker.identifier.EndsWith(" Marker", StringComparison.Ordinal)) continue;
            if (marker.identifier != "Guild Tower Marker") others.Add(marker);
            else
            {
                marker.Activate();
                lastFlag = marker.target!.FindInChildren<DestinationIndication>()!;
            }
        }
    }

    void Read(string name, Vector3 at, float yaw)
    {
        var marker = lastFlag;
        var point = marker.transform.position;
        hero.TeleportTo(at, Quaternion.Euler(0, yaw, 0));
        RunSeconds(0.6f);
        int missing = 0, hidden = 0, misplaced = 0, wrongSide = 0, jumps = 0;
        Vector2? lastDrawn = null, lastProjected = null;
        for (int turned = 0; turned < 360; turned += Turn)
        {
            Input.MoveMouse(new Vector2(Turn * PixelsPerDegree, 0));
            RunSeconds(0.15f);
            if (turned == 0) Shot($"{name}");
            if (IndicatorCanvas.instance.OrNull()?.mainCamera is not { } eye
                || marker.locationIndicator is not { } flag) continue;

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

            // Pinned within reach of where the flag is, on the screen's edge, is where the flag is too.
            if (!drawn) missing++;
            else if (IsUnderTheControls(flag)) hidden++;
            else if (inView && Vector2.Distance(drawnAt, projected.xy) > (pinned ? 90 : 2)) misplaced++;
            else if (!inView && MathF.Abs(toFlag.X) > 1
                && MathF.Sign(drawnAt.X - pixels.X / 2) != MathF.Sign(toFlag.X)) wrongSide++;

            // While the flag is before the camera, the marker goes where the flag goes, and no further.
            if (drawn && projected.Z > 0 && lastDrawn is { } before && lastProjected is { } seenBefore
                && Vector2.Distance(drawnAt, before) > Vector2.Distance(projected.xy, seenBefore) + 60) jumps++;
            (lastDrawn, lastProjected) = (null, null);
            if (drawn && projected.Z > 0) (lastDrawn, lastProjected) = (drawnAt, projected.xy);
        }

        bool reached = WalkAtMarker(marker, point, out float seconds);
        string figure = string.Create(CultureInfo.InvariantCulture,
            $"{name}: marker missing in {missing}, under the cards in {hidden}, away from the flag in {misplaced}, on "
            + $"the wrong side in {wrongSide}, jumping in {jumps} of {360 / Turn} views; "
            + $"{(reached ? $"reached in {seconds:0.0} s" : "not reached")}");
        Note(figure);
        if (missing + hidden + misplaced + wrongSide + jumps > 0 || !reached) faults.Add(figure);
    }

    /// <summary>Whether the marker's badge lies under the cards or the weapon, where they are drawn over it.</summary>
    static bool IsUnderTheControls(LocationIndicator flag)
    {
        if (Scenes.FindFirst<CardSelectionUI>()?.transform.parent is not { } controls) return false;

        var badge = flag.visualContent.rect.screenArea.center;
        return controls.entity.rect.screenArea.Contains(badge) && IsDrawnBefore(flag.transform, controls);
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
    bool WalkAtMarker(DestinationIndication marker, Vector3 point, out float seconds)
    {
        var goal = new Vector3(point.X, 0, point.Z);
        float start = Clock.time;
        seconds = 0;
        Input.Press(Key.W);
        try
        {
            while (Clock.time - start < 20)
            {
                if ((hero.GetPosition().flat - goal.flat).Length() < 1.4f)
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

    void FellEnemies()
    {
        if (!isPosing) return;

        foreach (var other in others) other.Deactivate();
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
