using ZuEngine.UI;

namespace Thornwick.UI;

/// <summary>A marker on the screen that follows an object or a fixed point of the world.</summary>
[TickOrder(IndicatorCanvas.Order + 1)]
public class Indicator : Behaviour
{
    /// <summary>Shown while on the screen or pinned to its edge.</summary>
    public Entity content = null!;

    /// <summary>The part that subclasses show, hide and scale by distance.</summary>
    public Entity visualContent = null!;

    /// <summary>Whether it is pinned to the edge when off the screen, rather than hidden.</summary>
    public bool clampedInsideExtent = true;

    public Vector2 extentFactor = Vector2.One;
    public Vector2 offscreenFactor = new(1.25f);

    public Transform? trackedTarget { get; private set; }
    public UIRect rectTransform { get; private set; } = null!;

    Vector3? trackedPosition;

    public bool isContentEnabled => content.isActive;
    public bool isVisualContentEnabled => visualContent.isActiveInScene;

    public virtual void SetTrackedTarget(Transform? target) => (trackedTarget, trackedPosition) = (target, null);

    public virtual void SetTrackedPosition(Vector3 position) => (trackedTarget, trackedPosition) = (null, position);

    public virtual Vector3? GetTrackedPosition() => trackedTarget != null ? trackedTarget.position : trackedPosition;

    public virtual void UpdateIndicator(Vector2 position, bool isOffscreen)
    {
        EnableContent(!isOffscreen);
        if (!isOffscreen) rectTransform.position = new(position, 0);
    }

    public virtual void UpdateClampedIndicator(Vector2 position, Quaternion offscreenDirection)
    {
        rectTransform.position = new(position, 0);
        EnableContent(true);
    }

    public virtual void Enable() => entity.isActive = true;

    public virtual void Disable() => entity.isActive = false;

    public virtual bool IsClamped() => clampedInsideExtent;

    public virtual Vector2 GetExtentFactor() => extentFactor;

    public virtual Vector2 GetOffscreenExtentFactor() => offscreenFactor;

    public void EnableContent(bool isShown)
    {
        if (content.isActive != isShown) content.isActive = isShown;
    }

    public void EnableVisualContent(bool isShown)
    {
        if (visualContent.isActive != isShown) visualContent.isActive = isShown;
    }

    protected override void Created() => rectTransform = entity.rect;

    protected override void Enabled() => IndicatorCanvas.instance.OrNull()?.RegisterIndicator(this);

    protected override void Disabled() => IndicatorCanvas.instance.OrNull()?.UnregisterIndicator(this);

    /// <summary>Shows the visual content, unless the target is nearer than the limit or there is no camera.</summary>
    /// <returns>The distance from the camera, when the visual content can be seen.</returns>
    protected float? ShowBeyond(float nearLimit)
    {
        var camera = IndicatorCanvas.instance.OrNull()?.mainCamera;
        float? distance = camera != null && GetTrackedPosition() is { } point
            ? Vector3.Distance(point, camera.transform.position)
            : null;
        EnableVisualContent(distance >= nearLimit);
        return isVisualContentEnabled ? distance : null;
    }
}
