using NetTopologySuite.Geometries;

namespace ZuEngine.Navigation;

/// <summary>A plane that is not upright, as a height for each point of the ground plan.</summary>
readonly record struct Level(double slopeX, double slopeZ, double heightAtOrigin)
{
    /// <summary>Rounded, so that faces in one plane have equal levels.</summary>
    public static Level Through(Vector3 point, Vector3 normal)
    {
        double slopeX = Math.Round(-normal.X / normal.Y, 4), slopeZ = Math.Round(-normal.Z / normal.Y, 4);
        return new Level(slopeX, slopeZ, Math.Round(point.Y - slopeX * point.X - slopeZ * point.Z, 3));
    }

    public float HeightAt(Coordinate spot) => (float)(heightAtOrigin + slopeX * spot.X + slopeZ * spot.Y);

    public Vector3 PointAt(Coordinate spot) => new((float)spot.X, HeightAt(spot), (float)spot.Y);

    /// <summary>How far a point is above the plane.</summary>
    public float Clearance(Vector3 point) => point.Y - HeightAt(Plan.SpotOf(point));

    /// <summary>The part of a segment that lies between two heights above the plane.</summary>
    public (Vector3 from, Vector3 to)? Clip(Vector3 from, Vector3 to, float low, float high)
    {
        float start = Clearance(from), end = Clearance(to);
        if (MathF.Max(start, end) < low || MathF.Min(start, end) > high) return null;

        return start == end ? (from, to) : (At(start), At(end));

        Vector3 At(float clearance) =>
            Maths.Lerp(from, to, (Maths.Clamp(clearance, low, high) - start) / (end - start));
    }
}
