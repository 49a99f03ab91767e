namespace ZuEngine;

/// <summary>Receives the hits of a cast, and may shorten the cast as it goes.</summary>
interface IHitCollector
{
    void Take(in CastHit hit, CastOutcome outcome, ref float reach);
}

/// <summary>Keeps the nearest hit on a collider that the cast did not start inside.</summary>
struct NearestHit : IHitCollector
{
    public CastHit nearest;

    public void Take(in CastHit hit, CastOutcome outcome, ref float reach)
    {
        if (outcome == CastOutcome.Hit) (nearest, reach) = (hit, hit.distance);
    }
}

/// <summary>Keeps the nearest hit on each collider, for as many colliders as there is room.</summary>
ref struct EveryHit(Span<CastHit> hits, Vector3 direction, bool keepsStartOverlaps) : IHitCollector
{
    readonly Span<CastHit> hits = hits;
    public int count;

    public void Take(in CastHit hit, CastOutcome outcome, ref float reach)
    {
        if (outcome == CastOutcome.StartedInside && !keepsStartOverlaps) return;

        int index = 0;
        while (index < count && !ReferenceEquals(hits[index].collider, hit.collider)) index++;
        if (index == hits.Length || (index < count && hits[index].distance <= hit.distance)) return;

        hits[index] = outcome == CastOutcome.StartedInside ? hit with { normal = -direction } : hit;
        count = Math.Max(count, index + 1);
    }
}
