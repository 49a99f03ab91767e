/*
 * Casts a capsule along a direction against one solid and reports the outcome with the contact's
 * point, normal and distance. Cast chooses the way: a capsule with thickness, or any capsule
 * target, is advanced step by step on the measured gap, while a thin one is a ray from its end a,
 * solved directly against a box or triangle. After a miss, the hit holds nothing to rely on.
 */
namespace ZuEngine;

enum CastOutcome
{
    Missed,
    Hit,
    StartedInside,
}

// Directions have length 1. In a hit, the gap's distance is how far the cast travelled.
readonly partial struct Convex
{
    const float Touching = 2e-5f;

    /// <summary>A cast that closes in more slowly than this, per metre, is sliding past.</summary>
    public const float Grazing = 1e-4f;

    const int MostAdvances = 32;

    /// <summary>Moves a capsule, which may be as thin as a point, towards this solid.</summary>
    public CastOutcome Cast(in Convex capsule, Vector3 direction, float reach, out Gap hit)
    {
        if (kind == ConvexKind.Capsule || capsule.radius > Touching) return Advance(capsule, direction, reach, out hit);
        if (kind == ConvexKind.Box) return CastRayAtBox(capsule.a, direction, reach, out hit);

        bool isHit = Nearest.RayMeetsTriangle(capsule.a, direction, a, b, c, out float distance) && distance <= reach;
        var normal = Vector3.Cross(b - a, c - a).normalized;
        // Turns the normal against the ray, so that a triangle stops it from either side.
        hit = new Gap(distance, capsule.a + direction * distance, normal * -Maths.Sign(Vector3.Dot(normal, direction)));
        return isHit ? CastOutcome.Hit : CastOutcome.Missed;
    }

    // The gap between convex solids is a convex function of the travel, so Newton's steps never overshoot.
    CastOutcome Advance(in Convex capsule, Vector3 direction, float reach, out Gap hit)
    {
        hit = default;
        float travel = 0;
        for (int i = 0; i < MostAdvances; i++)
        {
            var gap = GapTo(capsule.a + direction * travel, capsule.b + direction * travel);
            float left = gap.distance - capsule.radius;
            // A later gap without a normal leaves the previous one in place, so the hit keeps a
            // usable direction.
            if (i == 0 || gap.normal != Vector3.Zero) hit = gap;
            hit = hit with { distance = travel };
            if (left <= 0) return i == 0 ? CastOutcome.StartedInside : CastOutcome.Hit;

            float closing = -Vector3.Dot(gap.normal, direction);
            // Tested before the touching distance, so a capsule resting on a floor and moving
            // level misses it instead of being stopped.
            if (closing < Grazing) return CastOutcome.Missed;
            if (left < Touching) break;

            // With 1 left and a closing rate of 0.5, the travel grows by 2.
            travel += left / closing;
            if (travel > reach) return CastOutcome.Missed;
        }

        return CastOutcome.Hit;
    }

    CastOutcome CastRayAtBox(Vector3 origin, Vector3 direction, float reach, out Gap hit)
    {
        var undo = rotation.inverse;
        Vector3 start = undo * (origin - a), along = undo * direction;
        hit = new Gap(0, origin, -direction);
        float enter = float.NegativeInfinity, leave = float.PositiveInfinity;
        int face = 0;
        for (int axis = 0; axis < 3; axis++)
        {
            // A ray parallel to these faces would divide by zero; it misses outside them, and
            // between them the axis sets no limit.
            if (along[axis] == 0)
            {
                if (MathF.Abs(start[axis]) > b[axis]) return CastOutcome.Missed;
                continue;
            }

            // The face the ray leaves by. With a half extent of 1, a start of -3 and a direction
            // of 1, it enters at 2 and leaves at 4.
            float side = MathF.CopySign(b[axis], along[axis]);
            float near = (-side - start[axis]) / along[axis];
            if (near > enter) (enter, face) = (near, axis);
            leave = MathF.Min(leave, (side - start[axis]) / along[axis]);
        }

        // Entering one pair of faces after leaving another means the ray passes beside the box.
        if (enter > leave || leave < 0 || enter > reach) return CastOutcome.Missed;
        if (enter < 0) return CastOutcome.StartedInside;

        var normal = Vector3.Zero;
        normal[face] = -Maths.Sign(along[face]);
        hit = new Gap(enter, origin + direction * enter, rotation * normal);
        return CastOutcome.Hit;
    }
}
