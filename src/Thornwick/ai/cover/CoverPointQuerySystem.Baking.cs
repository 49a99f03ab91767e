using ZuEngine.Navigation;
using ZuUtility;

namespace Thornwick;

// Finding the cover points along the outline of the navigation mesh. Far too slow to run during play.
public sealed partial class CoverPointQuerySystem
{
    /// <summary>Where to look, about this component's position and in its scale.</summary>
    public Bounds bounds;

    /// <summary>Corners of the mesh that are this close count as one.</summary>
    public float precision = 0.01f;

    /// <summary>The spacing of the probes along an edge.</summary>
    public float resolution = 0.05f;

    /// <summary>How often the index may split its volume; the flat index that holds the points needs none.</summary>
    public int splitDepth = 4;

    public NavMeshAreaMask navMeshArea = Nav.AllAreas;
    public float coverPointsDissolveDistance = 1, coverPointNeighbourDistance = 0.75f;
    public float wallOffset = 0.65f, edgeOffset = 0.6f, edgeDetectionTolerance = 0.05f, minWallThickness = 0.2f;

    /// <summary>Heights of the probes: a wall that the second misses is a low one.</summary>
    public float checkForCoverOffset = 0.75f, checkForCrouchCoveringOffset = 1.5f;

    public float coveringCheckGroundDistance = 1.5f;

    /// <summary>The length of the first probe towards a wall, and of those made from right in front of it.</summary>
    public float checkDistance = 2.5f, checkDistanceWhenCovering = 1;

    public LayerMask floorLayer;

    /// <summary>What counts as a wall to hide behind, and what only stands in the way.</summary>
    public LayerMask coverTrigger, coverBlock;

    /// <summary>Carried by the scenes' authored data; aiming round an edge is not checked against it.</summary>
    public LayerMask coverEdgeAimingBlock;

    /// <summary>For drawing the points and their index in the editor.</summary>
    public bool debugCoverPoints = true, debugCoverPointsOctree = true;

    public void Scan()
    {
        var volume = new Bounds(bounds.center + transform.position, bounds.size * transform.worldScale);
        var points = NavMeshUtility.GetNavMeshEdges(navMeshArea, precision)
            .Where(edge => volume.Contains(edge.point1) || volume.Contains(edge.point2))
            .SelectMany(ProbeAlong)
            .ToList();
        Dissolve(points);

        for (int i = 0; i < points.Count; i++) points[i].id = (short)i;
        foreach (var point in points)
        {
            point.neighbourCoverPointInfoID.AddRange(
                from other in points
                where other != point && Vector3.Distance(point.position, other.position) <= coverPointNeighbourDistance
                select other.id);
        }

        coverPointInfos = [.. points];
    }

    /// <summary>
    /// A point that peeks round an edge stands for plain ones, and for those that peek on the same side.
    /// </summary>
    static bool StandsFor(CoverPointInfo kept, CoverPointInfo other) =>
        !other.coverEdgePeeking || (kept.coverEdgePeeking && kept.leftEdgeCovering == other.leftEdgeCovering);

    /// <summary>
    /// The places along an edge at which a wall is looked for, both ends included and at most a resolution apart. An
    /// edge of no length is looked at once, at its place.
    /// </summary>
    public static IEnumerable<Vector3> ProbePoints(Vector3 point1, Vector3 point2, float resolution)
    {
        var dir = point2 - point1;
        float len = dir.Length();
        int n = Maths.CeilingToInt(len / resolution);
        for (int j = 0; j <= n; j++) yield return point1 + dir.normalized * (n > 0 ? len / n * j : 0);
    }

    IEnumerable<CoverPointInfo> ProbeAlong(NavMeshEdge edge) => ProbePoints(edge.point1, edge.point2, resolution)
        .Select(node => CheckForCover(node, edge.normal.flat))
        .OfType<CoverPointInfo>();

    CoverPointInfo? CheckForCover(Vector3 node, Vector3 outward)
    {
        bool isLow = false;
        bool isAtWall = EnvironmentQuery.ClampBetweenSides(
            node, outward, checkDistance, checkDistanceWhenCovering, coveringCheckGroundDistance, checkForCoverOffset,
            edgeOffset, edgeDetectionTolerance, wallOffset, minWallThickness, coverTrigger, coverBlock, floorLayer,
            null, out var place, NoteWhetherLow, checkForCrouchCoveringOffset);
        return isAtWall && (isLow || place.leftEdgeFound || place.rightEdgeFound)
            ? new(isLow, place.leftEdgeFound, place.rightEdgeFound, place.clampedPosition, place.correctedForward)
            : null;

        bool NoteWhetherLow(Vector3 position, Vector3 forward) => isLow = !Physics.CastRay(
            position + Vector3.up * checkForCrouchCoveringOffset, forward, out _, checkDistanceWhenCovering,
            coverTrigger);
    }

    void Dissolve(List<CoverPointInfo> points)
    {
        for (int i = 0; i < points.Count; i++)
        {
            var kept = points[i];
            points.RemoveAll(other => other != kept && StandsFor(kept, other)
                && Vector3.Distance(kept.position, other.position) < coverPointsDissolveDistance);
            i = points.IndexOf(kept);
        }
    }
}
