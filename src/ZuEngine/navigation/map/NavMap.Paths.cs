namespace ZuEngine.Navigation;

sealed partial class NavMap
{
    readonly Visit[] visits;
    readonly PriorityQueue<int, float> open = new();
    int search;

    /// <summary>Lists the triangles from one place to another on the same island, by A*.</summary>
    public void FindCorridor(NavPlace start, NavPlace goal, List<int> corridor)
    {
        corridor.Clear();
        var walked = start;
        if (!Trace(ref walked, goal.point, out _, corridor) && walked.triangle == goal.triangle) return;

        search++;
        open.Clear();
        visits[start.triangle] = new Visit { search = search, cameFrom = None, entry = start.point };
        open.Enqueue(start.triangle, 0);
        while (open.TryDequeue(out int triangle, out _) && triangle != goal.triangle)
        {
            if (!visits[triangle].isSettled) Expand(triangle, goal.point);
        }

        corridor.Clear();
        for (int triangle = goal.triangle; triangle != None; triangle = visits[triangle].cameFrom)
            corridor.Add(triangle);
        corridor.Reverse();
    }

    /// <summary>
    /// Lists the turns of the shortest line through a corridor, and then the goal, by the funnel method.
    /// </summary>
    public void FindTurns(Vector3 start, Vector3 goal, List<int> corridor, List<Vector3> turns)
    {
        turns.Clear();
        Vector3 apex = start, left = start, right = start;
        int leftGate = 0, rightGate = 0;
        for (int gate = 0; gate < corridor.Count; gate++)
        {
            Vector3 newLeft = goal, newRight = goal;
            if (gate + 1 < corridor.Count)
            {
                int edge = EdgeTo(corridor[gate], corridor[gate + 1]);
                (newRight, newLeft) = (corners[edge], corners[NextCorner(edge)]);

                // Seen from a point on it, a gate has no left or right, and nothing to add.
                var nearest = Nearest.OnSegment(newRight.flat, newLeft.flat, apex.flat);
                if (Vector3.DistanceSquared(nearest, apex.flat) < 1e-6f)
                {
                    left = right = apex;
                    continue;
                }
            }

            bool passesLeft = Side(apex, left, newRight) > 0 && Side(apex, right, newRight) >= 0;
            bool passesRight = Side(apex, right, newLeft) < 0 && Side(apex, left, newLeft) <= 0;
            if (passesLeft || passesRight)
            {
                (apex, gate) = passesLeft ? (left, leftGate) : (right, rightGate);
                turns.Add(left = right = apex);
                continue;
            }

            if (Side(apex, right, newRight) >= 0) (right, rightGate) = (newRight, gate);
            if (Side(apex, left, newLeft) <= 0) (left, leftGate) = (newLeft, gate);
        }

        turns.Add(goal);
    }

    void Expand(int triangle, Vector3 goal)
    {
        ref var here = ref visits[triangle];
        here.isSettled = true;
        for (int edge = 3 * triangle; edge < 3 * triangle + 3; edge++)
        {
            int next = neighbours[edge];
            if (next == None || (visits[next].search == search && visits[next].isSettled)) continue;

            var entry = BestCrossing(corners[edge], corners[NextCorner(edge)], here.entry, goal);
            float cost = here.cost + Vector3.Distance(here.entry, entry);
            float estimate = cost + Vector3.Distance(entry, goal);
            if (visits[next].search == search && visits[next].estimate <= estimate) continue;

            visits[next] =
                new Visit { search = search, cameFrom = triangle, entry = entry, cost = cost, estimate = estimate };
            open.Enqueue(next, estimate);
        }
    }

    /// <summary>
    /// The point of an edge that makes the way between two points shortest. Midpoints mislead on long edges.
    /// </summary>
    static Vector3 BestCrossing(Vector3 a, Vector3 b, Vector3 from, Vector3 to)
    {
        float before = MathF.Abs(Side(a, b, from)), after = MathF.Abs(Side(a, b, to));
        var crossing = before + after > 0 ? Maths.Lerp(from, to, before / (before + after)) : from;
        var along = (b - a).flat;
        return Maths.Lerp(a, b, Vector3.Dot(crossing - a, along) / along.LengthSquared());
    }

    /// <summary>
    /// What a search knows of a triangle. It counts only while its number is that of the current search.
    /// </summary>
    struct Visit
    {
        public int search, cameFrom;
        public Vector3 entry;
        public float cost, estimate;
        public bool isSettled;
    }
}
