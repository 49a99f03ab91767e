namespace ZuEngine;

// Directions may have any length, and distances may be infinite. A query with no direction, no distance left or a
// value that is not a number finds nothing. Those that fill a buffer return the count, and drop what does not fit.
public static partial class Physics
{
    /// <summary>The nearest hit, passing over colliders that the ray starts inside.</summary>
    public static bool CastRay(Vector3 origin, Vector3 direction, out CastHit hit, float distance, LayerMask layers,
        TriggerRule triggers = TriggerRule.Default) =>
        CastSphere(origin, 0, direction, out hit, distance, layers, triggers);

    /// <summary>The hit nearest to <paramref name="from"/>, passing over colliders that it lies inside.</summary>
    public static bool CastLine(Vector3 from, Vector3 to, out CastHit hit, LayerMask layers,
        TriggerRule triggers = TriggerRule.Default) =>
        CastRay(from, to - from, out hit, Vector3.Distance(from, to), layers, triggers);

    /// <summary>The nearest hit, passing over colliders that the sphere overlaps at the start.</summary>
    public static bool CastSphere(Vector3 origin, float radius, Vector3 direction, out CastHit hit, float distance,
        LayerMask layers, TriggerRule triggers = TriggerRule.Default)
    {
        var collector = new NearestHit();
        Cast(new Ray(origin, direction), radius, distance, new(layers, triggers), ref collector);
        hit = collector.nearest;
        return hit.collider is not null;
    }

    /// <summary>
    /// One hit for each collider, in no order. One that is overlapped at the start is hit at distance 0.
    /// </summary>
    public static int CastSphereAll(Vector3 origin, float radius, Vector3 direction, Span<CastHit> hits, float distance,
        LayerMask layers, TriggerRule triggers = TriggerRule.Default)
    {
        var ray = new Ray(origin, direction);
        var collector = new EveryHit(hits, ray.direction, keepsStartOverlaps: radius > 0);
        Cast(ray, radius, distance, new(layers, triggers), ref collector);
        return collector.count;
    }

    public static int FindInSphere(Vector3 center, float radius, Collider?[] found, LayerMask layers,
        TriggerRule triggers = TriggerRule.Default) =>
        FindIn(Convex.Sphere(center, radius), found, new(layers, triggers));

    public static int FindInBox(Vector3 center, Vector3 halfSize, Quaternion rotation, Collider?[] found,
        LayerMask layers, TriggerRule triggers = TriggerRule.Default) =>
        FindIn(Convex.Box(center, halfSize, rotation), found, new(layers, triggers));

    /// <summary>The two points are the centres of the capsule's round ends.</summary>
    public static int FindInCapsule(Vector3 from, Vector3 to, float radius, Collider?[] found, LayerMask layers,
        TriggerRule triggers = TriggerRule.Default) =>
        FindIn(Convex.Capsule(from, to, radius), found, new(layers, triggers));

    static void Cast<T>(Ray ray, float radius, float distance, QueryFilter filter, ref T collector)
        where T : struct, IHitCollector, allows ref struct
    {
        bool isSound = distance > 0 && float.IsFinite(radius) && ray.origin.isFinite && ray.direction.isFinite;
        if (!isSound || ray.direction == Vector3.Zero) return;

        if (catchesUpBeforeQueries) CatchUp();
        CollisionTree.Cast(ray, MathF.Max(radius, 0), MathF.Min(distance, float.MaxValue), filter, ref collector);
    }

    static int FindIn(in Convex solid, Collider?[] found, QueryFilter filter)
    {
        if (!solid.isSound) return 0;

        if (catchesUpBeforeQueries) CatchUp();
        using var all = ScratchList<Collider>.Rent();
        CollisionTree.FindOverlapping(solid, filter, all);
        int count = Math.Min(all.Count, found.Length);
        for (int i = 0; i < count; i++) found[i] = all[i];
        return count;
    }
}
