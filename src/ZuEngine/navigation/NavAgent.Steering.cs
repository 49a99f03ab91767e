namespace ZuEngine.Navigation;

public sealed partial class NavAgent
{
    /// <summary>The gap at which agents begin to walk around each other.</summary>
    internal const float LookAhead = 1.2f;

    /// <summary>The speed at which overlapping agents part, for each metre of overlap.</summary>
    const float Stiffness = 12;

    /// <summary>
    /// Pushing stays below this share of an agent's speed, so that it gets past in the narrowest lane.
    /// </summary>
    const float StrongestPush = 0.85f;

    Vector3 sidestep, push;

    /// <summary>Its position as of the last <see cref="Steer"/>.</summary>
    internal Vector3 spot => place.point;

    /// <summary>Chooses this frame's velocity, before any other agent is considered.</summary>
    internal void Steer(float seconds)
    {
        sidestep = push = Vector3.Zero;
        if (!FindFooting()) currentVelocity = Vector3.Zero;
        else if (!isVelocityOrdered) currentVelocity = hasGoal ? FollowPath(seconds) : Vector3.Zero;
    }

    /// <summary>An agent that stands still is never shoved: it may be a turret, or another peer's to move.</summary>
    internal void Avoid(NavAgent other)
    {
        if (currentVelocity.isNearZero || map != other.map || MathF.Abs(spot.Y - other.spot.Y) > height) return;

        var offset = (other.spot - spot).flat;
        float room = radius + other.radius, gap = offset.Length() - room;
        bool otherGivesWay = !other.currentVelocity.isNearZero && other.avoidancePriority > avoidancePriority;
        if (gap > LookAhead || otherGivesWay) return;

        // Agents on the very same spot need opposite ways out.
        var towards = offset.isNearZero ? Vector3.right * Maths.Sign(other.instanceID - instanceID) : offset.normalized;
        if (gap < 0) push += towards * (gap * Stiffness);

        var heading = currentVelocity.normalized;
        var right = Vector3.Cross(Vector3.up, heading);
        float ahead = Vector3.Dot(offset, heading), across = Vector3.Dot(offset, right);
        bool isClosing = Vector3.Dot(currentVelocity - other.currentVelocity, towards) > 0;
        if (hasGoal && isClosing && ahead > 0 && ahead < path.length && MathF.Abs(across) < room)
        {
            float urgency = Maths.Clamp01(1 - gap / LookAhead) * (1 - MathF.Abs(across) / room);
            sidestep -= right * (Maths.Sign(across) * urgency);
        }
    }

    internal void Walk(float seconds)
    {
        bool staysPut = wasMovedByOthers && currentVelocity.isNearZero;
        isVelocityOrdered = wasMovedByOthers = false;
        if (map == null || staysPut) return;

        float pace = currentVelocity.Length();
        if (pace > 0)
        {
            var heading = (currentVelocity.normalized + sidestep.ClampLength(1)).normalized;
            var movement = (heading * pace + push.ClampLength(pace * StrongestPush)).ClampLength(pace) * seconds;
            place = (hasGoal ? path.RoundTurn(map, movement) : null) ?? map.Slide(place, movement);
            if (hasGoal) path.Update(map, place, goal);
        }

        if (hasGoal && path.length < ArrivalDistance) ClearPath();
        Show();
    }

    Vector3 FollowPath(float seconds)
    {
        float left = path.length - stoppingDistance;
        float wanted = isStopped || left <= 0 ? 0 : speed;
        if (brakesOnArrival && left > 0) wanted = MathF.Min(wanted, MathF.Sqrt(2 * acceleration * left));

        // Only the pace has inertia; a heading with inertia would circle round near goals.
        float pace = Maths.MoveTowards(currentVelocity.Length(), wanted, acceleration * seconds);
        return (path.nextTurn - place.point).flat.normalized * MathF.Min(pace, path.length / seconds);
    }
}
