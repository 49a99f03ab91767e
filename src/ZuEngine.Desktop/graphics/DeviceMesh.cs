/*
 * Uploads a mesh's vertex channels and indices into device buffers, and draws ranges of them. Of
 * returns the copy held by the asset while its version still matches, and otherwise builds a new
 * one, whose base constructor disposes of the old. The constructor records buffers and layout in
 * one vertex array, so Draw only has to bind that array.
 */
using Raylib_cs;

namespace ZuEngine.Desktop;

/// <summary>A mesh on the device. The attribute numbers are those of common.glsl and object.glsl.</summary>
sealed unsafe class DeviceMesh : DeviceCopy
{
    public const uint Position = 0, Uv = 1, Normal = 2, Tint = 3, Uv2 = 4, Bones = 5, Weights = 6;

    readonly uint vertexArray = Rlgl.LoadVertexArray();
    readonly List<uint> buffers = [];

    DeviceMesh(Mesh mesh) : base(mesh)
    {
        Rlgl.EnableVertexArray(vertexArray);
        Channel(Position, mesh.positions, 3, Gl.Float);
        Channel(Uv, mesh.uv, 2, Gl.Float);
        Channel(Normal, mesh.normals, 3, Gl.Float);
        Channel(Tint, mesh.colors, 4, Gl.UnsignedByte);
        Channel(Uv2, mesh.uv2, 2, Gl.Float);
        Channel(Bones, mesh.boneWeights, 4, Gl.Int);
        // Weights share the buffer that Channel has just bound for the bones, and start 16 bytes
        // into each element, after four ints. Without bones, another channel's buffer would still
        // be bound here.
        if (mesh.boneWeights.Length > 0) Point(Weights, 4, Gl.Float, sizeof(BoneWeight), 4 * sizeof(int));
        // The vertex array remembers the index buffer too, so this must happen while it is bound.
        buffers.Add(NewBuffer(Gl.IndexBuffer, mesh.triangles));
    }

    public static DeviceMesh Of(Mesh mesh) => Current<DeviceMesh>(mesh) ?? new(mesh);

    /// <summary>Leaves the buffer bound.</summary>
    public static uint NewBuffer<T>(uint target, ReadOnlySpan<T> data) where T : unmanaged
    {
        uint name;
        Gl.GenBuffers(1, &name);
        Gl.BindBuffer(target, name);
        fixed (T* first = data) Gl.BufferData(target, data.Length * sizeof(T), first, Gl.StaticDraw);
        return name;
    }

    /// <summary>Feeds an attribute from the bound vertex buffer.</summary>
    public static void Point(uint attribute, int size, uint type, int stride, int offset)
    {
        // Bytes are normalised, so a tint of 255 reaches the shader as 1.
        Gl.VertexAttribPointer(attribute, size, type, type == Gl.UnsignedByte ? (byte)1 : (byte)0, stride, offset);
        Rlgl.EnableVertexAttribute(attribute);
    }

    public void Draw(int firstIndex, int indexCount)
    {
        Rlgl.EnableVertexArray(vertexArray);
        // The offset is in bytes: first index 6 starts at byte 24.
        Gl.DrawElements(Gl.Triangles, indexCount, Gl.UnsignedInt, firstIndex * sizeof(int));
    }

    protected override void Free()
    {
        Rlgl.UnloadVertexArray(vertexArray);
        foreach (uint buffer in buffers) Rlgl.UnloadVertexBuffer(buffer);
    }

    void Channel<T>(uint attribute, T[] data, int size, uint type) where T : unmanaged
    {
        if (data.Length == 0) return;

        buffers.Add(NewBuffer(Gl.VertexBuffer, data));
        Point(attribute, size, type, sizeof(T), 0);
    }
}
