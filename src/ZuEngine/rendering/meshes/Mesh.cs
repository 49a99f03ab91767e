namespace ZuEngine;

/// <summary>
/// Triangles, whose front is the side from which they run clockwise. A channel is either empty or has one entry for
/// each position. Call <see cref="Apply"/> after changing any.
/// </summary>
public sealed partial class Mesh : GraphicsAsset
{
    [NotStored] public Vector3[] positions = [], normals = [];
    [NotStored] public Vector4[] tangents = [];
    [NotStored] public PackedColor[] colors = [];

    /// <summary>The lit shaders read <c>uv2</c> as (glow, sway in the wind).</summary>
    [NotStored] public Vector2[] uv = [], uv2 = [], uv3 = [], uv4 = [];

    [NotStored] public BoneWeight[] boneWeights = [];

    /// <summary>For each bone, from the mesh's space to that bone's at rest.</summary>
    [NotStored] public Matrix4x4[] bindPoses = [];

    /// <summary>One list of triangle indices for each material.</summary>
    [NotStored] public int[][] submeshes = [];

    /// <summary>How many indices at the end of the last submesh are trim, which the shadow pass leaves out.</summary>
    public int trimIndexCount;

    Bounds? knownBounds;

    public int vertexCount => positions.Length;

    /// <summary>All submeshes together. Setting this leaves a single submesh.</summary>
    public int[] triangles
    {
        get => submeshes.Length == 1 ? submeshes[0] : [.. submeshes.SelectMany(indices => indices)];
        set => submeshes = [value];
    }

    public Bounds bounds => knownBounds ??= Measure();

    public override void Apply()
    {
        knownBounds = null;
        base.Apply();
    }

    /// <summary>Gives each vertex the mean direction of its triangles, weighted by their area.</summary>
    public void ComputeNormals()
    {
        normals = new Vector3[vertexCount];
        int[] indices = triangles;
        for (int i = 0; i + 2 < indices.Length; i += 3)
        {
            var corner = positions[indices[i]];
            var normal = Vector3.Cross(positions[indices[i + 1]] - corner, positions[indices[i + 2]] - corner);
            foreach (int index in indices.AsSpan(i, 3)) normals[index] += normal;
        }

        foreach (ref var normal in normals.AsSpan()) normal = normal == default ? default : normal / normal.Length();
        Apply();
    }

    Bounds Measure()
    {
        if (vertexCount == 0) return default;

        Vector3 min = positions[0], max = min;
        foreach (var position in positions) (min, max) = (Vector3.Min(min, position), Vector3.Max(max, position));
        return Bounds.Between(min, max);
    }
}
