namespace ZuEngine.Navigation;

/// <summary>Questions about the meshes of all live <see cref="NavSurface"/>s.</summary>
public static class Nav
{
    /// <summary>The area index of everything that the bake makes. An area mask without its bit finds nothing.</summary>
    public const int WalkableArea = 0;

    public const int AllAreas = -1;

    /// <summary>A point that should be on the mesh may be this far off: a player hugs walls, and jumps.</summary>
    internal const float Leeway = 4;

    internal static readonly List<NavMap> maps = [];

    /// <summary>The point of the mesh that is nearest, if it lies within the distance.</summary>
    public static bool FindNearest(Vector3 point, out NavHit hit, float maxDistance, int areaMask = AllAreas)
    {
        var map = Locate(point, maxDistance, areaMask, out var place);
        hit = map == null ? new(point, float.PositiveInfinity) : new(place.point, Vector3.Distance(point, place.point));
        return map != null;
    }

    /// <summary>
    /// Walks straight along the mesh and returns true when its edge is in the way. The hit is where the walk ended,
    /// either way. A walk that starts nowhere near the mesh is blocked at its start.
    /// </summary>
    public static bool CastRay(Vector3 from, Vector3 to, out NavHit hit, int areaMask = AllAreas)
    {
        hit = new NavHit(from, 0);
        if (!to.isFinite || Locate(from, Leeway, areaMask, out var place) is not { } map) return true;

        bool isBlocked = map.Trace(ref place, to, out var normal);
        hit = new NavHit(place.point, Vector3.Distance(from, place.point), normal);
        return isBlocked;
    }

    /// <summary>The nearest point on the rim of the patch of mesh that a point stands on.</summary>
    public static bool FindNearestEdge(Vector3 point, out NavHit hit, int areaMask = AllAreas)
    {
        var map = Locate(point, Leeway, areaMask, out var place);
        hit = map?.NearestEdge(place) ?? new NavHit(point, float.PositiveInfinity);
        return map != null;
    }

    public static NavTriangulation Triangulate()
    {
        Vector3[] vertices = [.. maps.SelectMany(map => map.WeldedCorners())];
        int[] areas = [.. Enumerable.Repeat(WalkableArea, vertices.Length / 3)];
        return new NavTriangulation(vertices, [.. Enumerable.Range(0, vertices.Length)], areas);
    }

    internal static NavMap? Locate(Vector3 point, float maxDistance, int areaMask, out NavPlace place)
    {
        place = default;
        if (!point.isFinite || !(maxDistance >= 0) || (areaMask & (1 << WalkableArea)) == 0) return null;

        NavMap? nearest = null;
        foreach (var map in maps)
        {
            if (map.NearestPlace(point, maxDistance) is not { } found) continue;

            (nearest, place, maxDistance) = (map, found, Vector3.Distance(point, found.point));
        }

        return nearest;
    }
}
