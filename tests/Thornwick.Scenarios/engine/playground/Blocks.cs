/*
 * Collects boxes as vertices, colours and optional bone weights through chained Add calls, and
 * ToMesh copies them into a mesh with a single submesh.
 */
namespace Thornwick.Scenarios;

/// <summary>Gathers coloured boxes into a mesh, so that what is seen is exactly what collides.</summary>
sealed class Blocks
{
    static readonly Vector3[] sides =
        [Vector3.right, Vector3.left, Vector3.up, Vector3.down, Vector3.forward, Vector3.back];

    readonly List<Vector3> positions = [], normals = [];
    readonly List<PackedColor> colors = [];
    readonly List<BoneWeight> weights = [];
    readonly List<int> indices = [];

    public Blocks Add(Vector3 center, Vector3 size, Color color, int? bone = null)
    {
        foreach (var normal in sides)
        {
            // Rotating the components of an axis gives another axis at right angles: (1, 0, 0)
            // becomes (0, 0, 1).
            Vector3 across = new(normal.Y, normal.Z, normal.X), along = Vector3.Cross(normal, across);
            // Read before this side's corners are added, so the count is the index of its first
            // one. Sides share no corners, which keeps normals flat: 24 vertices and 36 indices a
            // box.
            indices.AddRange(new[] { 0, 1, 2, 0, 2, 3 }.Select(index => positions.Count + index));
            foreach (var corner in new[] { -across - along, across - along, across + along, along - across })
            {
                positions.Add(center + (normal + corner) * size / 2);
                normals.Add(normal);
                colors.Add(color);
                // Weights must match positions one to one, so give a bone for all boxes of a mesh
                // or for none.
                if (bone is { } index) weights.Add(BoneWeight.Of(index));
            }
        }

        return this;
    }

    public Mesh ToMesh(string name) => new()
    {
        name = name,
        positions = [.. positions],
        normals = [.. normals],
        colors = [.. colors],
        boneWeights = [.. weights],
        submeshes = [[.. indices]],
    };
}
