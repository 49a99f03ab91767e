namespace ZuEngine.UI;

/// <summary>One frame of all canvases, as triangles in screen pixels, in runs that can each be drawn at once.</summary>
public sealed class CanvasMesh
{
    public List<Vertex> vertices { get; } = [];
    public List<Batch> batches { get; } = [];

    public readonly record struct Vertex(Vector2 position, Vector2 uv, PackedColor color);

    /// <summary>The vertices from <paramref name="start"/> up to the start of the next batch.</summary>
    public readonly record struct Batch(int start, Texture texture, Material? material, Rect clip);
}
