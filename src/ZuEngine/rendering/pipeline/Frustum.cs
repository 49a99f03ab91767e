namespace ZuEngine;

/// <summary>The space that a view-projection matrix, with depth from 0 to 1, can see.</summary>
public readonly struct Frustum
{
    readonly Vector4 left, right, bottom, top, near, far;

    public Frustum(in Matrix4x4 viewProjection)
    {
        var axes = Matrix4x4.Transpose(viewProjection);
        (left, right, bottom, top) = (axes.W + axes.X, axes.W - axes.X, axes.W + axes.Y, axes.W - axes.Y);
        (near, far) = (axes.Z, axes.W - axes.Z);
    }

    /// <summary>May say yes for a box just outside a corner, but never says no for a visible one.</summary>
    public bool Touches(in Bounds box)
    {
        Vector4 center = new(box.center, 1), extents = new(box.extents, 0);
        return Reaches(left) && Reaches(right) && Reaches(near) && Reaches(bottom) && Reaches(top) && Reaches(far);

        bool Reaches(Vector4 plane) => Vector4.Dot(plane, center) + Vector4.Dot(Vector4.Abs(plane), extents) >= 0;
    }

    /// <summary>
    /// Whether any of the space that the box passes through on its way to <paramref name="offset"/> from where it
    /// is may be seen. A plane that has the box outside it at both ends has all of the way outside it too.
    /// </summary>
    public bool TouchesSwept(in Bounds box, Vector3 offset)
    {
        Vector4 start = new(box.center, 1), end = new(box.center + offset, 1), extents = new(box.extents, 0);
        return Reaches(left) && Reaches(right) && Reaches(near) && Reaches(bottom) && Reaches(top) && Reaches(far);

        bool Reaches(Vector4 plane)
        {
            float reach = Vector4.Dot(Vector4.Abs(plane), extents);
            return Vector4.Dot(plane, start) + reach >= 0 || Vector4.Dot(plane, end) + reach >= 0;
        }
    }
}
