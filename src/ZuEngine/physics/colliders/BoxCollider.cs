/*
 * Hands over one box with world-space half extents, worked out from the transform at each call;
 * setting a measure marks the placed pieces stale.
 */
namespace ZuEngine;

/// <summary>A box that turns and scales with its entity.</summary>
public sealed class BoxCollider : Collider
{
    [field: Stored]
    public Vector3 center { get; set => Reshape(ref field, value); }

    [field: Stored]
    public Vector3 size { get; set => Reshape(ref field, value); } = Vector3.One;

    internal override void AddSolids(List<Convex> solids) =>
        solids.Add(Convex.Box(transform.ToWorldPoint(center), size * transform.worldScale / 2, transform.rotation));
}
