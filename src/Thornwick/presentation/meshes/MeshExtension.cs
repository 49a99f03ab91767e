/*
 * Extracts one submesh into a mesh of its own. GetSubmesh reads the source into one Vertices
 * record and fills a second with the vertices that the triangles refer to, renumbering the indices
 * on the way. AssignTo then writes the second record to the new mesh. Channels that the source
 * lacks stay null throughout, so the result lacks them too.
 */
namespace ZuMaterialAtlasingTool;

public static class MeshExtension
{
    /// <summary>
    /// One submesh with only the vertices that it uses, in order of first use; null if there is no such submesh.
    /// </summary>
    public static Mesh? GetSubmesh(this Mesh aMesh, int aSubMeshIndex)
    {
        if (aSubMeshIndex < 0 || aSubMeshIndex >= aMesh.submeshes.Length) return null;

        Vertices source = new(aMesh), target = new();
        Dictionary<int, int> newIndices = [];
        // A vertex is copied when its index first appears, and later uses look up the new number.
        // Indices 7, 3, 9, 9, 3, 5 become 0, 1, 2, 2, 1, 3, and four vertices are copied. An empty
        // submesh gives an empty mesh, not null.
        int[] triangles = Array.ConvertAll(
            aMesh.submeshes[aSubMeshIndex],
            index => newIndices.TryGetValue(index, out int known)
                ? known
                : newIndices[index] = target.Add(source, index));
        var mesh = new Mesh();
        target.AssignTo(mesh);
        mesh.triangles = triangles;
        mesh.Apply();
        return mesh;
    }

    /// <summary>Every channel of some vertices. An absent channel is null.</summary>
    public sealed class Vertices
    {
        public List<Vector3>? verts, normals;
        public List<Vector2>? uv1, uv2, uv3, uv4;
        public List<Vector4>? tangents;
        public List<PackedColor>? colors;
        public List<BoneWeight>? boneWeights;

        public Vertices() => verts = [];

        public Vertices(Mesh aMesh)
        {
            (verts, normals, tangents) =
                (CreateList(aMesh.positions), CreateList(aMesh.normals), CreateList(aMesh.tangents));
            (uv1, uv2) = (CreateList(aMesh.uv), CreateList(aMesh.uv2));
            (uv3, uv4) = (CreateList(aMesh.uv3), CreateList(aMesh.uv4));
            (colors, boneWeights) = (CreateList(aMesh.colors), CreateList(aMesh.boneWeights));
        }

        /// <summary>
        /// An empty array counts as an absent channel, so Copy never indexes into it.
        /// </summary>
        public static List<T>? CreateList<T>(T[]? aSource) => aSource is { Length: > 0 } ? [.. aSource] : null;

        public static void Copy<T>(ref List<T>? aDest, List<T>? aSource, int aIndex)
        {
            // The destination list is created with the first value. A source channel that is
            // present must have an entry for aIndex, or the indexer throws.
            if (aSource != null) (aDest ??= []).Add(aSource[aIndex]);
        }

        /// <summary>Appends one vertex of the other record, and returns its index here.</summary>
        public int Add(Vertices aOther, int aIndex)
        {
            // Read before the copies: the count before appending is the position that the new
            // vertex gets.
            int index = verts?.Count ?? 0;
            Copy(ref verts, aOther.verts, aIndex);
            Copy(ref uv1, aOther.uv1, aIndex);
            Copy(ref uv2, aOther.uv2, aIndex);
            Copy(ref uv3, aOther.uv3, aIndex);
            Copy(ref uv4, aOther.uv4, aIndex);
            Copy(ref normals, aOther.normals, aIndex);
            Copy(ref tangents, aOther.tangents, aIndex);
            Copy(ref colors, aOther.colors, aIndex);
            Copy(ref boneWeights, aOther.boneWeights, aIndex);
            return index;
        }

        /// <summary>The mesh keeps 32-bit indices, so no count of vertices needs a wider format.</summary>
        public void AssignTo(Mesh aTarget)
        {
            aTarget.positions = [.. verts ?? []];
            Assign(ref aTarget.uv, uv1);
            Assign(ref aTarget.uv2, uv2);
            Assign(ref aTarget.uv3, uv3);
            Assign(ref aTarget.uv4, uv4);
            Assign(ref aTarget.normals, normals);
            Assign(ref aTarget.tangents, tangents);
            Assign(ref aTarget.colors, colors);
            Assign(ref aTarget.boneWeights, boneWeights);
            aTarget.Apply();

            // A null list leaves the target's own array in place, so assigning to a mesh that
            // already has data does not clear its absent channels.
            static void Assign<T>(ref T[] channel, List<T>? values) => channel = values?.ToArray() ?? channel;
        }
    }
}
