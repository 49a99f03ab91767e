namespace ZuEngine;

/// <summary>
/// Merges the meshes of things that never move. Each is still culled and switched by itself, and neighbours that are
/// both visible are drawn in one call.
/// </summary>
public static class StaticBatcher
{
    /// <summary>Metres. Batches stay this local so that they can be sorted from near to far.</summary>
    const float CellSize = 16;

    /// <summary>
    /// Takes the mesh renderers of exactly these entities, apart from any that are in a batch already.
    /// </summary>
    public static void Merge(IEnumerable<Entity> entities)
    {
        var cells = entities.Select(entity => entity.Find<MeshRenderer>()).OfType<MeshRenderer>().Distinct()
            .Where(renderer => renderer.mesh != null && renderer.batch == null)
            .GroupBy(renderer => Vector2.Round(renderer.bounds.center.xz / CellSize));
        foreach (var cell in cells) MergeCell([.. cell]);
    }

    static void MergeCell(List<MeshRenderer> members)
    {
        var batch = new Mesh { name = "Static batch" };
        List<Vector3> positions = [], normals = [];
        List<Vector2> uv = [], uv2 = [];
        List<PackedColor> colors = [];
        List<int> indices = [];
        foreach (var member in members)
        {
            var (mesh, matrix, first) = (member.mesh!, member.transform.localToWorld, positions.Count);
            var normalMatrix = Matrix4x4.Transpose(member.transform.worldToLocal);
            (member.batch, member.firstIndexInBatch) = (batch, indices.Count);
            foreach (int index in mesh.triangles) indices.Add(first + index);
            if (matrix.GetDeterminant() < 0)
            {
                for (int i = member.firstIndexInBatch; i < indices.Count; i += 3) indices.Reverse(i, 3);
            }

            foreach (var position in mesh.positions) positions.Add(Vector3.Transform(position, matrix));
            foreach (var normal in Filled(mesh.normals, Vector3.UnitY))
                normals.Add(Vector3.TransformNormal(normal, normalMatrix).normalized);
            colors.AddRange(Filled(mesh.colors, PackedColor.white));
            uv.AddRange(Filled(mesh.uv, default));
            uv2.AddRange(Filled(mesh.uv2, default));

            T[] Filled<T>(T[] channel, T absent) =>
                channel.Length > 0 ? channel : [.. Enumerable.Repeat(absent, mesh.vertexCount)];
        }

        (batch.positions, batch.normals, batch.colors) = ([.. positions], [.. normals], [.. colors]);
        (batch.uv, batch.uv2, batch.triangles) = ([.. uv], [.. uv2], [.. indices]);
    }
}
