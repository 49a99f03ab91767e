namespace ZuEngine.Navigation;

/// <summary>
/// Walks its entity over the navigation mesh once a frame, and keeps out of other agents' way. It writes the position,
/// never the rotation, and adopts a position that others write. Switched off or off the mesh, it ignores every order.
/// </summary>
public sealed partial class NavAgent : Behaviour
{
    /// <summary>Nearer to the goal than this, the path is done.</summary>
    const float ArrivalDistance = 0.03f;

    public float radius = 0.5f, height = 2;
    public float speed = 3.5f, acceleration = 8;
    public float stoppingDistance;

    /// <summary>Slows down in time for the goal when it steers itself.</summary>
    public bool brakesOnArrival = true;

    /// <summary>The agent with the higher number gives way.</summary>
    public int avoidancePriority = 50;

    public int areaMask = Nav.AllAreas;

    readonly NavPath path = new();
    NavMap? map;
    NavPlace place, goal;
    Vector3 shownPosition, currentVelocity;
    bool isVelocityOrdered, wasMovedByOthers, hasGoal;

    public bool isOnMesh => FindFooting();

    /// <summary>Paths are found within the call that asks for them, so none is ever pending.</summary>
    public bool hasPath => FindFooting() && hasGoal;

    /// <summary>Keeps the path, but does not follow it.</summary>
    public bool isStopped { get; set; }

    /// <summary>Where it stands on the mesh.</summary>
    public Vector3 position => FindFooting() ? place.point : transform.position;

    /// <summary>
    /// Where the path ends, or its own position without one. A point that cannot be reached gives a path to the nearest
    /// that can. Cheap enough to set in every frame.
    /// </summary>
    public Vector3 destination
    {
        get => hasPath ? path.goal : position;
        set
        {
            if (!value.isFinite || !FindFooting()) return;

            hasGoal = true;
            goal = map!.NearestReachable(value, place);
            path.Update(map, place, goal);
        }
    }

    public float remainingDistance => hasPath ? path.length : 0;

    /// <summary>The path's next turn, or its end.</summary>
    public Vector3 nextTurn => hasPath ? path.nextTurn : position;

    /// <summary>Towards the next turn at full speed, whatever <see cref="velocity"/> is; zero without a path.</summary>
    public Vector3 desiredVelocity =>
        hasPath && !isStopped ? (path.nextTurn - place.point).flat.normalized * speed : Vector3.Zero;

    /// <summary>Setting it replaces the agent's own steering for one frame, with or without a path.</summary>
    public Vector3 velocity
    {
        get => currentVelocity;
        set
        {
            if (isLive && value.isFinite) (currentVelocity, isVelocityOrdered) = (value.flat, true);
        }
    }

    public void ClearPath()
    {
        hasGoal = false;
        path.Forget();
    }

    /// <summary>Drops the path and goes to the mesh near a point. Returns false, and stays, if there is none.</summary>
    public bool Teleport(Vector3 point)
    {
        if (!isLive || Nav.Locate(point, Nav.Leeway, areaMask, out var found) is not { } foundMap) return false;

        ClearPath();
        (map, place, currentVelocity) = (foundMap, found, Vector3.Zero);
        Show();
        return true;
    }

    /// <summary><see cref="Nav.CastRay"/> from where the agent stands.</summary>
    public bool CastRay(Vector3 to, out NavHit hit) => Nav.CastRay(position, to, out hit, areaMask);

    protected override void Enabled() => Crowd.Join(this);

    protected override void Disabled()
    {
        Crowd.Leave(this);
        ClearPath();
        (map, currentVelocity, isVelocityOrdered) = (null, Vector3.Zero, false);
    }

    /// <summary>Finds the mesh again if it has changed, or if somebody else has moved the entity.</summary>
    bool FindFooting()
    {
        if (!isLive) return false;

        var shown = transform.position;
        if (map != null && shown == shownPosition && Nav.maps.Contains(map)) return true;

        var oldMap = map;
        wasMovedByOthers = oldMap != null;
        shownPosition = shown;
        map = Nav.Locate(shown, Nav.Leeway, areaMask, out place);
        if (map == null || map != oldMap) ClearPath();
        else if (hasGoal) path.Update(map, place, goal = map.NearestReachable(goal.point, place));
        return map != null;
    }

    void Show()
    {
        if (transform.position != place.point) transform.position = place.point;
        shownPosition = transform.position;
    }
}
