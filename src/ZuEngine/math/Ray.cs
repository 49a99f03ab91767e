namespace ZuEngine;

/// <summary>A half-line. Its direction has length 1, or is zero when it was given none.</summary>
public readonly struct Ray(Vector3 origin, Vector3 direction)
{
    public readonly Vector3 origin = origin;
    public readonly Vector3 direction = direction.normalized;

    public Vector3 PointAt(float distance) => origin + direction * distance;
}
