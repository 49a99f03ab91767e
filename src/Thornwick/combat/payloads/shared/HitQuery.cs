namespace Thornwick;

/// <summary>
/// The physics queries of payloads. A query writes into the caller's fixed buffer, or a shared one, and hands back a
/// list that is the caller's own until it is disposed, since a hit may set off another attack in the middle of the walk.
/// </summary>
public static class HitQuery
{
    public const int AreaLimit = 16, SweepLimit = 32;

    /// <summary>How far behind a flying body its sweeps begin, so that no surface slips between two steps.</summary>
    public const float StepOverlap = 0.1f;

    static readonly Collider?[] colliders = new Collider?[AreaLimit];
    static readonly CastHit[] hits = new CastHit[SweepLimit];

    /// <summary>What overlaps the sphere, in the query's order; colliders beyond the buffer's size are not seen.</summary>
    public static ScratchList<Collider> InSphere(
        Vector3 center, float radius, LayerMask layers, Collider?[]? buffer = null)
    {
        buffer ??= colliders;
        var found = ScratchList<Collider>.Rent();
        int count = Physics.FindInSphere(center, radius, buffer, layers);
        for (int i = 0; i < count; i++) found.Add(buffer[i]!);
        Array.Clear(buffer, 0, count);
        return found;
    }

    /// <summary>One entry for each collider, so a unit with two is listed twice.</summary>
    public static ScratchList<IDamageReceiver> ReceiversInSphere(
        Vector3 center, float radius, LayerMask layers, Collider?[]? buffer = null)
    {
        var receivers = ScratchList<IDamageReceiver>.Rent();
        using var found = InSphere(center, radius, layers, buffer);
        foreach (var collider in found)
        {
            if (collider.Find<IDamageReceiver>() is { } receiver) receivers.Add(receiver);
        }

        return receivers;
    }

    /// <summary>The nearest unit that the caster can hit and that no scenery hides from the point.</summary>
    public static IDamageReceiver? NearestEnemy(
        IUnit caster, Vector3 from, float range, List<IDamageReceiver>? except = null)
    {
        IDamageReceiver? nearest = null;
        float least = float.MaxValue;
        using var receivers = ReceiversInSphere(from, range, GameLayer.UnitMask);
        foreach (var receiver in receivers)
        {
            var body = receiver.GetBodyPosition();
            float distance = Vector3.DistanceSquared(from, body);
            if (distance < least && caster.CanHit(receiver) && except?.Contains(receiver) != true
                && !Physics.CastLine(from, body, out _, GameLayer.EnvironmentMask, TriggerRule.Ignore))
                (nearest, least) = (receiver, distance);
        }

        return nearest;
    }

    /// <summary>All that a sphere meets, in no order. Without a radius it is a ray.</summary>
    public static ScratchList<CastHit> Along(Vector3 origin, float radius, Vector3 direction, float distance,
        LayerMask layers, int limit = SweepLimit, CastHit[]? into = null, TriggerRule triggers = TriggerRule.Ignore)
    {
        var buffer = (into ?? hits).AsSpan(0, Math.Min(limit, (into ?? hits).Length));
        int count = Physics.CastSphereAll(origin, MathF.Max(radius, 0), direction, buffer, distance, layers, triggers);
        var found = ScratchList<CastHit>.Rent();
        found.AddRange(buffer[..count]);
        buffer.Clear();
        return found;
    }

    /// <summary>
    /// The first accepted collider that a flying body meets in one step. Without a radius it is a point.
    /// </summary>
    public static CastHit? InStep(
        Ray path, float length, float radius, LayerMask layers, Predicate<Collider>? accepts = null)
    {
        float lead = MathF.Max(radius, 0) + StepOverlap;
        var start = path.PointAt(-lead);
        CastHit hit;
        bool isHit = radius > 0
            ? PhysicsQuery.SelectiveSphereCast(
                start, radius, path.direction, out hit, length + lead, layers, accepts, TriggerRule.Ignore)
            : PhysicsQuery.SelectiveRaycast(
                start, path.direction, out hit, length + lead, layers, accepts, TriggerRule.Ignore);
        if (isHit) return hit;
        if (accepts == null || radius <= 0) return null;

        // A sweep passes over what it starts in, and a muzzle can be inside an enemy who stands close.
        using var touching = InSphere(path.origin, radius, layers);
        return touching.Find(accepts) is { } unit ? new CastHit(unit, path.origin, -path.direction, lead) : null;
    }
}
