/*
 * Finds a place to stand in front of a wall by casting rays, either by sliding a point along the
 * wall or by snapping it there and keeping it between the wall's ends. The public overloads gather
 * their arguments into a WallProbe and lead to the private method of the same name.
 * ClampBetweenSides finds the wall and the floor, then calls CheckForWallAndEdge up to three
 * times; that method gets its sideways correction from Slide and its height from FindFloor. No
 * state is kept between calls, and a false return leaves the result at its default.
 */
namespace Thornwick;

/// <summary>Feels along walls for places to stand against them.</summary>
public static class EnvironmentQuery
{
    /// <summary>
    /// The least tolerance that Slide works with, and the slack allowed when ClampBetweenSides
    /// compares the two ends.
    /// </summary>
    public const float epsilon = 0.01f;

    /// <summary>
    /// Slides a point along a wall, stopping short of its end or of an obstacle. False if the wall is lost.
    /// </summary>
    /// <param name="initialFix">Snaps the point to the wall first.</param>
    public static bool CheckForWallAndEdge(
        Vector3 position, Vector3 forward, Vector3 deltaPosition, bool checkForRight, float checkDistance,
        float checkGroundDistance, float checkOffset, float edgeOffset, float edgeDetectionTolerance, float wallOffset,
        float minWallThickness, LayerMask wallLayer, LayerMask blockLayer, LayerMask floorLayer,
        Collider? ignoredColiider, bool initialFix, out CheckForWallAndEdgeResult checkForWallAndEdgeResult) =>
        CheckForWallAndEdge(
            position, forward, deltaPosition, checkForRight, checkDistance, checkGroundDistance, checkOffset,
            edgeOffset, edgeDetectionTolerance, wallOffset, minWallThickness, wallLayer, blockLayer, floorLayer,
            ignoredColiider, initialFix, out checkForWallAndEdgeResult, checkAlsoForInnerEdge: false,
            checkInnerEdgeOffset: 0);

    /// <inheritdoc cref="CheckForWallAndEdge(Vector3, Vector3, Vector3, bool, float, float, float, float, float, float, float, LayerMask, LayerMask, LayerMask, Collider?, bool, out CheckForWallAndEdgeResult)"/>
    /// <param name="checkAlsoForInnerEdge">A taller part of the wall, felt at the given height, also stops the slide.</param>
    public static bool CheckForWallAndEdge(
        Vector3 position, Vector3 forward, Vector3 deltaPosition, bool checkForRight, float checkDistance,
        float checkGroundDistance, float checkOffset, float edgeOffset, float edgeDetectionTolerance, float wallOffset,
        float minWallThickness, LayerMask wallLayer, LayerMask blockLayer, LayerMask floorLayer,
        Collider? ignoredColiider, bool initialFix, out CheckForWallAndEdgeResult checkForWallAndEdgeResult,
        bool checkAlsoForInnerEdge, float checkInnerEdgeOffset) =>
        CheckForWallAndEdge(
            position, forward, deltaPosition, checkForRight,
            new WallProbe(
                checkDistance, checkGroundDistance, checkOffset, edgeOffset, edgeDetectionTolerance, wallOffset,
                minWallThickness, wallLayer, blockLayer, floorLayer, ignoredColiider),
            initialFix, out checkForWallAndEdgeResult, checkAlsoForInnerEdge, checkInnerEdgeOffset);

    /// <summary>
    /// Snaps a point to the wall ahead and keeps it within the wall's ends. False if there is no room.
    /// </summary>
    public static bool ClampBetweenSides(
        Vector3 position, Vector3 forward, float checkDistance, float checkDistanceAfterSnapped,
        float checkGroundDistance, float checkOffset, float edgeOffset, float edgeDetectionTolerance, float wallOffset,
        float minWallThickness, LayerMask wallLayer, LayerMask blockLayer, LayerMask floorLayer,
        Collider? ignoredColiider, out ClampResult clampResult) =>
        ClampBetweenSides(
            position, forward, checkDistance, checkDistanceAfterSnapped, checkGroundDistance, checkOffset, edgeOffset,
            edgeDetectionTolerance, wallOffset, minWallThickness, wallLayer, blockLayer, floorLayer, ignoredColiider,
            out clampResult, clampAlsoBetweenInnerEdge: false, checkInnerEdgeOffset: 0);

    /// <inheritdoc cref="ClampBetweenSides(Vector3, Vector3, float, float, float, float, float, float, float, float, LayerMask, LayerMask, LayerMask, Collider?, out ClampResult)"/>
    public static bool ClampBetweenSides(
        Vector3 position, Vector3 forward, float checkDistance, float checkDistanceAfterSnapped,
        float checkGroundDistance, float checkOffset, float edgeOffset, float edgeDetectionTolerance, float wallOffset,
        float minWallThickness, LayerMask wallLayer, LayerMask blockLayer, LayerMask floorLayer,
        Collider? ignoredColiider, out ClampResult clampResult, bool clampAlsoBetweenInnerEdge,
        float checkInnerEdgeOffset) =>
        ClampBetweenSides(
            position, forward, checkDistance, checkDistanceAfterSnapped, checkGroundDistance, checkOffset, edgeOffset,
            edgeDetectionTolerance, wallOffset, minWallThickness, wallLayer, blockLayer, floorLayer, ignoredColiider,
            out clampResult, clampAlsoBetweenInnerEdge ? static (_, _) => true : static (_, _) => false,
            checkInnerEdgeOffset);

