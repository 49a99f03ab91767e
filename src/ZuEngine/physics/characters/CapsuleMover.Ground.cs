namespace ZuEngine;

sealed partial class CapsuleMover
{
    /// <summary>Ground this near counts as touched, even by a character in the air.</summary>
    const float TouchDistance = 0.03f;

    /// <summary>How far to either side of an edge its two surfaces are looked for.</summary>
    const float EdgeOffset = 0.03f;

    /// <summary>
    /// Finds the ground and settles on it. A character that was standing follows it down steps and slopes.
    /// </summary>
    public GroundReport ProbeGround(bool wasStanding)
    {
        var start = position;
        float reach = wasStanding ? MathF.Max(stepHeight + TouchDistance, shape.radius) : TouchDistance;
        if (!Advance(Vector3.down, reach, out var hit))
        {
            position = start;
            return GroundReport.none;
        }

        var footing = Judge(hit);
        if (!footing.isStable && FindFloorAtFootOf(hit, reach - hit.distance) is { } floor) (hit, footing) = floor;

        bool isOverhanging = wasStanding && footing is { isStable: true, isLedge: true };
        if (!footing.isStable || isOverhanging) position = start;
        if (!footing.isStable && hit.distance > TouchDistance) return GroundReport.none;

        driver?.OnGroundHit(hit.collider, hit.normal, hit.point, ref footing);
        return new GroundReport
        {
            collider = hit.collider,
            point = hit.point,
            normal = footing.isStable ? footing.outerNormal : hit.normal,
            innerNormal = footing.innerNormal,
            outerNormal = footing.outerNormal,
            isStable = footing.isStable,
            isSnapPrevented = isOverhanging,
        };
    }

    /// <summary>
    /// Beside a steep slope, the probe may touch the slope just before the floor that carries the capsule.
    /// </summary>
    (CastHit, Footing)? FindFloorAtFootOf(CastHit slope, float reach)
    {
        var downhill = Vector3.down.ProjectOnPlane(slope.normal).normalized;
        if (!Advance(downhill, MathF.Min(reach, 2 * TouchDistance), out var hit)) return null;

        var footing = Judge(hit);
        return footing.isStable ? (hit, footing) : null;
    }

    // On an edge, the normal of the touch is that of the capsule's round end, so the surfaces beside it are asked.
    Footing Judge(in CastHit hit)
    {
        var inward = hit.normal.flat.normalized * EdgeOffset;
        var footing =
            new Footing { isStable = IsWalkable(hit.normal), innerNormal = hit.normal, outerNormal = hit.normal };
        if (hit.normal.Y > Convex.Grazing && inward != Vector3.Zero)
        {
            bool hasInner = FindSurface(hit.point + inward, out var inner);
            bool hasOuter = FindSurface(hit.point - inward, out var outer) && IsWalkable(outer.normal)
                && MathF.Abs(outer.point.Y - hit.point.Y) < 2 * EdgeOffset;
            if (hasOuter) footing.outerNormal = outer.normal;
            footing.innerNormal = hasInner ? inner.normal : footing.outerNormal;
            footing.isLedge = !hasInner;
            footing.isStable |= hasOuter && hasInner && IsWalkable(inner.normal);
        }

        driver?.ProcessHitStabilityReport(
            hit.collider, hit.normal, hit.point, position, capsule.transform.rotation, ref footing);
        return footing;
    }

    /// <summary>The surface at a point's height, or up to a step below it.</summary>
    bool FindSurface(Vector3 point, out CastHit surface)
    {
        const float Above = 3 * EdgeOffset;
        var ray = Convex.Sphere(point + Vector3.up * Above, 0);
        return CastAtObstacles(ray, Vector3.down, Above + stepHeight + EdgeOffset, out surface);
    }
}
