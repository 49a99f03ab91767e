/*
 * Bakes into each grid point the indices and weights of the samples it mixes, for the run-time
 * half of the class to read. SnapSamplesToClosestGridPoint decides which samples are valid and
 * moves them onto grid points. GenerateGridPoints needs at least one valid sample, so snapping
 * comes first. It then weighs each point by the triangles between samples, or along a line if
 * there are none.
 */
namespace ZuAnimation;

// Runs when content is built, never per frame.
public sealed partial class BlendSpaceGrid
{
    /// <summary>The weights of a, b and c that give the point.</summary>
    public static Vector3 GetBaryCentric2D(Vector2 p, Vector2 a, Vector2 b, Vector2 c)
    {
        // Twice the signed area of the triangle. For a (0,0), b (1,0), c (0,1) and p (0.25,0.25)
        // it is 1, and the weights come to 0.5, 0.25 and 0.25.
        float area = (b.Y - c.Y) * (a.X - c.X) + (c.X - b.X) * (a.Y - c.Y);
        float u = ((b.Y - c.Y) * (p.X - c.X) + (c.X - b.X) * (p.Y - c.Y)) / area;
        float v = ((c.Y - a.Y) * (p.X - c.X) + (a.X - c.X) * (p.Y - c.Y)) / area;
        return new(u, v, 1 - u - v);
    }

    /// <summary>Stays between the line's ends.</summary>
    public static Vector3 ClosestPointOnLine(Vector3 lineStart, Vector3 lineEnd, Vector3 point)
    {
        var line = lineEnd - lineStart;
        return Maths.Lerp(lineStart, lineEnd, Vector3.Dot(point - lineStart, line) / line.LengthSquared());
    }

    public static bool FindTriangleThisPointBelongsTo(
        Vector2 point, GridTriangle[] triangles, out Vector3 baryCentricCoords, out GridTriangle triangle)
    {
        // Triangles are tried in order of distance, so for a point on a shared edge the first one
        // that accepts it wins.
        foreach (var candidate in triangles.OrderBy(each => each.GetDistance(point)))
        {
            var weights = WeightsIn(candidate, point);
            if (MathF.Abs(weights.Z) < float.Epsilon) weights.Z = 0;
            // The point is inside, border included, when all three weights lie from 0 to 1. NaN
            // from a triangle without area fails the test too.
            if (!IsWithinUnit(weights.X) || !IsWithinUnit(weights.Y) || !IsWithinUnit(weights.Z)) continue;

            (baryCentricCoords, triangle) = (weights, candidate);
            return true;
        }

        (baryCentricCoords, triangle) = (default, default);
        return false;
    }

    /// <summary>A sample is valid, and is moved onto a grid point, only if the two are each other's nearest.</summary>
    public void SnapSamplesToClosestGridPoint(ref ZuAnimatorBlendTreeChildElement[] blendSamples)
    {
        var samples = blendSamples;
        var snapped = Array.ConvertAll(samples, sample =>
        {
            // With grid points at 0 and 1 and samples at 0.1 and 0.3, both samples choose 0, but
            // only 0.1 is nearest to it. That one moves to 0; the other stays where it is and
            // becomes invalid.
            var place = gridPoints.MinBy(point => Vector2.DistanceSquared(point.position, sample.position))!.position;
            return samples.MinBy(rival => Vector2.DistanceSquared(rival.position, place)) == sample
                ? place : (Vector2?)null;
        });

        // Positions change only after all choices are made, so one sample's move cannot sway
        // another's test.
        foreach (var (sample, place) in samples.Zip(snapped))
            (sample.isValid, sample.position) = (place.HasValue, place ?? sample.position);
    }

    /// <inheritdoc cref="SnapSamplesToClosestGridPoint"/>
    public void ValidateBlendSamples(ref ZuAnimatorBlendTreeChildElement[] blendSamples) =>
        SnapSamplesToClosestGridPoint(ref blendSamples);

    public void GenerateGridPoints(ZuAnimatorBlendTreeChildElement[] blendSamples)
    {
        if (!blendSamples.Any(sample => sample.isValid)) return;

        var triangles = ZuAnimatorBlendSpaceHelper.Triangulate(this, blendSamples);
        foreach (var point in gridPoints)
        {
            if (triangles.Length > 0) WeighByTriangles(point, triangles);
            else WeighAlongLine(point, blendSamples);
        }
    }

    static void WeighByTriangles(GridPoint point, GridTriangle[] triangles)
    {
        if (!FindTriangleThisPointBelongsTo(point.position, triangles, out var weights, out var triangle))
        {
            // A point outside all triangles takes the weights of the closest place on the nearest
            // triangle's edges, so the blend is held at the border and not extrapolated.
            triangle = triangles.MinBy(each => each.GetDistance(point.position));
            var onEdge = triangle.edges
                .Select(edge => Closest(edge.vertices[0], edge.vertices[1], point.position))
                .MinBy(each => Vector2.DistanceSquared(each, point.position));
            weights = WeightsIn(triangle, onEdge);
        }

        point.indices = [.. triangle.vertexIndices];
        point.weights = [weights.X, weights.Y, weights.Z];
    }

    static void WeighAlongLine(GridPoint point, ZuAnimatorBlendTreeChildElement[] samples)
    {
        // Indexing comes before the filter so that the stored numbers refer to the full sample
        // array, invalid samples included.
        var nearest = samples.Index()
            .Where(each => each.Item.isValid)
            .OrderBy(each => Vector2.DistanceSquared(each.Item.position, point.position))
            .ToArray();
        (point.indices[0], point.weights[0]) = (nearest[0].Index, 1);
        // A lone valid sample has already been given the full weight.
        if (nearest.Length == 1) return;

        Vector2 from = nearest[0].Item.position, to = nearest[1].Item.position;
        var onLine = Closest(from, to, point.position);
        float length = Vector2.Distance(from, to);
        // With samples at 0 and 4 and the point projected to 1, the nearer gets (4 - 1) / 4 = 0.75
        // and the other 0.25.
        float first = (length - Vector2.Distance(from, onLine)) / length;
        float second = (length - Vector2.Distance(to, onLine)) / length;
        float sum = first + second;
        (point.indices[1], point.weights[0], point.weights[1]) = (nearest[1].Index, first / sum, second / sum);
    }

    static bool IsWithinUnit(float weight) => weight is >= 0 and <= 1;

    static Vector3 WeightsIn(GridTriangle triangle, Vector2 point) =>
        GetBaryCentric2D(point, triangle.vertices[0], triangle.vertices[1], triangle.vertices[2]);

    static Vector2 Closest(Vector2 from, Vector2 to, Vector2 point) =>
        ClosestPointOnLine(new(from, 0), new(to, 0), new(point, 0)).xy;
}
