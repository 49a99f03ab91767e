using ObjectPooling;
using ZuEngine.UI;

namespace Thornwick.UI;

/// <summary>Owns the markers that follow points of the world, and places them on the screen each frame.</summary>
[TickOrder(Order)]
public sealed class IndicatorCanvas : Utilities.Singleton<IndicatorCanvas>
{
    /// <summary>After the camera has moved, so that markers do not trail it by a frame.</summary>
    public const int Order = 5000;

    public UIRect content = null!;
    public SpawnPool? spawnPool;

    /// <summary>Without one, all indicators are hidden.</summary>
    public Camera? mainCamera { get; set; }

    public List<Indicator> indicators { get; } = [];
    public Canvas canvas { get; private set; } = null!;

    Vector2 center => content.position.xy + content.area.center;
    Vector2 extent => content.size * (0.5f * canvas.scale);

    public void SetupMainCamera(Camera? camera) => mainCamera = camera;

    public T? InstantiateIndicator<T>(T template) where T : Indicator =>
        spawnPool != null && spawnPool.IsSpawnable(template.entity)
            ? spawnPool.Spawn(template.entity, Vector3.Zero, Quaternion.Identity, Vector3.One, content)?.Find<T>()
            : Template.Spawn(template, content);

    public T? InstantiateIndicator<T>(T template, Transform? trackedTarget) where T : Indicator
    {
        var made = trackedTarget == null ? null : InstantiateIndicator(template);
        made?.SetTrackedTarget(trackedTarget);
        return made;
    }

    public T? InstantiateIndicator<T>(T template, Vector3 trackedPosition) where T : Indicator
    {
        var made = InstantiateIndicator(template);
        made?.SetTrackedPosition(trackedPosition);
        return made;
    }

    public Indicator? InstantiateIndicator(string indicatorIdentifier) =>
        spawnPool != null && spawnPool.IsSpawnable(indicatorIdentifier)
            ? spawnPool.Spawn(indicatorIdentifier, Vector3.Zero, Quaternion.Identity, content)?.Find<Indicator>()
            : null;

    public Indicator? InstantiateIndicator(string indicatorIdentifier, Transform? trackedTarget)
    {
        if (trackedTarget == null || InstantiateIndicator(indicatorIdentifier) is not { } made) return null;

        made.SetTrackedTarget(trackedTarget);
        ForceUpdateIndicator(made);
        return made;
    }

    public Indicator? InstantiateIndicator(string indicatorIdentifier, Vector3 trackedPosition)
    {
        if (InstantiateIndicator(indicatorIdentifier) is not { } made) return null;

        made.SetTrackedPosition(trackedPosition);
        ForceUpdateIndicator(made);
        return made;
    }

    /// <summary>An indicator that has itself been switched off is left alone.</summary>
    public void DestroyIndicator(Indicator? indicator)
    {
        if (indicator == null || !(indicators.Remove(indicator) || IsHiddenWithContent(indicator))) return;

        if (spawnPool != null && spawnPool.IsSpawned(indicator.entity)) spawnPool.Despawn(indicator.entity);
        else indicator.entity.Destroy();
    }

    public void RegisterIndicator(Indicator indicator) => indicators.Add(indicator);

    public void UnregisterIndicator(Indicator indicator) => indicators.Remove(indicator);

    public void ForceUpdateIndicator(Indicator indicator)
    {
        if (mainCamera != null) Follow(center, extent, indicator);
    }

    /// <summary>Places, hides or pins the indicator. The centre and the half-extent are in pixels.</summary>
    public void HandleIndicator(Vector2 rectCenter, Vector2 rectExtent, Indicator indicator, Vector3 trackedPosition)
    {
        var projected = mainCamera!.WorldToScreen(trackedPosition);
        var offset = projected.xy - rectCenter;
        var reach = Vector2.Abs(offset);
        bool isBehind = projected.Z < 0;
        if (!indicator.IsClamped())
        {
            var limit = rectExtent * indicator.GetOffscreenExtentFactor();
            indicator.UpdateIndicator(projected.xy, isBehind || reach.X > limit.X || reach.Y > limit.Y);
            return;
        }

        // One rectangle is both where a marker counts as in view and where it is pinned, so a marker never jumps
        // between its own place and an edge further in. The content's authored size decides what is in view.
        var edge = rectExtent * indicator.GetExtentFactor();
        if (!isBehind && reach.X < edge.X && reach.Y < edge.Y)
        {
            indicator.UpdateIndicator(projected.xy, false);
            return;
        }

        // Projection mirrors what lies behind the camera.
        var pinned = PointOnEdge(offset, isBehind ? -offset : offset, edge);
        var turn = Quaternion.AngleAxis(MathF.Atan2(-pinned.X, pinned.Y) * Maths.ToDegrees, Vector3.forward);
        indicator.UpdateClampedIndicator(rectCenter + pinned, turn);
    }

    protected override void Created()
    {
        base.Created();
        canvas = FindInParents<Canvas>()!;
    }

    protected override void LateTick()
    {
        if (mainCamera == null)
        {
            if (content.entity.isActive) content.entity.isActive = false;
            return;
        }

        if (!content.entity.isActive) content.entity.isActive = true;
        var (rectCenter, rectExtent) = (center, extent);
        for (int i = 0; i < indicators.Count;)
        {
            // An indicator that ends here leaves the list too, and the next one takes its index.
            int count = indicators.Count;
            if (indicators[i] == null) indicators.RemoveAt(i);
            else Follow(rectCenter, rectExtent, indicators[i]);
            if (indicators.Count >= count) i++;
        }
    }

    /// <summary>
    /// Where a ray from the centre leaves the rectangle, by the offset's slope. A level direction lies on a side, a
    /// vertical one on the top or the bottom, and one without a direction at the bottom.
    /// </summary>
    static Vector2 PointOnEdge(Vector2 offset, Vector2 direction, Vector2 halfExtent)
    {
        float m = offset.Y / offset.X;
        float x = Sign(direction.Y) * halfExtent.Y / m, y;
        if (offset.X == 0)
        {
            (x, y) = (0, direction.Y == 0 ? -halfExtent.Y : Sign(direction.Y) * halfExtent.Y);
        }
        else if (MathF.Abs(x) > halfExtent.X)
        {
            y = m * halfExtent.X * Sign(direction.X);
            x = offset.Y == 0 ? Sign(direction.X) * halfExtent.X : y / m;
        }
        else
        {
            y = m * x;
        }

        return new(x, y);
    }

    static float Sign(float value) => value >= 0 ? 1 : -1;

    void Follow(Vector2 rectCenter, Vector2 rectExtent, Indicator indicator)
    {
        if (indicator.GetTrackedPosition() is { } point) HandleIndicator(rectCenter, rectExtent, indicator, point);
        else DestroyIndicator(indicator);
    }

    bool IsHiddenWithContent(Indicator indicator) =>
        indicator.entity.isActive && !content.entity.isActiveInScene && indicator.transform.parent == content;
}
