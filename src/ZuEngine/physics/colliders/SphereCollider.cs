/*
 * Hands over one sphere in world space, computed from the transform at each call.
 */
namespace ZuEngine;

/// <summary>A sphere that grows with the largest of its entity's scales.</summary>
public sealed class SphereCollider : Collider
{
    [field: Stored]
    public Vector3 center { get; set => Reshape(ref field, value); }

    [field: Stored]
    public float radius { get; set => Reshape(ref field, value); } = 0.5f;

    internal override void AddSolids(List<Convex> solids)
    {
        // Mirroring must not turn the radius negative: a scale of (1, -3, 2) makes 0.5 into 1.5.
        var scale = Vector3.Abs(transform.worldScale);
        float largest = MathF.Max(scale.X, MathF.Max(scale.Y, scale.Z));
        solids.Add(Convex.Sphere(transform.ToWorldPoint(center), radius * largest));
    }
}
