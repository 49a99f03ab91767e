using Thornwick.UI;

namespace Thornwick.Scenarios;

/// <summary>Notes, frame by frame, what the cut-in and the markers do while the hero fights.</summary>
sealed class HudWatch
{
    /// <summary>Pixels between the marker and its target that tell a glide from a jump.</summary>
    const float Far = 40, Near = 8;

    readonly List<(float start, float end)> cutIns = [];
    IDamageReceiver? lastTarget;
    Vector2 lastMarker;

    public HudWatch()
    {
        // One that began before the watch is not measured.
        if (AbilityCastUI.instance!.content.isActive) cutIns.Add((float.NegativeInfinity, -1));
    }

    public bool sawLockedLook { get; private set; }
    public bool sawFreeLook { get; private set; }

    /// <summary>Switches of target after which the marker moved on over several frames, or at once.</summary>
    public int glides { get; private set; }
    public int jumps { get; private set; }

    public IEnumerable<float> cutInLengths => cutIns
        .Where(cutIn => cutIn.end >= 0 && float.IsFinite(cutIn.start)).Select(cutIn => cutIn.end - cutIn.start);

    /// <summary>The shortest time between the starts of two cut-ins.</summary>
    public float? shortestGap =>
        cutIns.Count < 2 ? null : cutIns.Zip(cutIns.Skip(1), (a, b) => b.start - a.start).Min();

    /// <summary>The distances at which goal markers were seen, and the worst miss of their scale.</summary>
    public readonly List<float> markerDistances = [];
    public float markerScaleMiss { get; private set; }

    public void Observe(Player hero)
    {
        ObserveMarkers();
        bool isCutIn = AbilityCastUI.instance!.content.isActive;
        if (isCutIn && (cutIns.Count == 0 || cutIns[^1].end >= 0)) cutIns.Add((Clock.time, -1));
        else if (!isCutIn && cutIns is [.., (var start, < 0)]) cutIns[^1] = (start, Clock.time);

        var marker = TargetingUI.instance!.targetIndicator!;
        bool isLocked = hero.motor.IsTargetLocked();
        if (marker.GetAlpha() > 0.9f)
        {
            bool looksLocked = marker.lockStateObject.isActive && !marker.nonLockStateObject.isActive;
            sawLockedLook |= isLocked && looksLocked;
            sawFreeLook |= !isLocked && !looksLocked && marker.nonLockStateObject.isActive;
        }

        var target = hero.motor.GetTargetPointInfo()?.targetablePoint.GetDamageReceiver();
        if (hero.motor.GetTargetPointInfo() is { } info && marker.GetAlpha() > 0.5f)
        {
            var seen = isLocked ? info.viewportPoint : info.targetableViewportPoint;
            var goal = marker.canvas.pixelArea.size * new Vector2(seen.X, seen.Y);
            var at = marker.rectTransform.position.xy;
            if (target != lastTarget && lastTarget != null && Vector2.Distance(lastMarker, goal) > Far)
            {
                if (Vector2.Distance(at, goal) > Near) glides++;
                else jumps++;
            }
        }

        (lastTarget, lastMarker) = (target, marker.rectTransform.position.xy);
    }

    /// <summary>A goal's marker is full size up to 5 m from the camera, and shrinks to 0.7 of it at 20 m.</summary>
    void ObserveMarkers()
    {
        var eye = IndicatorCanvas.instance!.mainCamera!.transform.position;
        foreach (var marker in Scenes.FindAll<LocationIndicator>())
        {
            if (marker is DigitIndicator || !marker.isVisualContentEnabled) continue;
            if (marker.GetTrackedPosition() is not { } point) continue;

            float distance = Vector3.Distance(eye, point);
            float scale = Maths.Lerp(0.7f, 1, Maths.InverseLerp(20, 5, distance));
            markerDistances.Add(distance);
            markerScaleMiss = MathF.Max(markerScaleMiss, MathF.Abs(scale - marker.visualContent.transform.localScale.X));
        }
    }
}
