using Jitter2.Collision;
using Jitter2.LinearMath;

namespace ZuEngine;

// Distances are worked out in closed form: the normals of an iterative search are too noisy to walk on.
readonly partial struct Convex
{
    /// <summary>The gap to a segment. Its normal is zero when the segment passes through the solid's core.</summary>
    public Gap GapTo(Vector3 from, Vector3 to)
    {
        var (own, other) = kind switch
        {
            ConvexKind.Capsule => Nearest.BetweenSegments(a, b, from, to),
            ConvexKind.Box => NearestOnBox(from, to),
            _ => Nearest.BetweenTriangleAndSegment(a, b, c, from, to),
        };
        var normal = (other - own).normalized;
        return new Gap(Vector3.Distance(own, other) - radius, own + normal * radius, normal);
    }

    /// <summary>
    /// The gap to a capsule's surface: negative when they overlap, and with a way out however deeply.
    /// </summary>
    public Gap GapTo(in Convex capsule)
    {
        var gap = GapTo(capsule.a, capsule.b);
        if (gap.normal != Vector3.Zero) return gap with { distance = gap.distance - capsule.radius };

        bool isFound = NarrowPhase.MprEpa(
            this, capsule, JQuaternion.Identity, JVector.Zero, out var point, out _, out var normal, out float depth);
        return isFound && ((Vector3)normal).isFinite && !((Vector3)normal).isNearZero
            ? new Gap(-depth, point, normal)
            : new Gap(-capsule.radius, gap.point, Vector3.up);
    }

    (Vector3 own, Vector3 other) NearestOnBox(Vector3 from, Vector3 to)
    {
        var undo = rotation.inverse;
        var start = undo * (from - a);
        var along = undo * (to - from);
        float t = from == to ? 0 : Nearest.AlongSegmentToBox(start, along, b);
        var local = start + along * t;
        var other = from + (to - from) * t;

        // Going back from the segment keeps the offset exact beside a large box.
        return (other + rotation * (Vector3.Clamp(local, -b, b) - local), other);
    }
}
