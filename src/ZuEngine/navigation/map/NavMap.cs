namespace ZuEngine.Navigation;

/// <summary>
/// A baked mesh. Triangle t owns corners and edges 3t to 3t + 2; an edge runs from its corner to the next, with the
/// triangle on its left as seen from above. Neighbours share x and z, but differ in height across a step.
/// </summary>
sealed partial class NavMap
{
    public const int None = -1;

    readonly Vector3[] corners;

    /// <summary>For each edge, the triangle beyond it.</summary>
    readonly int[] neighbours;

    /// <summary>For each triangle, a number that it shares with all that can be walked to from it.</summary>
    readonly int[] islands;

    readonly TriangleGrid grid;

    public NavMap(Vector3[] corners, int[] neighbours)
    {
        (this.corners, this.neighbours) = (corners, neighbours);
        islands = NumberIslands(neighbours);
        grid = new TriangleGrid(corners);
        visits = new Visit[islands.Length];
    }

    /// <summary>Twice the area of a triangle from above: positive when the point is left of the line.</summary>
    public static float Side(Vector3 from, Vector3 to, Vector3 point) =>
        (to.X - from.X) * (point.Z - from.Z) - (to.Z - from.Z) * (point.X - from.X);

    public static int NextCorner(int edge) => edge % 3 == 2 ? edge - 2 : edge + 1;

    public static int[] NumberIslands(int[] neighbours)
    {
        int[] islands = new int[neighbours.Length / 3];
        Array.Fill(islands, None);
        Stack<int> open = [];
        for (int first = 0; first < islands.Length; first++)
        {
            open.Push(first);
            while (open.TryPop(out int triangle))
            {
                if (triangle == None || islands[triangle] != None) continue;

                islands[triangle] = first;
                for (int i = 0; i < 3; i++) open.Push(neighbours[3 * triangle + i]);
            }
        }

        return islands;
    }

    public ReadOnlySpan<int> NeighboursOf(int triangle) => neighbours.AsSpan(3 * triangle, 3);

    /// <summary>The triangle's corner above or below a point, if it has one.</summary>
    public NavPlace? CornerAt(int triangle, Vector3 point)
    {
        foreach (var corner in corners.AsSpan(3 * triangle, 3))
        {
            if (corner.xz == point.xz && MathF.Abs(corner.Y - point.Y) < 1) return new NavPlace(triangle, corner);
        }

        return null;
    }

    public NavPlace? NearestPlace(Vector3 point, float maxDistance) =>
        Search(point, maxDistance, None, rimOnly: false) is var (edge, found) ? new NavPlace(edge / 3, found) : null;

    /// <summary>The place nearest to a point, however far, among those that can be walked to from another.</summary>
    public NavPlace NearestReachable(Vector3 point, NavPlace from) =>
        Search(point, float.MaxValue, islands[from.triangle], rimOnly: false) is var (edge, found)
            ? new NavPlace(edge / 3, found)
            : from;

    public NavHit? NearestEdge(NavPlace place) =>
        Search(place.point, float.MaxValue, islands[place.triangle], rimOnly: true) is var (edge, found)
            ? new NavHit(found, Vector3.Distance(place.point, found), Inward(edge))
            : null;

    /// <summary>The corners, with those on the two sides of a step raised to the same height.</summary>
    public Vector3[] WeldedCorners()
    {
        Vector3[] welded = [.. corners];
        for (bool hasRisen = true; hasRisen;)
        {
            hasRisen = false;
            for (int edge = 0; edge < neighbours.Length; edge++)
            {
                if (neighbours[edge] == None) continue;

                ref Vector3 own = ref welded[NextCorner(edge)], other = ref welded[EdgeTo(neighbours[edge], edge / 3)];
                hasRisen |= own.Y != other.Y;
                own.Y = other.Y = MathF.Max(own.Y, other.Y);
            }
        }

        return welded;
    }

    int EdgeTo(int triangle, int neighbour) => Array.IndexOf(neighbours, neighbour, 3 * triangle, 3);

    Vector3 Inward(int edge) => Vector3.Cross(corners[NextCorner(edge)] - corners[edge], Vector3.up).normalized;

    // Looks in ever wider squares, since the answer is nearly always underfoot.
    (int edge, Vector3 point)? Search(Vector3 point, float maxDistance, int island, bool rimOnly)
    {
        (int, Vector3)? best = null;
        for (float reach = 0.25f; ; reach *= 4)
        {
            using var near = ScratchList<int>.Rent();
            bool isWholeMap = grid.FindNear(point, MathF.Min(reach, maxDistance), near);
            foreach (int triangle in near)
            {
                if (island != None && islands[triangle] != island) continue;

                int first = 3 * triangle;
                if (!rimOnly)
                    Offer(first, Nearest.OnTriangle(corners[first], corners[first + 1], corners[first + 2], point));
                for (int edge = first; rimOnly && edge < first + 3; edge++)
                {
                    if (neighbours[edge] == None)
                        Offer(edge, Nearest.OnSegment(corners[edge], corners[NextCorner(edge)], point));
                }
            }

            if (isWholeMap || reach >= maxDistance) return best;
        }

        void Offer(int edge, Vector3 found)
        {
            float distance = Vector3.Distance(point, found);
            if (distance <= maxDistance) (best, maxDistance) = ((edge, found), distance);
        }
    }
}