    /// <inheritdoc cref="ClampBetweenSides(Vector3, Vector3, float, float, float, float, float, float, float, float, LayerMask, LayerMask, LayerMask, Collider?, out ClampResult)"/>
    /// <param name="clampAlsoBetweenInnerEdgeDelegate">Asked once, at the place on the wall, whether taller parts of the wall also count as its ends.</param>
    public static bool ClampBetweenSides(
        Vector3 position, Vector3 forward, float checkDistance, float checkDistanceAfterSnapped,
        float checkGroundDistance, float checkOffset, float edgeOffset, float edgeDetectionTolerance, float wallOffset,
        float minWallThickness, LayerMask wallLayer, LayerMask blockLayer, LayerMask floorLayer,
        Collider? ignoredColiider, out ClampResult clampResult,
        ShouldCheckInnerEdgeDelegate clampAlsoBetweenInnerEdgeDelegate, float checkInnerEdgeOffset) =>
        ClampBetweenSides(
            position, forward,
            new WallProbe(
                checkDistance, checkGroundDistance, checkOffset, edgeOffset, edgeDetectionTolerance, wallOffset,
                minWallThickness, wallLayer, blockLayer, floorLayer, ignoredColiider),
            checkDistanceAfterSnapped, out clampResult, clampAlsoBetweenInnerEdgeDelegate, checkInnerEdgeOffset);

    /// <summary>
    /// Slides first, then looks for the wall again from the new place, because Slide only works out
    /// a position and does not prove that wall and floor are there.
    /// </summary>
    static bool CheckForWallAndEdge(
        Vector3 position, Vector3 forward, Vector3 deltaPosition, bool checkForRight, in WallProbe probe,
        bool initialFix, out CheckForWallAndEdgeResult result, bool checkAlsoForInnerEdge, float checkInnerEdgeOffset)
    {
        result = default;
        var lift = Vector3.up * probe.checkOffset;
        // Without this step position and forward are used as given, so the caller must already
        // stand before the wall and face it.
        if (initialFix)
        {
            if (!Physics.CastRay(position + lift, forward, out var face, probe.checkDistance, probe.wallLayer))
                return false;

            (position, forward) = (face.point - lift + face.normal * probe.wallOffset, -face.normal.flat);
        }

        float? innerEdgeHeight = checkAlsoForInnerEdge ? checkInnerEdgeOffset : null;
        var slid = Slide(position, forward, deltaPosition, checkForRight ? 90 : -90, probe, innerEdgeHeight);
        if (!Physics.CastRay(
                slid.correctedPosition + lift, slid.correctedForward, out var wall, probe.checkDistance,
                probe.wallLayer)
            || !FindFloor(wall.point + wall.normal * probe.wallOffset, probe, out var onFloor))
            return false;

        // The flags come from Slide; position and direction are taken anew from the wall and floor
        // just hit.
        result = slid with { correctedPosition = onFloor, correctedForward = -wall.normal.flat };
        return true;
    }

    static bool ClampBetweenSides(
        Vector3 position, Vector3 forward, in WallProbe probe, float checkDistanceAfterSnapped,
        out ClampResult clampResult, ShouldCheckInnerEdgeDelegate clampAlsoBetweenInnerEdgeDelegate,
        float checkInnerEdgeOffset)
    {
        clampResult = default;
        var origin = position + Vector3.up * probe.checkOffset;
        // The ray stops at the first thing in solidLayers. If that is not on wallLayer, a wall
        // behind it does not count.
        if (!Physics.CastRay(origin, forward, out var wall, probe.checkDistance, probe.solidLayers)
            || !probe.wallLayer.Contains(wall.collider.entity.layer))
            return false;

        forward = -wall.normal.flat;
        if (!FindFloor(wall.point - forward * probe.wallOffset, probe, out position)) return false;

        // Asked at the snapped place, before any clamping. The delegate of CoverPointQuerySystem
        // also notes here whether the wall is low, so taller parts count as ends only for low
        // walls.
        bool checksInnerEdges = clampAlsoBetweenInnerEdgeDelegate(position, forward);
        // The point now stands wallOffset from the wall, so the casts towards it get their own
        // length.
        var near = probe with { checkDistance = checkDistanceAfterSnapped };
        // Right, left, then right again: the left pass may push the point beyond the right limit.
        // Only the last two passes supply the reported flags.
        if (!Clamp(new(false, false, position, forward), toRight: true, out var first)
            || !Clamp(first, toRight: false, out var left) || !Clamp(left, toRight: true, out var right))
            return false;

        // On a wall from 0 to 1 with an edgeOffset of 0.6, the left limit is 0.6 and the right one
        // 0.4: room is -0.2 and the wall is too narrow. On a wall from 0 to 2, a point at 1.8
        // moves to 1.4 and stays there, so room is 0.
        float room = Vector3.Dot(right.correctedPosition - left.correctedPosition, right.correctedForward.Yawed(90));
        if (room < -epsilon) return false;

        clampResult = new(left.edgeFound, right.edgeFound, right.correctedPosition, right.correctedForward);
        return true;

        // Asks for no movement, so Slide only pushes the point back from an end or obstacle that
        // is too near.
        bool Clamp(CheckForWallAndEdgeResult from, bool toRight, out CheckForWallAndEdgeResult to) =>
            CheckForWallAndEdge(
                from.correctedPosition, from.correctedForward, Vector3.Zero, toRight, near, initialFix: false, out to,
                checksInnerEdges, checkInnerEdgeOffset);
    }

