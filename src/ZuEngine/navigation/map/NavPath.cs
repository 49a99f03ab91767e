namespace ZuEngine.Navigation;

/// <summary>A walker's way to a goal. It is searched for again only when either end has left the known corridor.</summary>
sealed class NavPath
{
    /// <summary>A turn this near counts as taken, so that a walker neither aims at its own feet nor doubles back.</summary>
    const float TurnRadius = 0.2f;

    readonly List<int> corridor = new(256);
    readonly List<Vector3> turns = new(64);

    public Vector3 goal { get; private set; }
    public Vector3 nextTurn { get; private set; }
    public float length { get; private set; }

    public void Forget() => corridor.Clear();

    public void Update(NavMap map, NavPlace from, NavPlace to)
    {
        int first = corridor.IndexOf(from.triangle);
        if (first >= 0 && corridor[^1] == to.triangle) corridor.RemoveRange(0, first);
        else map.FindCorridor(from, to, corridor);

        map.FindTurns(from.point, goal = to.point, corridor, turns);
        length = Vector3.Distance(from.point, turns[0]);
        for (int i = 1; i < turns.Count; i++) length += Vector3.Distance(turns[i - 1], turns[i]);

        int next = 0;
        while (next < turns.Count - 1 && Vector2.Distance(from.point.xz, turns[next].xz) < TurnRadius) next++;
        nextTurn = turns[next];
    }
}
