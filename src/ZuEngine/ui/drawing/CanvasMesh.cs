namespace ZuEngine.UI;

/// <summary>
/// One frame of all canvases, as quads in screen pixels, in runs that can each be drawn at once. A corner's depth is
/// its graphic's lift: how far its colour is mixed toward white after the texture.
/// </summary>
sealed class CanvasMesh
{
    public List<QuadCorner> corners { get; } = [];
    public List<Batch> batches { get; } = [];

    /// <summary>The corners from <paramref name="start"/> up to the start of the next batch.</summary>
    public readonly record struct Batch(int start, Texture texture, Material? material, Rect clip);
}
