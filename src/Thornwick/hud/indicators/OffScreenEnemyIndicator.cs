/*
 * Drives an arrow that shows only while its target is outside the view. The canvas reports through
 * one of the two update methods, which store whether the target is off the screen and in which
 * direction. The late tick reads that state to hide the arrow or to set its scale, opacity and
 * rotation.
 */
using ZuEngine.UI;

namespace Thornwick.UI;

/// <summary>A marker on the screen's edge that points to an enemy out of sight, more boldly as it comes near.</summary>
public sealed class OffScreenEnemyIndicator : Indicator
{
    public float minDistanceToTracingTarget;
    public float farDistanceContentScale = 0.7f;
    public float minDistanceToAchieveFullContentScale = 5, maxDistanceToAchieveFarDistanceContentScale = 20;
    public CanvasGroup arrowCanvasGroup = null!;
    public UIRect arrow = null!;

    public bool isOffScreen { get; set; }
    public Quaternion offscreenDirection { get; set; } = Quaternion.Identity;

    /// <summary>
    /// Ignores clampedInsideExtent: an unpinned marker would be hidden off the screen, which is
    /// just when this one is needed.
    /// </summary>
    public override bool IsClamped() => true;

    public override void UpdateIndicator(Vector2 position, bool isOffscreen)
    {
        base.UpdateIndicator(position, isOffscreen);
        isOffScreen = isOffscreen;
    }

    /// <summary>
    /// The canvas comes here for a target past the edge or behind the camera, so either counts as
    /// off the screen.
    /// </summary>
    public override void UpdateClampedIndicator(Vector2 position, Quaternion offscreenDirection)
    {
        base.UpdateClampedIndicator(position, offscreenDirection);
        (isOffScreen, this.offscreenDirection) = (true, offscreenDirection);
    }

    protected override void Enabled()
    {
        base.Enabled();
        EnableContent(false);
        EnableVisualContent(false);
    }

    protected override void LateTick()
    {
        // While the target is in view this alone hides the arrow; otherwise ShowBeyond decides by
        // distance.
        if (!isOffScreen) EnableVisualContent(false);
        if (!isOffScreen || ShowBeyond(minDistanceToTracingTarget) is not { } distance) return;

        // Nearness serves as opacity too: with the defaults, a distance of 12.5 gives alpha 0.5
        // and scale 0.85, and at 20 the arrow is fully transparent.
        float nearness = Maths.InverseLerp(
            maxDistanceToAchieveFarDistanceContentScale, minDistanceToAchieveFullContentScale, distance);
        visualContent.transform.localScale = new(Maths.Lerp(farDistanceContentScale, 1, nearness));
        (arrowCanvasGroup.alpha, arrow.rotation) = (nearness, offscreenDirection);
    }
}
