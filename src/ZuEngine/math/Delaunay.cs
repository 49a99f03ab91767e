using NetTopologySuite.Geometries;
using NetTopologySuite.Triangulate;

namespace ZuEngine;

/// <summary>Joins points into the triangles whose circumcircles hold no other point.</summary>
public static class Delaunay
{
    /// <summary>
    /// Triangles as indexes of the points; none for fewer than three points or for points in one line. Of points that
    /// coincide the first is used.
    /// </summary>
    public static (int a, int b, int c)[] Triangulate(IReadOnlyList<Vector2> points)
    {
        var indexes = new Dictionary<Coordinate, int>();
        for (int i = 0; i < points.Count; i++)
        {
            if (new Vector3(points[i], 0).isFinite) indexes.TryAdd(new Coordinate(points[i].X, points[i].Y), i);
        }

        if (indexes.Count < 3) return [];

        var builder = new DelaunayTriangulationBuilder();
        builder.SetSites(indexes.Keys);
        return
        [
            .. builder.GetTriangles(GeometryFactory.Default).Geometries
                .Where(triangle => triangle.Area > 0)
                .Select(triangle => triangle.Coordinates)
                .Select(corners => (indexes[corners[0]], indexes[corners[1]], indexes[corners[2]])),
        ];
    }
}
