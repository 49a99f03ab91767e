/*
 * Adds distance scaling, an edge arrow and a distance label to the basic indicator. The canvas
 * calls one of the two update methods to place the marker, which also switches the arrow, while
 * the late tick sets visibility, scale and label from the camera distance. Subclasses that
 * override LateTick call it first and then check whether the visual content can be seen.
 */
using System.Globalization;
using ZuEngine.UI;

namespace Thornwick.UI;

/// <summary>A marker that shrinks with distance, and may tell the distance and point past the edge.</summary>
public class LocationIndicator : Indicator
{
    /// <summary>Nearer than this it is hidden.</summary>
    public float minDistanceToTracingTarget = 2;

    public float farDistanceContentScale = 0.7f;
    public float minDistanceToAchieveFullContentScale = 5, maxDistanceToAchieveFarDistanceContentScale = 20;
    public UIRect? arrow;
    public Text? distanceText;

    /// <summary>
    /// Shared by all indicators, so each whole distance is formatted once and not on every frame.
    /// </summary>
    static readonly Dictionary<int, string> distanceCaches = [];

    public static string GetDistanceText(int distance) =>
        distanceCaches.TryGetValue(distance, out string? text)
            ? text
            : distanceCaches[distance] = distance.ToString(CultureInfo.InvariantCulture) + " m";

    public override void UpdateIndicator(Vector2 position, bool isOffscreen)
    {
        base.UpdateIndicator(position, isOffscreen);
        if (arrow != null && arrow.entity.isActive) arrow.entity.isActive = false;
    }

    public override void UpdateClampedIndicator(Vector2 position, Quaternion offscreenDirection)
    {
        base.UpdateClampedIndicator(position, offscreenDirection);
        if (arrow == null) return;

        if (!arrow.entity.isActive) arrow.entity.isActive = true;
        arrow.rotation = offscreenDirection;
    }

    protected override void Enabled()
    {
        base.Enabled();
        arrow?.entity.isActive = false;
        // Keeps a new or reused marker hidden until the canvas has placed it and its distance is
        // known.
        EnableContent(false);
        EnableVisualContent(false);
    }

    protected override void LateTick()
    {
        if (ShowBeyond(minDistanceToTracingTarget) is not { } distance) return;

        // The far limit is the start of the range, so nearness grows as distance shrinks: with the
        // defaults, 12.5 gives 0.5 and a scale of 0.85.
        float nearness = Maths.InverseLerp(
            maxDistanceToAchieveFarDistanceContentScale, minDistanceToAchieveFullContentScale, distance);
        visualContent.transform.localScale = new(Maths.Lerp(farDistanceContentScale, 1, nearness));
        // Rounded up, so 7.2 reads as "8 m".
        distanceText?.text = GetDistanceText(Maths.CeilingToInt(distance));
    }
}
