/*
 * Turns the capsule's measures into one world-space solid, computed anew at each read, so it
 * follows the transform without any cached state.
 */
namespace ZuEngine;

/// <summary>A cylinder with round ends.</summary>
public class CapsuleCollider : Collider
{
    [field: Stored]
    public Vector3 center { get; set => Reshape(ref field, value); }

    [field: Stored]
    public float radius { get; set => Reshape(ref field, value); } = 0.5f;

    /// <summary>From tip to tip.</summary>
    [field: Stored]
    public float height { get; set => Reshape(ref field, value); } = 2;

    /// <summary>The local direction from one end to the other.</summary>
    [field: Stored]
    public Vector3 axis { get; set => Reshape(ref field, value); } = Vector3.UnitY;

    internal Convex solid
    {
        get
        {
            Vector3 scale = Vector3.Abs(transform.worldScale), along = axis.normalized;
            // Leaves the scale across the axis, whose largest part widens the radius. With the
            // default measures and a scale of (1, 3, 2), the radius is 1 and the half length 3 - 1
            // = 2. A capsule shorter than its width becomes a sphere.
            var across = scale * (Vector3.One - along * along);
            float worldRadius = radius * MathF.Max(across.X, MathF.Max(across.Y, across.Z));
            float halfLength = MathF.Max(height / 2 * (scale * along).Length() - worldRadius, 0);
            Vector3 middle = transform.ToWorldPoint(center), half = transform.rotation * along * halfLength;
            return Convex.Capsule(middle - half, middle + half, worldRadius);
        }
    }

    internal override void AddSolids(List<Convex> solids) => solids.Add(solid);
}
