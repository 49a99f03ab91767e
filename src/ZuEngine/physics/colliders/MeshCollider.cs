namespace ZuEngine;

/// <summary>The triangles of a mesh, solid from both sides. Meant for scenery that stays where it is.</summary>
public sealed class MeshCollider : Collider
{
    [field: Stored]
    public Mesh? mesh { get; set => Reshape(ref field, value); }

    internal override void AddSolids(List<Convex> solids)
    {
        if (mesh == null) return;

        foreach (int[] indices in mesh.submeshes)
        {
            for (int i = 0; i + 2 < indices.Length; i += 3)
                solids.Add(Convex.Triangle(Corner(indices[i]), Corner(indices[i + 1]), Corner(indices[i + 2])));
        }
    }

    Vector3 Corner(int index) => transform.ToWorldPoint(mesh!.positions[index]);
}
