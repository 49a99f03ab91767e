/*
 * Turns a shape's faces into an indexed mesh, and wraps that in a rigid or a skinned renderer.
 * ToMesh filters the faces, sums normals for smooth corners, then merges equal corners into
 * vertices and cuts the faces into triangles. ToEntity and ToSkin both build on it.
 */
namespace Thornwick.Authoring;

public sealed partial class Shape
{
    /// <summary>With any corner on a bone the mesh is skinned, and the other corners follow bone 0.</summary>
    public Mesh ToMesh(string name)
    {
        var solid = Array.FindAll(faces, face => face[0].sight != Sight.Far && AreaOf(face).LengthSquared() > 1e-16f);
        var blended = SmoothNormals(solid);
        Dictionary<(Corner, Vector3), int> known = [];
        List<(Corner corner, Vector3 normal)> vertices = [];
        List<int> indices = [];
        // Trim must come last, because trimIndexCount gives only a length, not a start.
        foreach (var face in solid.OrderBy(face => face[0].isTrim))
        {
            var flat = Unit(AreaOf(face));
            int[] ring = Array.ConvertAll(face, corner =>
            {
                // Vertices are shared only if the normal and all corner data match: a plain box
                // has 24, or 8 when smooth.
                var vertex = (corner, corner.isSmooth ? Unit(blended[Noise.CellOf(corner.position)]) : flat);
                if (known.TryAdd(vertex, vertices.Count)) vertices.Add(vertex);
                return known[vertex];
            });
            // A fan, which relies on convex faces; a quad gives 0 1 2 and 0 2 3.
            for (int i = 2; i < ring.Length; i++) indices.AddRange([ring[0], ring[i - 1], ring[i]]);
        }

        return new Mesh
        {
            name = name,
            triangles = [.. indices],
            trimIndexCount = solid.Where(face => face[0].isTrim).Sum(face => 3 * (face.Length - 2)),
            positions = [.. vertices.Select(vertex => vertex.corner.position)],
            normals = [.. vertices.Select(vertex => vertex.normal)],
            colors = [.. vertices.Select(vertex => (PackedColor)vertex.corner.color)],
            uv = Channel(corner => corner.uv),
            uv2 = Channel(corner => new Vector2(corner.glow, corner.sway)),
            boneWeights = Array.ConvertAll(Channel(corner => corner.skin), skin => skin ?? BoneWeight.Of(0)),
        };

        T[] Channel<T>(Func<Corner, T> read)
        {
            T[] values = [.. vertices.Select(vertex => read(vertex.corner))];
            // A channel with nothing but defaults stays empty; for skin, that leaves the mesh
            // without bone weights.
            return values.All(value => EqualityComparer<T>.Default.Equals(value, default)) ? [] : values;
        }
    }

    public Entity ToEntity(string name, Material material) =>
        new Entity(name).With(new MeshRenderer { mesh = ToMesh(name), material = material });

    /// <summary>Binds to the bones as they stand now, with the shape in world space.</summary>
    public SkinnedRenderer ToSkin(string name, Material material, params Transform[] bones)
    {
        var mesh = ToMesh(name);
        // Pose the bones before the call, and pass them in the order of the shape's bone numbers.
        mesh.bindPoses = Array.ConvertAll(bones, bone => bone.worldToLocal);
        return new() { mesh = mesh, material = material, bones = [.. bones], rootBone = bones[0] };
    }

    static Vector3 Unit(Vector3 vector) => vector.LengthSquared() > 0 ? vector / vector.Length() : Vector3.up;

    static Dictionary<Vector3, Vector3> SmoothNormals(Corner[][] faces)
    {
        Dictionary<Vector3, Vector3> sums = [];
        foreach (var face in faces)
        {
            // Unit normals let small faces count as much as large ones.
            foreach (var cell in face.Where(corner => corner.isSmooth).Select(corner => Noise.CellOf(corner.position)))
                sums[cell] = sums.GetValueOrDefault(cell) + Unit(AreaOf(face));
        }

        return sums;
    }
}
