using ZuEngine.Navigation;
using ZuUtility;

namespace Thornwick;

/// <summary>Where a mob can go and how good a place is. Lower scores are better.</summary>
public static class AIUtility
{
    /// <summary>An angle score below this counts as no crowding at all.</summary>
    const float Uncrowded = 1.05f;

    /// <summary>Whether nothing blocks the line from the viewer's eyes to the other's body.</summary>
    public static bool CanSee(this IUnit viewer, IUnit other) =>
        !Physics.CastLine(viewer.GetSightPosition(), other.GetBodyPosition(), out _, viewer.GetSightObstacleMask());

    /// <summary>Turned about the up axis; positive degrees turn to the right.</summary>
    public static Vector3 Yawed(this Vector3 vector, float degrees) =>
        Quaternion.AngleAxis(degrees, Vector3.up) * vector;

    /// <summary>
    /// Degrees about the up axis, positive only when the turn from the one to the other is to the right: straight
    /// behind counts as a turn to the left.
    /// </summary>
    public static float SignedYaw(Vector3 from, Vector3 to) =>
        Vector3.Cross(from, to).Y > 0 ? Maths.Angle(from, to) : -Maths.Angle(from, to);

    public static float RandomSide() => Rng.value > 0.5f ? 1 : -1;

    /// <summary>As far towards the point as the agent can walk in a straight line.</summary>
    public static Vector3 NavMeshRaycast(NavAgent agent, Vector3 toPosition) =>
        agent.CastRay(toPosition, out var hit) ? hit.position : toPosition;

    /// <summary>False, with the agent's own position, when the way is blocked within the least distance.</summary>
    public static bool NavMeshRaycast(NavAgent agent, Vector3 toPosition, float minDistance, out Vector3 targetPosition)
    {
        bool isBlocked = agent.CastRay(toPosition, out var hit);
        bool hasRoom = !isBlocked || hit.distance > minDistance;
        targetPosition = !isBlocked ? toPosition : hasRoom ? hit.position : agent.position;
        return hasRoom;
    }

    /// <summary>0 when no circle is near.</summary>
    public static float CalculateAvoidanceScore(Vector3 point, float radius, List<Avoidance> avoidances)
    {
        double product = 1;
        foreach (var avoidance in avoidances)
        {
            float reach = avoidance.radius + radius, squaredDistance = Vector3.DistanceSquared(point, avoidance.point);
            if (squaredDistance < 2 * reach * reach) product *= ZuMath.FastExp(-squaredDistance / (reach * reach)) + 1;
        }

        return (float)Math.Max(0, product - 1);
    }

    /// <summary>At least 1.</summary>
    public static float CalculateAngleScore(
        Vector3 point, Vector3 targetPosition, float angleSpread, List<IUnit> neighbours, IUnit finder)
    {
        double product = 1;
        float spread = angleSpread + 180;
        foreach (var neighbour in neighbours)
        {
            if (neighbour == finder) continue;

            var bearing = neighbour.GetPosition() - targetPosition;
            float angle = SignedYaw(point - targetPosition, bearing) + 180;
            product *= (float)ZuMath.FastExp(-angle * angle / (spread * spread)) + 1;
        }

        return ToAngleScore(product);
    }

    /// <summary>Without a fit place, the result is a random point beside the target.</summary>
    public static bool SampleAngleAvoidedPosition(
        SampleAngleAvoidedPositionParam param, out Vector3 result, bool navMeshRaycast)
    {
        var (finder, target, distance, spreadAngle, resolution, angleAvoidance, neighbours, areas) = param;
        var center = target.GetPosition();
        float side = RandomSide(), best = float.PositiveInfinity;
        result = center + Rng.insideSphere.flat;
        bool found = false;

        var radial = (finder.GetPosition() - center).normalized * distance;
        var eyeHeight = Vector3.up * finder.GetSightPositionOffset();
        float angle = 0, step = spreadAngle / resolution;
        for (int i = 0; i < resolution; angle += step * side * (i + 1), side = -side, i++)
        {
            var candidate = center + radial.Yawed(angle);
            if (!Nav.FindNearest(candidate, out var place, distance, areas)) continue;

            var point = navMeshRaycast && Nav.CastRay(center, place.position, out var rim, areas)
                ? rim.position
                : place.position;
            if (Physics.CastLine(
                    target.GetBodyPosition(), point + eyeHeight, out _, finder.GetSightObstacleMask(),
                    TriggerRule.Ignore))
                continue;

            float score = CalculateAngleAvoidPositionScore(point, center, angleAvoidance, neighbours);
            found = true;
            if (score == 1)
            {
                result = point;
                break;
            }

            if (score < best) (result, best) = (point, score);
        }

        return found;
    }

    static float CalculateAngleAvoidPositionScore(
        Vector3 point, Vector3 targetPosition, float angleAvoidance, List<IUnit> neighbours)
    {
        var radial = point - targetPosition;
        double product = 1;
        foreach (var neighbour in neighbours)
        {
            float arc =
                radial.Length() * Maths.Angle(radial, neighbour.GetPosition() - targetPosition) * Maths.ToRadians;
            product *= (float)ZuMath.FastExp(-arc * arc / angleAvoidance) + 1;
        }

        return ToAngleScore(product);
    }

    static float ToAngleScore(double product) => product < Uncrowded ? 1 : (float)product;
}
