/*
 * Every public overload runs the same private loop, Cast, and they differ only in the shape of the
 * cast and in the rule that accepts a collider. Cast asks the physics engine for the next hit,
 * tests its collider against the rule, and either returns it or moves the start past it and
 * shortens the distance left. The rule travels as a value beside a static function, so the lambdas
 * capture nothing.
 */
namespace Thornwick;

/// <summary>
/// Casts that pass through unwanted colliders by starting again just behind them. The distance of a hit is measured
/// from the last such start.
/// </summary>
public static class PhysicsQuery
{
    public const float epsilon = 0.01f;

    public static bool SelectiveRaycast(Vector3 origin, Vector3 direction, out CastHit hitInfo, float distance,
        LayerMask layerMask, Predicate<Collider>? condition,
        TriggerRule queryTriggerInteraction) =>
        Cast(origin, null, direction, out hitInfo, distance, layerMask, queryTriggerInteraction, condition, Meets);

    public static bool SelectiveSphereCast(Vector3 origin, float radius, Vector3 direction, out CastHit hitInfo,
        float distance, LayerMask layerMask, Predicate<Collider>? condition,
        TriggerRule queryTriggerInteraction) =>
        Cast(origin, radius, direction, out hitInfo, distance, layerMask, queryTriggerInteraction, condition, Meets);

    /// <summary>
    /// With null as the ignored collider, the first hit is accepted.
    /// </summary>
    public static bool SelectiveRaycast(Vector3 origin, Vector3 direction, out CastHit hitInfo, float distance,
        LayerMask layerMask, Collider? ignoredColiider,
        TriggerRule queryTriggerInteraction) =>
        Cast(origin, null, direction, out hitInfo, distance, layerMask, queryTriggerInteraction, ignoredColiider,
            static (ignored, collider) => collider != ignored);

    /// <summary>
    /// The list is searched from its start for each hit, so it should stay short. An empty one
    /// accepts the first hit.
    /// </summary>
    public static bool SelectiveRaycast(Vector3 origin, Vector3 direction, out CastHit hitInfo, float distance,
        LayerMask layerMask, List<Collider> ignoredColiiders,
        TriggerRule queryTriggerInteraction) =>
        Cast(origin, null, direction, out hitInfo, distance, layerMask, queryTriggerInteraction, ignoredColiiders,
            static (ignored, collider) => !ignored.Contains(collider));

    /// <summary>
    /// No condition means that any collider will do.
    /// </summary>
    static bool Meets(Predicate<Collider>? condition, Collider collider) => condition == null || condition(collider);

    static bool Cast<TRule>(Vector3 origin, float? radius, Vector3 direction, out CastHit hit, float distance,
        LayerMask layers, TriggerRule triggers, TRule rule, Func<TRule, Collider, bool> accepts)
    {
        // The check on distance covers both a caller's zero or negative length and a length used
        // up by earlier hits. A null radius selects the ray.
        while (distance > 0 && (radius is { } size
            ? Physics.CastSphere(origin, size, direction, out hit, distance, layers, triggers)
            : Physics.CastRay(origin, direction, out hit, distance, layers, triggers)))
        {
            if (accepts(rule, hit.collider)) return true;

            // The step past the surface keeps the next cast from starting on the collider just
            // rejected. With 10 to go and a ray hit rejected at 4, the next ray starts 4.01 along
            // and has 5.99 left. Normalizing makes the step the same length whatever the length of
            // the direction.
            origin = hit.point + direction.normalized * epsilon;
            distance -= hit.distance + epsilon;
        }

        // Clears the last rejected hit, so that a failed cast does not hand it to the caller.
        hit = default;
        return false;
    }
}
