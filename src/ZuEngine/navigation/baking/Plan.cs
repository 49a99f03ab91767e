using NetTopologySuite.Geometries;
using NetTopologySuite.Geometries.Utilities;
using NetTopologySuite.Operation.Buffer;
using NetTopologySuite.Operation.OverlayNG;

namespace ZuEngine.Navigation;

/// <summary>
/// Shapes in the ground plan, whose y is the world's z. Results lie on a grid that floats hold exactly.
/// </summary>
static class Plan
{
    public static readonly GeometryFactory factory = new();

    static readonly PrecisionModel grid = new(256);

    public static Coordinate SpotOf(Vector3 point) => new(point.X, point.Z);

    public static Geometry Hull(IEnumerable<Vector3> points) =>
        factory.CreateMultiPointFromCoords([.. points.Select(SpotOf)]).ConvexHull();

    public static Geometry Union(IEnumerable<Geometry> shapes) =>
        shapes.ToList() is { Count: > 0 } list ? UnaryUnionNG.Union(list, factory, grid) : factory.CreatePolygon();

    public static Geometry Without(Geometry shape, Geometry cut) =>
        factory.CreateMultiPolygon([.. PolygonsOf(OverlayNG.Overlay(shape, cut, OverlayNG.DIFFERENCE, grid))]);

    /// <summary>The outlines of all the shapes, split wherever they meet.</summary>
    public static Geometry Outlines(IEnumerable<Geometry> shapes) => OverlayNG.Overlay(
        factory.BuildGeometry(shapes.SelectMany(LinearComponentExtracter.GetLines).ToList()),
        factory.CreateLineString(), OverlayNG.UNION, grid);

    public static Geometry Grow(Geometry shape, float distance) =>
        shape.Buffer(distance, new BufferParameters(1, EndCapStyle.Square, JoinStyle.Mitre, 2));

    /// <summary>With corners rounded in eighths of a turn.</summary>
    public static Geometry GrowRound(Geometry shape, float distance) => shape.Buffer(distance, quadrantSegments: 2);

    public static IEnumerable<Polygon> PolygonsOf(Geometry shape) =>
        PolygonExtracter.GetPolygons(shape).Cast<Polygon>().Where(polygon => !polygon.IsEmpty);
}
