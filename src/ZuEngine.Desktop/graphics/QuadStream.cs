/*
 * Gathers quad corners that callers add to a list, then uploads and draws them in batches of at
 * most 4096 quads. The constructor fixes the indices and the vertex layout once, so a flush only
 * replaces the vertex data, batch by batch, and empties the list.
 */
using System.Runtime.InteropServices;
using Raylib_cs;

namespace ZuEngine.Desktop;

/// <summary>Sends quads that live for one draw call to the device.</summary>
sealed unsafe class QuadStream
{
    const int MaxQuads = 4096;

    readonly uint vertexArray = Rlgl.LoadVertexArray(), vertexBuffer;

    public QuadStream()
    {
        // Two triangles share each quad's first and third corners, so corners must be added in
        // order round the quad. Quad 1 gets the indices 4, 5, 6, 4, 6, 7.
        int[] pattern = [0, 1, 2, 0, 2, 3];
        Rlgl.EnableVertexArray(vertexArray);
        DeviceMesh.NewBuffer<int>(
            Gl.IndexBuffer, [.. Enumerable.Range(0, MaxQuads * 6).Select(i => i / 6 * 4 + pattern[i % 6])]);
        vertexBuffer = DeviceMesh.NewBuffer<QuadCorner>(Gl.VertexBuffer, []);
        DeviceMesh.Point(DeviceMesh.Position, 3, Gl.Float, sizeof(QuadCorner), 0);
        DeviceMesh.Point(DeviceMesh.Uv, 2, Gl.Float, sizeof(QuadCorner), sizeof(Vector3));
        DeviceMesh.Point(DeviceMesh.Tint, 4, Gl.UnsignedByte, sizeof(QuadCorner), sizeof(Vector3) + sizeof(Vector2));
    }

    public List<QuadCorner> corners { get; } = [];

    /// <summary>Draws the corners and forgets them.</summary>
    public void Flush()
    {
        Rlgl.EnableVertexArray(vertexArray);
        Gl.BindBuffer(Gl.VertexBuffer, vertexBuffer);
        for (int first = 0; first < corners.Count; first += MaxQuads * 4)
        {
            int count = Math.Min(corners.Count - first, MaxQuads * 4);
            fixed (QuadCorner* data = CollectionsMarshal.AsSpan(corners))
                Gl.BufferData(Gl.VertexBuffer, count * sizeof(QuadCorner), data + first, Gl.StreamDraw);
            // Each batch lands at the start of the buffer, so the indices start from 0 again.
            Gl.DrawElements(Gl.Triangles, count / 4 * 6, Gl.UnsignedInt, 0);
        }

        corners.Clear();
    }
}
