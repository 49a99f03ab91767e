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
}