    /// <summary>
    /// Tries three limits in turn: an obstacle to the side, the end of the wall, and a taller part
    /// of it. A turn of 90 looks to the right, -90 to the left.
    /// </summary>
    static CheckForWallAndEdgeResult Slide(
        Vector3 position, Vector3 forward, Vector3 delta, float turn, in WallProbe probe, float? innerEdgeHeight)
    {
        var right = forward.Yawed(90);
        var (side, lift) = (turn > 0 ? right : -right, Vector3.up * probe.checkOffset);
        // Reaches past edgeOffset by the tolerance, so a point already set back by exactly
        // edgeOffset still finds the same end. A tolerance of 0.05 and an offset of 0.6 give 0.65.
        float reach = MathF.Max(probe.edgeDetectionTolerance, epsilon) + probe.edgeOffset;
        float travel = MathF.Abs(Vector3.Dot(delta, right));
        // Only the part of delta that runs along the wall moves the point.
        var wanted = position + delta.ProjectOn(right);
        var (beside, inward) = (wanted + side * reach, forward * probe.depth);

        // An obstacle 0.4 to the side, with an edgeOffset of 0.6, puts the point at -0.2: it can
        // be pushed back even when travel is 0.
        if (Feel(position + lift, side, reach + travel, probe.solidLayers, probe, out var block))
            return new(edgeFound: false, wallFound: true, block.point - lift - side * probe.edgeOffset, forward);

        // No wall ahead at that reach suggests that it has ended. The next ray starts there,
        // shifted inward, and runs back to hit the end face; if it misses, the point just goes to
        // wanted.
        if (!Feel(beside + lift, forward, probe.checkDistance, probe.wallLayer, probe, out _))
        {
            if (Physics.CastRay(
                    beside + lift + inward, -side, out var end, 2 * probe.edgeOffset + travel, probe.wallLayer))
            {
                // Takes off the lift and the inward shift, and sets the point edgeOffset back from
                // the end: an end at 0.3 gives -0.3. The normal of the end face points sideways,
                // so turning it by -turn faces the wall again.
                var corner = end.point - lift - end.normal * probe.edgeOffset - inward;
                return new(edgeFound: true, wallFound: false, corner, end.normal.Yawed(-turn).flat);
            }
        }
        else if (innerEdgeHeight is { } height
            && Feel(beside + Vector3.up * height, forward, probe.checkDistance, probe.solidLayers, probe, out _)
            && Physics.CastRay(position + Vector3.up * height + inward, side, out var step, reach, probe.solidLayers))
        {
            // This normal points back towards the point, so it is added where that of an end is
            // subtracted. Both flags stay false: a taller part stops the slide but is not reported
            // as an edge.
            var nook = step.point - Vector3.up * height + step.normal * probe.edgeOffset - inward;
            return new(edgeFound: false, wallFound: false, nook, step.normal.Yawed(turn).flat);
        }

        return new(edgeFound: false, wallFound: false, wanted, forward);
    }

    /// <summary>
    /// Hands on ignoredColiider; the direct calls to Physics.CastRay make no such exception.
    /// </summary>
    static bool Feel(
        Vector3 origin, Vector3 direction, float length, LayerMask layers, in WallProbe probe, out CastHit hit) =>
        PhysicsQuery.SelectiveRaycast(
            origin, direction, out hit, length, layers, probe.ignoredColiider, TriggerRule.Hit);

    static bool FindFloor(Vector3 above, in WallProbe probe, out Vector3 onFloor)
    {
        // The cast starts at probe height, so a checkOffset of 0.75 and a checkGroundDistance of
        // 1.5 accept a floor up to 0.75 below the point's own level.
        bool isFound = Physics.CastRay(above, Vector3.down, out var floor, probe.checkGroundDistance, probe.floorLayer);
        // Takes only the height from the floor, which keeps the distance to the wall. Without a
        // hit the value means nothing, and the callers return false.
        onFloor = above with { Y = floor.point.Y };
        return isFound;
    }
}
