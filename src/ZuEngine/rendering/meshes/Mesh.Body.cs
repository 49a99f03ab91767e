/*
 * Converts the mesh's arrays to a binary glTF body and back. WriteBody stores each non-empty
 * channel as an accessor named after its key, and ReadBody finds it again by that name, so the
 * keys and element types on both sides must agree. Submeshes travel as the primitives of one glTF
 * mesh, in order. Store and Load move raw bytes without converting elements, and ReadBody ends
 * with Apply because it has replaced the channels.
 */
using System.Runtime.InteropServices;
using SharpGLTF.Memory;
using SharpGLTF.Schema2;
using SharpGLTF.Validation;

namespace ZuEngine;

// glTF is right-handed. The node mirrors x, so viewers show the model the right way round from unconverted data.
public sealed partial class Mesh : IBinaryAsset
{
    const string BindPosesName = "bindPoses";

    public string bodyExtension => "glb";

    public byte[] WriteBody()
    {
        var model = ModelRoot.CreateModel();
        Dictionary<string, Accessor> channels = [];
        Channel("POSITION", positions, DimensionType.VEC3);
        Channel("NORMAL", normals, DimensionType.VEC3);
        Channel("TANGENT", tangents, DimensionType.VEC4);
        Channel("COLOR_0", colors, DimensionType.VEC4, EncodingType.UNSIGNED_BYTE, isNormalised: true);
        Vector2[][] coordinates = [uv, uv2, uv3, uv4];
        for (int i = 0; i < coordinates.Length; i++) Channel($"TEXCOORD_{i}", coordinates[i], DimensionType.VEC2);
        Channel("WEIGHTS_0", Array.ConvertAll(boneWeights, skin => skin.weights), DimensionType.VEC4);
        Channel("JOINTS_0", Array.ConvertAll(boneWeights, PackBones), DimensionType.VEC4, EncodingType.UNSIGNED_BYTE);
        if (bindPoses.Length > 0) Store(model, BindPosesName, bindPoses, new(DimensionType.MAT4, EncodingType.FLOAT));

        // Without vertices no glTF mesh is made and the submeshes are not written, though the node
        // still is.
        var stored = vertexCount == 0 ? null : model.CreateMesh(name);
        foreach (int[] indices in stored == null ? [] : submeshes)
        {
            var primitive = stored!.CreatePrimitive();
            // The primitives share the same accessors, so the vertex data is stored once however
            // many submeshes there are.
            foreach (var (key, accessor) in channels) primitive.SetVertexAccessor(key, accessor);
            // An empty submesh keeps its primitive but gets no index accessor. Load turns that
            // back into an empty array, so later submeshes keep their position and with it their
            // material.
            if (indices.Length == 0) continue;

            primitive.SetIndexAccessor(
                Store(model, "indices", indices, new(DimensionType.SCALAR, EncodingType.UNSIGNED_INT)));
        }

        var node = model.UseScene(0).CreateNode(name);
        (node.Mesh, node.LocalMatrix) = (stored, Matrix4x4.CreateScale(-1, 1, 1));
        return [.. model.WriteGLB(new WriteSettings { Validation = ValidationMode.Skip })];

        void Channel<T>(
            string key, T[] data, DimensionType size, EncodingType type = EncodingType.FLOAT, bool isNormalised = false)
            where T : struct
        {
            if (data.Length > 0) channels[key] = Store(model, key, data, new(size, type, isNormalised));
        }
    }

    public void ReadBody(byte[] body)
    {
        var model = ModelRoot.ParseGLB(body, new ReadSettings { Validation = ValidationMode.Skip });
        (positions, normals) = (Channel<Vector3>("POSITION"), Channel<Vector3>("NORMAL"));
        (tangents, colors) = (Channel<Vector4>("TANGENT"), Channel<PackedColor>("COLOR_0"));
        (uv, uv2) = (Channel<Vector2>("TEXCOORD_0"), Channel<Vector2>("TEXCOORD_1"));
        (uv3, uv4) = (Channel<Vector2>("TEXCOORD_2"), Channel<Vector2>("TEXCOORD_3"));
        // Zip pairs bones with weights by vertex and stops at the shorter of the two channels.
        boneWeights = [.. Channel<uint>("JOINTS_0").Zip(Channel<Vector4>("WEIGHTS_0"), UnpackBones)];
        bindPoses = Channel<Matrix4x4>(BindPosesName);
        submeshes = [.. model.LogicalMeshes.SelectMany(mesh => mesh.Primitives)
            .Select(p => Load<int>(p.IndexAccessor))];
        // With 4 vertices, indices 0 to 3 pass, while -1 or 4 throws before Apply is reached.
        if (submeshes.Any(indices => indices.AsSpan().ContainsAnyExceptInRange(0, vertexCount - 1)))
            throw new InvalidDataException($"The mesh \"{name}\" refers to vertices that it does not have");

        Apply();

        T[] Channel<T>(string key) where T : struct =>
            Load<T>(model.LogicalAccessors.FirstOrDefault(accessor => accessor.Name == key));
    }

    /// <summary>
    /// Each index takes one byte, bone0 the lowest, so it must lie between 0 and 255. Bones 1, 2,
    /// 0, 0 become 1 + 2 * 256 = 513, and UnpackBones gets 1 from the low byte and 2 from the next.
    /// </summary>
    static uint PackBones(BoneWeight skin) =>
        (uint)(skin.bone0 | skin.bone1 << 8 | skin.bone2 << 16 | skin.bone3 << 24);

    static BoneWeight UnpackBones(uint bones, Vector4 weights) =>
        new((byte)bones, (byte)(bones >> 8), (byte)(bones >> 16), (byte)(bones >> 24), weights);

    static Accessor Store<T>(ModelRoot model, string key, T[] data, AttributeFormat format) where T : struct
    {
        var accessor = model.CreateAccessor(key);
        // Each accessor gets a buffer view of its own, starting at offset 0 with the elements
        // packed tightly. Load depends on this.
        accessor.SetData(model.UseBufferView(MemoryMarshal.AsBytes(data.AsSpan()).ToArray()), 0, data.Length, format);
        return accessor;
    }

    /// <summary>
    /// Reinterprets the whole buffer view and ignores the accessor's offset, count and format, so T
    /// must have the same layout as the type that was stored. A missing accessor gives an empty
    /// array, which is how an absent channel is represented.
    /// </summary>
    static T[] Load<T>(Accessor? accessor) where T : struct =>
        accessor == null ? [] : MemoryMarshal.Cast<byte, T>(accessor.SourceBufferView.Content.AsSpan()).ToArray();
}
