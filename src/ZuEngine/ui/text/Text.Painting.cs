/*
 * Paints the text in layers from back to front: shadow, outline, then the letters and icons
 * themselves. Paint settles the size first, because that call also wraps the run whose lines
 * PaintLines sets one below another and PaintLine turns into quads. Size and pen are in canvas
 * units, edge and shift in pixels.
 */
namespace ZuEngine.UI;

public sealed partial class Text
{
    const float IconSize = 1.2f;

    protected internal override void Paint(CanvasPainter painter)
    {
        float size = FittedSize(), edge = MathF.Max(MathF.Round(size * painter.pixelsPerUnit / 20), 1);
        if (shadow.a > 0) PaintLines(painter, size, new(0, -edge), shadow);
        for (int i = 0; i < 9 && outline.a > 0; i++)
        {
            // Number 4 is the middle of the 3 by 3 grid of offsets, where the letters themselves
            // go.
            if (i != 4) PaintLines(painter, size, new Vector2(i % 3 - 1, i / 3 - 1) * edge, outline);
        }

        PaintLines(painter, size, default, null);
    }

    /// <summary>The shift is in pixels. With a backdrop colour, only the letters' silhouettes are painted.</summary>
    void PaintLines(CanvasPainter painter, float size, Vector2 shift, Color? backdrop)
    {
        var area = this.rect.area;
        float step = lineHeight * size, top = area.max.Y - (area.height - run.lines.Count * step) * alignment.Y;
        foreach (var line in run.lines)
        {
            // Centres the capitals in the line: with a step of 26 and capitals of 14, the baseline
            // lies 20 below the top.
            var start = new Vector2(
                area.x + (area.width - line.width * size) * alignment.X, top - (step + font.capHeight * size) / 2);
            // The shift is added after snapping, so a backdrop stays whole pixels away from its
            // letters.
            PaintLine(painter, line, painter.SnapToPixel(start) + shift / painter.pixelsPerUnit, size, backdrop);
            top -= step;
        }
    }

    void PaintLine(CanvasPainter painter, TextRun.Line line, Vector2 start, float size, Color? backdrop)
    {
        float scale = painter.pixelsPerUnit, pixelSize = MathF.Round(size * scale * 4) / 4, pen = 0;
        for (int i = line.start; i < Math.Min(line.end, shownLetters); pen += run.pieces[i++].advance * size)
        {
            var piece = run.pieces[i];
            if (piece.icon != null && backdrop == null)
            {
                var corner = new Vector2(TextRun.IconAdvance - IconSize, font.capHeight - IconSize) * size / 2;
                var place = new Rect(start + corner + new Vector2(pen, 0), new Vector2(IconSize * size));
                painter.Quad(place, piece.icon.uvRect, piece.icon.texture, Color.white.WithAlpha(color.a));
            }
            else if (piece.codePoint > ' ')
            {
                // Splits the pen into whole pixels and thirds: 10.4 pixels round to 31 thirds,
                // which is pixel 10, phase 1.
                var (pixel, phase) = Math.DivRem(Maths.RoundToInt(pen * scale * GlyphAtlas.Phases), GlyphAtlas.Phases);
                var glyph = painter.glyphs.Get(font, piece.codePoint, pixelSize, phase);
                var place = new Rect(start + (glyph.area.min + new Vector2(pixel, 0)) / scale, glyph.area.size / scale);
                // A backdrop overrides the colours of tags, and the text's own alpha fades either.
                var ink = (backdrop ?? piece.color) is { } own ? own.WithAlpha(own.a * color.a) : color;
                painter.Quad(place, glyph.uv, painter.glyphs.texture, ink);
            }
        }
    }
}
