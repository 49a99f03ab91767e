namespace ZuEngine.UI;

/// <summary>Walks the canvases from back to front, and turns what each graphic paints into quads.</summary>
public sealed class CanvasPainter
{
    readonly CanvasMesh mesh = new();
    Matrix4x4 toScreen;
    Color tint;
    float lift;
    Rect clip;

    /// <summary>For the graphic that is being painted; null for the plain look.</summary>
    public Material? material { get; set; }

    internal GlyphAtlas glyphs { get; } = new();

    /// <summary>Of the canvas that is being painted.</summary>
    internal float pixelsPerUnit { get; private set; }

    /// <summary>The mesh is reused by the next call.</summary>
    internal CanvasMesh PaintAll()
    {
        mesh.corners.Clear();
        mesh.batches.Clear();
        glyphs.BeginFrame();
        using var canvases = Canvas.Outermost();
        foreach (var canvas in canvases)
        {
            pixelsPerUnit = canvas.scale;
            Paint(canvas.entity, new(1, 1, 1, 1), 0, canvas.pixelArea);
        }

        return mesh;
    }

    /// <summary>The area is in the graphic's own space.</summary>
    public void Quad(Rect area, Rect uv, Texture texture, Color color)
    {
        var shade = Begin(texture, color);
        foreach (int corner in (ReadOnlySpan<int>)[0, 1, 3, 2]) Add(area, uv, new(corner & 1, corner >> 1), shade);
    }

    /// <summary>The part of the area that a clock's hand sweeps in so many turns from twelve.</summary>
    public void Sector(Rect area, Rect uv, float turns, Texture texture, Color color)
    {
        var shade = Begin(texture, color);
        for (float from = 0; from < turns; from += 0.25f)
        {
            Add(area, uv, new(0.5f), shade);
            Add(area, uv, Rim(MathF.Min(from + 0.25f, turns)), shade);
            Add(area, uv, Rim(MathF.Min(from + 0.125f, turns)), shade);
            Add(area, uv, Rim(from), shade);
        }
    }

    /// <summary>The nearest local point that falls on a pixel's corner, unless the graphic is turned.</summary>
    internal Vector2 SnapToPixel(Vector2 point)
    {
        if (MathF.Abs(toScreen.M12) > 1e-4f) return point;
        var onScreen = Vector2.Transform(point, toScreen);
        return point + (Vector2.Round(onScreen) - onScreen) / new Vector2(toScreen.M11, toScreen.M22);
    }

    static Vector2 Rim(float turns)
    {
        var (x, y) = MathF.SinCos(turns * MathF.Tau);
        return new Vector2(0.5f) + new Vector2(x, y) / (2 * MathF.Max(MathF.Abs(x), MathF.Abs(y)));
    }

    /// <summary>The shade and lift are those of a widget above that has no face of its own to show its state.</summary>
    void Paint(Entity entity, Color shade, float inheritedLift, Rect visible)
    {
        if (!Canvas.Shows(entity)) return;
        if (entity.Find<CanvasGroup>() is { } group) shade.a *= group.alpha;
        if (entity.Find<Widget>() is { } widget)
        {
            if (!widget.interactable) shade.a *= widget.lockedAlpha;
            if (widget.showsStateOnWhole)
                (shade, inheritedLift) = (shade * widget.stateTint, MathF.Max(inheritedLift, widget.stateLift));
        }

        if (shade.a <= 0) return;

        if (entity.Find<Graphic>() is { enabled: true } graphic && MayShow(entity.rect, visible))
        {
            (toScreen, clip, material) = (entity.transform.localToWorld, visible, null);
            tint = graphic.tint * shade;
            lift = Maths.Clamp01(MathF.Max(graphic.lift, inheritedLift));
            graphic.Paint(this);
        }

        if (entity.Find<Mask>() is { enabled: true }) visible = visible.Intersect(entity.rect.screenArea);
        foreach (var child in entity.transform) Paint(child.entity, shade, inheritedLift, visible);
    }

    // The margin allows for turned rectangles, and for text that runs over its own.
    bool MayShow(UIRect rect, Rect visible)
    {
        var area = rect.screenArea;
        var margin = new Vector2(area.size.Length() / 2 + 32 * pixelsPerUnit);
        return visible.Intersect(new(area.center - margin, 2 * margin)) is { width: > 0, height: > 0 };
    }

    PackedColor Begin(Texture texture, Color color)
    {
        var batch = new CanvasMesh.Batch(mesh.corners.Count, texture, material, clip);
        if (mesh.batches is not [.., var last] || last with { start = batch.start } != batch) mesh.batches.Add(batch);
        return color * tint;
    }

    // The depth of a canvas corner is free, so it carries the lift to the shader.
    void Add(Rect area, Rect uv, Vector2 at, PackedColor color) =>
        mesh.corners.Add(
            new(new(Vector2.Transform(area.min + area.size * at, toScreen), lift), uv.min + uv.size * at, color));
}
