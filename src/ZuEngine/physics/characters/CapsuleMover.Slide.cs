namespace ZuEngine;

sealed partial class CapsuleMover
{
    const int MostSlides = 6;
    const float ShortestMove = 1e-4f;

    /// <summary>The least way forward that lands the capsule's round end on a step rather than beside it.</summary>
    const float ShortestStride = 0.02f;

    /// <summary>Moves for a time, sliding along what is in the way, and returns what is left of the velocity.</summary>
    /// <param name="ground">The normal of the stable ground that the capsule walks on; null in the air.</param>
    public Vector3 Slide(Vector3 velocity, float seconds, Vector3? ground, bool canStep)
    {
        var wish = velocity;
        Vector3? lastWall = null;
        for (int i = 0; i < MostSlides; i++)
        {
            float speed = velocity.Length();
            if (speed * seconds < ShortestMove || !Advance(velocity / speed, speed * seconds, out var hit)) break;

            seconds -= hit.distance / speed;
            var footing = Judge(hit);
            driver?.OnMovementHit(hit.collider, hit.normal, hit.point, ref footing);
            if (footing.isStable && IsWalkable(hit.normal))
            {
                velocity = LayOn(hit.normal, velocity, keepsSpeed: ground != null);
                if (ground != null) ground = hit.normal;
                continue;
            }

            if (canStep && StepUp(hit, velocity.flat * seconds)) return velocity.flat;

            velocity = Deflect(velocity, hit.normal, ground, lastWall);
            lastWall = hit.normal;

            // Turning back against the wish is what makes a character shiver in a corner.
            if (ground != null && Vector3.Dot(velocity, wish) <= 0) return Vector3.Zero;
        }

        return velocity;
    }

    /// <summary>Keeps the heading, so that a slope neither steers a character nor lets a fall slip down it.</summary>
    static Vector3 LayOn(Vector3 normal, Vector3 velocity, bool keepsSpeed)
    {
        var along = velocity with { Y = -Vector3.Dot(velocity.flat, normal) / normal.Y };
        return along.normalized * (keepsSpeed ? velocity : velocity.flat).Length();
    }

    static Vector3 Deflect(Vector3 velocity, Vector3 normal, Vector3? ground, Vector3? lastWall)
    {
        // On foot, anything too steep to walk on is a wall, and the way on is the line where it meets the ground.
        var slid =
            ground is { } floor ? velocity.ProjectOn(Vector3.Cross(normal, floor)) : SlideInAir(velocity, normal);
        if (lastWall is not { } other || Vector3.Dot(slid, other) > -ShortestMove) return slid;

        return ground != null ? Vector3.Zero : velocity.ProjectOn(Vector3.Cross(normal, other));
    }

    /// <summary>
    /// A steep slope pushes only sideways, so that leaning on it neither climbs it nor breaks a fall.
    /// </summary>
    static Vector3 SlideInAir(Vector3 velocity, Vector3 normal)
    {
        var outward = normal.flat;
        if (normal.Y <= 0 || outward.isNearZero) return velocity.ProjectOnPlane(normal);

        return (velocity - outward * (Vector3.Dot(velocity, normal) / outward.LengthSquared()))
            .ClampLength(velocity.Length());
    }

    /// <summary>Tries the rest of a move as up, forward and down, and keeps it if that ends on stable ground.</summary>
    bool StepUp(in CastHit obstacle, Vector3 stride)
    {
        var start = position;
        float highest = feet + stepHeight + TouchDistance;
        var forward = stride.normalized;
        if (obstacle.normal.Y < -0.1f || Vector3.Dot(forward, obstacle.normal) >= 0) return false;

        Advance(Vector3.up, stepHeight, out _);
        float lift = position.Y - start.Y;
        bool isBlocked = Advance(forward, MathF.Max(stride.Length(), ShortestStride), out var ahead)
            && ahead.distance < ShortestStride;
        if (!isBlocked && Advance(Vector3.down, lift + Margin, out var landing)
            && landing.point.Y <= highest && position.Y > start.Y + Margin && Judge(landing).isStable)
            return true;

        position = start;
        return false;
    }
}
