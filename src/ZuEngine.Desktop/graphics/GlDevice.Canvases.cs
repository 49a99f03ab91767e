/*
 * Draws the painted canvases batch by batch, each with its own texture, material and clip
 * rectangle. No target is bound here, so Present must have switched to the window first.
 */
using System.Runtime.InteropServices;
using Raylib_cs;
using ZuEngine.UI;

namespace ZuEngine.Desktop;

sealed partial class GlDevice
{
    readonly CanvasPainter painter = new();
    readonly Material plainCanvas = new("UI/Plain");
    readonly PropertyBlock canvasBatch = new();

    /// <summary>Draws straight into the window, so text stays sharp whatever the size of the world's picture.</summary>
    public void DrawCanvases()
    {
        var mesh = painter.PaintAll();
        var screen = Engine.host.screenSize;
        // A window 2560 pixels wide showing 1280 points gives 2. The floor of 1 avoids dividing by
        // zero.
        float pixelsPerPoint = Raylib.GetRenderWidth() / MathF.Max(screen.X, 1);
        canvasBatch.Set(targetSize, new Vector4(screen, 0, 0));
        Rlgl.EnableScissorTest();
        for (int i = 0; i < mesh.batches.Count; i++)
        {
            var (start, texture, material, clip) = mesh.batches[i];
            canvasBatch.Set(Uniform.mainTexture, texture);
            if (Use(material.OrNull() ?? plainCanvas, 0, DrawFeatures.None, canvasBatch) == null) continue;

            // Rounds the edges rather than the size, so clips that touch still meet: at 1.5 pixels
            // a point, 10 to 21 becomes 15 to 32.
            Vector2 from = Vector2.Round(clip.min * pixelsPerPoint), to = Vector2.Round(clip.max * pixelsPerPoint);
            Rlgl.Scissor((int)from.X, (int)from.Y, (int)(to.X - from.X), (int)(to.Y - from.Y));
            // A batch stores only its start, so it ends where the next begins or at the last
            // corner.
            int end = i + 1 < mesh.batches.Count ? mesh.batches[i + 1].start : mesh.corners.Count;
            quads.corners.AddRange(CollectionsMarshal.AsSpan(mesh.corners)[start..end]);
            quads.Flush();
        }

        Rlgl.DisableScissorTest();
        DrawState.RestoreForRaylib();
    }
}
