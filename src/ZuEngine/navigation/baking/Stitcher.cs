/*
 * Merges the outlines of all patches into cells, finds the storeys over each cell, and
 * triangulates the cell for each storey, lifting the corners to that level. Triangles are bare
 * runs of three corners, so index / 3 names the triangle throughout. Link then pairs opposite
 * edges by plan position and height, and islands too small in area are dropped.
 */
using NetTopologySuite.Geometries;
using NetTopologySuite.Operation.Polygonize;
using NetTopologySuite.Triangulate.Polygon;

namespace ZuEngine.Navigation;

/// <summary>
/// Turns patches into linked triangles. All outlines cut the plan into one set of cells, so that neighbouring patches
/// meet in the very same corners.
/// </summary>
static class Stitcher
{
    /// <summary>Steps this much higher than the limit are still joined, since the limit was only probed for.</summary>
    const float StepSlack = 0.1f;

    public static (Vector3[] corners, int[] neighbours) Stitch(List<Patch> patches, NavBakeSettings settings)
    {
        if (patches.Count == 0) return ([], []);

        var cells = new Polygonizer();
        cells.Add(Plan.Outlines(patches.Select(patch => patch.shape)));
        float step = settings.stepHeight + StepSlack;
        Vector3[] corners =
        [
            .. from cell in cells.GetPolygons()
               from level in LevelsAt(cell.InteriorPoint.Coordinate, patches, step)
               from triangle in Plan.PolygonsOf(ConstrainedDelaunayTriangulator.Triangulate(cell))
               from corner in CornersOf(triangle, level)
               select corner,
        ];

        // Dropping triangles shifts the indices of those behind them, so the links that served to
        // find the islands cannot be reused.
        corners = WithoutSmallIslands(corners, Link(corners, step), settings.smallestIsland);
        return (corners, Link(corners, step));
    }

    /// <summary>
    /// The storeys at a spot. Where two patches overlap within a step of each other, the upper one counts.
    /// </summary>
    static IEnumerable<Level> LevelsAt(Coordinate spot, List<Patch> patches, float step)
    {
        float above = float.PositiveInfinity;
        var levels = patches.Where(patch => patch.Contains(spot)).Select(patch => patch.level);
        foreach (var level in levels.OrderByDescending(level => level.HeightAt(spot)))
        {
            // Compares with the last storey kept, not the last one seen: with a step of 0.5,
            // heights 3, 2.6 and 2.2 yield 3 and 2.2.
            if (above - level.HeightAt(spot) <= step) continue;

            above = level.HeightAt(spot);
            yield return level;
        }
    }

    /// <summary>
    /// Orders the corners so that Side is positive, which puts the triangle on the left of its
    /// edges; one without area yields no corners.
    /// </summary>
    static Vector3[] CornersOf(Polygon triangle, Level level)
    {
        var spots = triangle.Coordinates;
        Vector3 a = level.PointAt(spots[0]), b = level.PointAt(spots[1]), c = level.PointAt(spots[2]);
        return NavMap.Side(a, b, c) switch { > 0 => [a, b, c], < 0 => [a, c, b], _ => [] };
    }

    static int[] Link(Vector3[] corners, float step)
    {
        int[] neighbours = new int[corners.Length];
        Array.Fill(neighbours, NavMap.None);
        // Triangles wind the same way, so a shared edge runs in opposite directions and its twin
        // sits under the swapped key. Storeys above each other can share a key, hence the height
        // test below.
        var edges = Enumerable.Range(0, corners.Length).ToLookup(edge => (corners[edge].xz, End(edge).xz));
        for (int edge = 0; edge < corners.Length; edge++)
        {
            foreach (int twin in edges[(End(edge).xz, corners[edge].xz)])
            {
                bool areFree = neighbours[edge] == NavMap.None && neighbours[twin] == NavMap.None;
                if (areFree && MathF.Abs(MiddleHeight(edge) - MiddleHeight(twin)) <= step)
                    (neighbours[edge], neighbours[twin]) = (twin / 3, edge / 3);
            }
        }

        return neighbours;

        Vector3 End(int edge) => corners[NavMap.NextCorner(edge)];
        float MiddleHeight(int edge) => (corners[edge].Y + End(edge).Y) / 2;
    }

    static Vector3[] WithoutSmallIslands(Vector3[] corners, int[] neighbours, float smallestArea)
    {
        int[] islands = NavMap.NumberIslands(neighbours);
        float[] areas = new float[islands.Length];
        // An island's number is the index of one of its triangles, so it fits this array; Side
        // gives twice the area, hence the half.
        for (int i = 0; i < islands.Length; i++)
            areas[islands[i]] += NavMap.Side(corners[3 * i], corners[3 * i + 1], corners[3 * i + 2]) / 2;
        return [.. corners.Where((_, index) => areas[islands[index / 3]] >= smallestArea)];
    }
}
