using System.Runtime.InteropServices;

namespace ZuEngine.Navigation;

/// <summary>
/// A walker's way to a goal. It is searched for again only when either end has left the known corridor.
/// </summary>
sealed class NavPath
{
    /// <summary>
    /// A turn this near counts as taken if the way on is clear, so that a walker does not aim at its own feet.
    /// </summary>
    const float TurnRadius = 0.2f;

    /// <summary>How far around the walker the corridor is mended rather than searched for.</summary>
    const float Nearby = 1;

    readonly List<int> corridor = new(256);
    readonly List<Vector3> turns = new(64);
    Vector3 start;

    public Vector3 goal { get; private set; }
    public Vector3 nextTurn { get; private set; }
    public float length { get; private set; }

    public void Forget() => corridor.Clear();

    public void Update(NavMap map, NavPlace from, NavPlace to)
    {
        // One who has strayed a little is led back, since fresh searches might take turns at two ways round a house.
        bool isKept = corridor.Count > 0 && corridor[^1] == to.triangle
            && Vector3.Distance(from.point, start) < Nearby && Splice(map, from, start);
        if (!isKept) map.FindCorridor(from, to, corridor);

        start = from.point;
        map.FindTurns(start, goal = to.point, corridor, turns);

        // The corridor may wind round a corner in the open that the walker is passing on the other side.
        int ahead = FirstTurnBeyond(Nearby);
        if (ahead > 0 && Splice(map, from, Maths.MoveTowards(turns[ahead - 1], turns[ahead], Nearby)))
            map.FindTurns(start, goal, corridor, turns);

        int next = FirstTurnBeyond(TurnRadius);
        while (next > 0 && !CanCutTo(map, from, turns[next])) next--;
        nextTurn = turns[next];
        length = Vector3.Distance(start, turns[0]);
        for (int i = 1; i < turns.Count; i++) length += Vector3.Distance(turns[i - 1], turns[i]);
    }

    /// <summary>
    /// Where a move that would overshoot the next turn ends instead: on that corner, and already on its far side.
    /// </summary>
    public NavPlace? RoundTurn(NavMap map, Vector3 movement)
    {
        var toTurn = (nextTurn - start).flat;
        if (toTurn.LengthSquared() > movement.LengthSquared() || Maths.Angle(toTurn, movement) > 45) return null;

        for (int i = corridor.Count - 1; i >= 0; i--)
        {
            if (map.CornerAt(corridor[i], nextTurn) is not { } corner) continue;

            corridor.RemoveRange(0, i);
            start = corner.point;
            return corner;
        }

        return null;
    }

    // Walking away from the first turn would bring it back into force, and the walker would shuttle to and fro.
    bool CanCutTo(NavMap map, NavPlace from, Vector3 turn) =>
        Vector3.Dot((turns[0] - start).flat, turn - start) >= 0
        && !map.Trace(ref from, Maths.MoveTowards(start, turn, TurnRadius), out _);

    int FirstTurnBeyond(float distance)
    {
        int index = 0;
        while (index < turns.Count - 1 && Vector2.Distance(start.xz, turns[index].xz) < distance) index++;
        return index;
    }

    /// <summary>Replaces the corridor's beginning with a straight walk, as far along as that walk touches it.</summary>
    bool Splice(NavMap map, NavPlace from, Vector3 towards)
    {
        using var walk = ScratchList<int>.Rent();
        map.Trace(ref from, towards, out _, walk);

        int joint = -1, kept = 0;
        for (int i = 0; i < walk.Count; i++)
        {
            int own = corridor.IndexOf(walk[i]);
            if (own > joint) (joint, kept) = (own, i);
            foreach (int neighbour in map.NeighboursOf(walk[i]))
            {
                int beside = corridor.IndexOf(neighbour);
                if (beside > joint) (joint, kept) = (beside, i + 1);
            }
        }

        if (joint < 0) return false;

        corridor.RemoveRange(0, joint);
        corridor.InsertRange(0, CollectionsMarshal.AsSpan(walk)[..kept]);
        return true;
    }
}
