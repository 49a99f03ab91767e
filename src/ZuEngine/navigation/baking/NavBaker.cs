using NetTopologySuite.Geometries;
using NetTopologySuite.Geometries.Utilities;

namespace ZuEngine.Navigation;

/// <summary>
/// Bakes a mesh by cutting polygons: it finds the floors, finds where they end at a wall or a drop, takes the walker's
/// radius off along those lines, and stitches what is left. Floors may lie above each other.
/// </summary>
static class NavBaker
{
    /// <summary>Floors are grown by this, so that rounding and hairline cracks cannot part them.</summary>
    const float Overlap = 0.02f;

    /// <summary>How often, along a floor's outline, the bake looks whether another floor goes on from it.</summary>
    const float ProbeSpacing = 0.2f;

    public static (Vector3[] corners, int[] neighbours) Bake(List<Convex> solids, NavBakeSettings settings)
    {
        var floors = new FloorFinder(settings).Find(solids);
        List<Brink> brinks = [.. floors.SelectMany(floor => FindBrinks(floor, floors, settings.stepHeight))];
        List<Patch> walkable =
            [.. floors.AsParallel().AsOrdered().SelectMany(floor => KeepClear(floor, brinks, settings))];
        return Stitcher.Stitch(walkable, settings);
    }

    static IEnumerable<Brink> FindBrinks(Patch floor, List<Patch> floors, float stepHeight)
    {
        var extent = Around(floor, 2 * Overlap);
        var others = floors.FindAll(other => other != floor && other.shape.EnvelopeInternal.Intersects(extent));

        // In normal form, every ring has the floor on its right.
        foreach (var ring in LinearComponentExtracter.GetLines(floor.shape.Normalized()))
        {
            Vector3[] points = Array.ConvertAll(ring.Coordinates, floor.level.PointAt);
            foreach (var (from, to) in points.Zip(points.Skip(1)))
            {
                var outward = Vector3.Cross(to - from, Vector3.up).normalized * (1.5f * Overlap);
                float probes = MathF.Ceiling(Vector3.Distance(from, to) / ProbeSpacing);
                for (int start = 0, end = 0; end <= probes; end++)
                {
                    if (end < probes && !GoesOn(Maths.Lerp(from, to, (end + 0.5f) / probes) + outward)) continue;

                    if (end > start)
                        yield return new(Maths.Lerp(from, to, start / probes), Maths.Lerp(from, to, end / probes));
                    start = end + 1;
                }
            }
        }

        bool GoesOn(Vector3 point) => floor.Contains(Plan.SpotOf(point)) || others.Exists(other =>
            MathF.Abs(other.level.Clearance(point)) <= stepHeight + Overlap && other.Contains(Plan.SpotOf(point)));
    }

    static IEnumerable<Patch> KeepClear(Patch floor, List<Brink> brinks, NavBakeSettings settings)
    {
        var extent = Around(floor, settings.radius + Overlap);
        List<Geometry> margins = [];
        foreach (var brink in brinks)
        {
            // The brinks of neighbouring floors count too, or a walker would clip corners on stairs.
            if (floor.level.Clip(brink.from, brink.to, -settings.stepHeight, settings.stepHeight) is not var (from, to))
                continue;

            var line = Plan.factory.CreateLineString([Plan.SpotOf(from), Plan.SpotOf(to)]);
            if (line.EnvelopeInternal.Intersects(extent)) margins.Add(Plan.GrowRound(line, settings.radius));
        }

        var clear = Plan.Without(Plan.Grow(floor.shape, Overlap), Plan.Union(margins));
        return Plan.PolygonsOf(clear).Select(polygon => new Patch(floor.level, polygon));
    }

    static Envelope Around(Patch floor, float distance)
    {
        var extent = floor.shape.EnvelopeInternal.Copy();
        extent.ExpandBy(distance);
        return extent;
    }

    /// <summary>A stretch of a floor's outline with a wall or a drop beyond it.</summary>
    readonly record struct Brink(Vector3 from, Vector3 to);
}
