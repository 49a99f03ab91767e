/*
 * Stores a box as its centre and full size and derives the corners on demand. Clamping and growing
 * work on those corners, and growing turns the new pair back into a box through Between.
 */
namespace ZuEngine;

/// <summary>A box whose sides follow the axes.</summary>
public record struct Bounds(Vector3 center, Vector3 size)
{
    public Vector3 center = center, size = size;

    public readonly Vector3 extents => size / 2;
    public readonly Vector3 min => center - extents;
    public readonly Vector3 max => center + extents;

    /// <summary>
    /// Each part of min must not exceed that of max, or the size turns negative.
    /// </summary>
    public static Bounds Between(Vector3 min, Vector3 max) => new((min + max) / 2, max - min);

    public readonly Vector3 ClosestPoint(Vector3 point) => Vector3.Clamp(point, min, max);

    /// <summary>
    /// Clamping leaves a point unchanged only when it is within the corners, so the faces count as
    /// inside.
    /// </summary>
    public readonly bool Contains(Vector3 point) => ClosestPoint(point) == point;

    public readonly Bounds Including(Vector3 point) => Between(Vector3.Min(min, point), Vector3.Max(max, point));

    public readonly Bounds Including(Bounds other) => Including(other.min).Including(other.max);

    /// <summary>The smallest upright box around this one after it has been moved, turned and scaled.</summary>
    public readonly Bounds Transformed(in Matrix4x4 matrix) => new(
        Vector3.Transform(center, matrix),
        Vector3.Abs(new(matrix.M11, matrix.M12, matrix.M13)) * size.X
        + Vector3.Abs(new(matrix.M21, matrix.M22, matrix.M23)) * size.Y
        + Vector3.Abs(new(matrix.M31, matrix.M32, matrix.M33)) * size.Z);
}
