namespace ZuUtility;

/// <summary>
/// One side of a navigation triangle. Its quantised ends are in a fixed order, so that twins compare equal.
/// </summary>
public record struct NavMeshEdge
{
    public Vector3 point1, point2;

    /// <summary>In the triangle's plane, pointing out of it.</summary>
    public Vector3 normal;

    public Vector3<int> intPoint1, intPoint2;

    public NavMeshEdge(Vector3 point1, Vector3 point2, Vector3 opposite, float precision)
    {
        (this.point1, this.point2) = (point1, point2);
        (intPoint1, intPoint2) = (ToVector3Int(point1, precision), ToVector3Int(point2, precision));
        var axis = Vector3.Cross(point2 - point1, opposite - point2);
        normal = Quaternion.AngleAxis(90, axis.normalized) * (point1 - point2).normalized;
        if ((intPoint1.x, intPoint1.y, intPoint1.z).CompareTo((intPoint2.x, intPoint2.y, intPoint2.z)) > 0)
            SwapPoints();
    }

    public static Vector3<int> ToVector3Int(Vector3 vector, float precision) =>
        new((int)(vector.X / precision), (int)(vector.Y / precision), (int)(vector.Z / precision));

    public readonly bool IsApproximatelyEquip(NavMeshEdge other) =>
        intPoint1 == other.intPoint1 && intPoint2 == other.intPoint2;

    /// <summary>Only the quantised ends change places.</summary>
    public void SwapPoints() => (intPoint1, intPoint2) = (intPoint2, intPoint1);

    public readonly record struct Vector3<T>(T x, T y, T z);
}
