namespace Thornwick;

/// <summary>How one point looks from the camera in this frame.</summary>
public sealed class TargetablePointInfo(ITargetablePoint targetablePoint)
{
    public ITargetablePoint targetablePoint { get; } = targetablePoint;
    public bool isTargetable { get; private set; }

    /// <summary>In sight, and inside the targeting zone.</summary>
    public bool isObservable { get; private set; }

    /// <summary>Where the point was when it was last both observable and targetable.</summary>
    public Vector3 targetablePosition { get; private set; }

    /// <inheritdoc cref="targetablePosition"/>
    public Vector3 targetableViewportPoint { get; private set; }

    public Vector3 position { get; private set; }

    /// <summary>From 0 to 1 across the screen, with the depth in metres.</summary>
    public Vector3 viewportPoint { get; private set; }

    public void Refresh(Camera camera, Vector2 targetingZoneExtent)
    {
        position = targetablePoint.GetTargetablePointPosition();
        viewportPoint = camera.WorldToViewport(position);
        isTargetable = targetablePoint.IsTargetable();

        var offCentre = Vector2.Abs(viewportPoint.xy - new Vector2(0.5f));
        isObservable = targetablePoint.IsObservable()
            && viewportPoint.Z > 0 && offCentre.X < targetingZoneExtent.X && offCentre.Y < targetingZoneExtent.Y;
        if (isObservable && isTargetable) (targetablePosition, targetableViewportPoint) = (position, viewportPoint);
    }
}
