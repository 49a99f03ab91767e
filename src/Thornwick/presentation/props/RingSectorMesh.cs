/*
 * Builds a flat mesh in the XZ plane at the first tick, so later changes to the fields have no
 * effect. The mesh belongs to this component, which destroys it at its own end.
 */
namespace Thornwick;

/// <summary>Gives the renderer beside it a flat sector of a ring.</summary>
public sealed class RingSectorMesh : Behaviour
{
    public float Radius = 6;
    public float innerRadius = 3;
    public float angleDegree = 360;
    public int Segments = 60;

    Mesh? mesh;

    protected override void FirstTick() => Get<MeshRenderer>().mesh = mesh = Build();

    protected override void Destroyed() => mesh.OrNull()?.DestroyNow();

    Mesh Build()
    {
        // Both ends of the sweep need a pair of points, even where they meet at 360 degrees: 60
        // segments give 122 positions.
        var positions = new Vector3[2 * Segments + 2];
        float sweep = angleDegree * Maths.ToRadians;
        for (int k = 0; k <= Segments; k++)
        {
            var (sine, cosine) = MathF.SinCos(sweep - k * sweep / Segments);
            var outwards = new Vector3(cosine, 0, sine);
            (positions[2 * k], positions[2 * k + 1]) = (outwards * Radius, outwards * innerRadius);
        }

        List<int> triangles = new(6 * Segments);
        for (int b = 0; b < 2 * Segments; b += 2) triangles.AddRange([b, b + 3, b + 1, b + 2, b + 3, b]);
        // The texture is laid flat over the whole disc, centred on (0.5, 0.5). With radii 6 and 3,
        // the outer edge lies 0.5 from that centre and the inner edge 0.25.
        return new()
        {
            positions = positions,
            uv = Array.ConvertAll(positions, position => new Vector2(0.5f) + position.xz / Radius * 0.5f),
            triangles = [.. triangles],
        };
    }
}
