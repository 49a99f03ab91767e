/*
 * Works out nearest points by projecting and then comparing a few candidates. Segment pairs build
 * on the point-to-segment projection, and a triangle against a segment combines a crossing test
 * with the point and segment-pair results. The box case stands apart and returns only a fraction
 * along the segment, from which its caller builds the points. No state is kept, and a pair of
 * equal points means that the shapes touch or cross.
 */
namespace ZuEngine;

/// <summary>Nearest points between segments, triangles and boxes.</summary>
static class Nearest
{
    const float Tiny = 1e-12f;

    public static Vector3 OnSegment(Vector3 a, Vector3 b, Vector3 point)
    {
        float lengthSquared = Vector3.DistanceSquared(a, b);
        // Below a length of about 1e-6 the ends count as one point, which avoids dividing by
        // almost zero.
        return lengthSquared < Tiny ? a : Maths.Lerp(a, b, Vector3.Dot(point - a, b - a) / lengthSquared);
    }

    public static Vector3 OnTriangle(Vector3 a, Vector3 b, Vector3 c, Vector3 point)
    {
        var normal = Vector3.Cross(b - a, c - a);
        // Over the face, removing the offset along the normal gives the nearest point. Elsewhere,
        // or without area, the nearest point lies on an edge.
        if (!normal.isNearZero && IsOver(a, b, c, normal, point)) return point - (point - a).ProjectOn(normal);

        var best = Nearer(point, OnSegment(a, b, point), OnSegment(b, c, point));
        return Nearer(point, best, OnSegment(c, a, point));
    }

    public static (Vector3 first, Vector3 second) BetweenSegments(Vector3 a, Vector3 b, Vector3 c, Vector3 d)
    {
        if (c == d) return (OnSegment(a, b, c), c);

        var across = Vector3.Cross(b - a, d - c);
        float skew = across.LengthSquared();
        // Fraction along a-b where the two endless lines come closest. For a-b from (0,0,0) to
        // (2,0,0) and c-d from (1,1,-1) to (1,1,1) it is 8 / 16 = 0.5. Parallel lines have no
        // single such place, so any start will do.
        var guess = skew < Tiny ? a : Maths.Lerp(a, b, Vector3.Dot(Vector3.Cross(c - a, d - c), across) / skew);
        var second = OnSegment(c, d, guess);
        return (OnSegment(a, b, second), second);
    }

    public static (Vector3 onTriangle, Vector3 onSegment) BetweenTriangleAndSegment(
        Vector3 a, Vector3 b, Vector3 c, Vector3 from, Vector3 to)
    {
        var best = (OnTriangle(a, b, c, from), from);
        if (from == to) return best;

        // Must precede the candidates below: they cover only ends and edges, so a segment piercing
        // the middle of the face would seem to be apart from it.
        if (RayMeetsTriangle(from, to - from, a, b, c, out float t) && t <= 1)
            return (Maths.Lerp(from, to, t), Maths.Lerp(from, to, t));

        best = Closer(best, (OnTriangle(a, b, c, to), to));
        best = Closer(best, BetweenSegments(a, b, from, to));
        best = Closer(best, BetweenSegments(b, c, from, to));
        return Closer(best, BetweenSegments(c, a, from, to));
    }

    /// <summary>Where, from 0 to 1, a segment comes nearest to an upright box around the origin.</summary>
    public static float AlongSegmentToBox(Vector3 start, Vector3 along, Vector3 halfSize)
    {
        // The squared distance has a slope that only rises, and is straight between crossings of the box's planes.
        float low = 0, high = 1, slopeLow = Slope(0), slopeHigh = Slope(1);
        if (slopeLow >= 0) return 0;
        if (slopeHigh <= 0) return 1;

        for (int plane = 0; plane < 6; plane++)
        {
            int axis = plane / 2;
            // A zero component of along gives infinity or NaN here, and the range test below drops
            // both.
            float t = ((plane % 2 == 0 ? halfSize[axis] : -halfSize[axis]) - start[axis]) / along[axis];
            if (!(t > low && t < high)) continue;

            float slope = Slope(t);
            if (slope < 0) (low, slopeLow) = (t, slope);
            else (high, slopeHigh) = (t, slope);
        }

        // The slope is negative at low, not negative at high and straight between them, so its
        // zero follows by proportion. With half size 1, start (-2,0,0) and along (4,0,0), high
        // shrinks to 0.25 with slope 0, and the result is 0.25 * -4 / -4 = 0.25, where the segment
        // enters the box.
        return low + (high - low) * slopeLow / (slopeLow - slopeHigh);

        float Slope(float t)
        {
            var point = start + along * t;
            return Vector3.Dot(point - Vector3.Clamp(point, -halfSize, halfSize), along);
        }
    }

    /// <summary>From either side; <paramref name="t"/> counts in lengths of <paramref name="along"/>.</summary>
    public static bool RayMeetsTriangle(Vector3 origin, Vector3 along, Vector3 a, Vector3 b, Vector3 c, out float t)
    {
        var normal = Vector3.Cross(b - a, c - a);
        t = Vector3.Dot(a - origin, normal) / Vector3.Dot(along, normal);
        // A parallel ray or a triangle without area makes t infinite or NaN, which fails here.
        // There is no upper limit, so callers with a segment must check t themselves.
        return t >= 0 && float.IsFinite(t) && IsOver(a, b, c, normal, origin + along * t);
    }

    static bool IsOver(Vector3 a, Vector3 b, Vector3 c, Vector3 normal, Vector3 point)
    {
        // A little slack, so that nothing slips through the edge between two triangles.
        float slack = -1e-5f * normal.LengthSquared();
        // Height above the plane drops out of each product. The three add up to the normal's
        // squared length, so the slack is a fixed share of the triangle whatever its size.
        return Vector3.Dot(Vector3.Cross(b - a, point - a), normal) >= slack
            && Vector3.Dot(Vector3.Cross(c - b, point - b), normal) >= slack
            && Vector3.Dot(Vector3.Cross(a - c, point - c), normal) >= slack;
    }

    static Vector3 Nearer(Vector3 point, Vector3 first, Vector3 second) =>
        Vector3.DistanceSquared(point, first) <= Vector3.DistanceSquared(point, second) ? first : second;

    static (Vector3, Vector3) Closer((Vector3 a, Vector3 b) first, (Vector3 a, Vector3 b) second) =>
        Vector3.DistanceSquared(first.a, first.b) <= Vector3.DistanceSquared(second.a, second.b) ? first : second;
}
