using SkiaSharp;

namespace ZuEngine.UI;

/// <summary>
/// Letters rasterised at the very size at which the screen shows them, packed in rows into one texture.
/// </summary>
sealed class GlyphAtlas
{
    /// <summary>Each letter is drawn at this many offsets within a pixel, which keeps spacing even.</summary>
    public const int Phases = 3;

    const int Side = 1024;

    readonly Dictionary<(int font, int codePoint, float size, int phase), Glyph> known = [];
    int x, y, rowHeight;
    bool isFull;

    public Texture texture { get; private set; } = new(Side, Side) { name = "Glyphs" };

    /// <summary>A full atlas starts afresh between frames, and larger while it may.</summary>
    public void BeginFrame()
    {
        if (isFull)
        {
            int side = Math.Min(texture.width * 2, 4 * Side);
            texture.DestroyNow();
            texture = new(side, Math.Min(side, 2 * Side)) { name = "Glyphs" };
            known.Clear();
        }

        if (known.Count == 0) (x, y, rowHeight, isFull) = (0, 0, 0, false);
    }

    public Glyph Get(Font font, int codePoint, float pixelSize, int phase)
    {
        var key = (font.instanceID, codePoint, pixelSize, phase);
        if (known.TryGetValue(key, out var glyph)) return glyph;
        return known[key] = Rasterise(font.At(pixelSize), char.ConvertFromUtf32(codePoint), (float)phase / Phases);
    }

    Glyph Rasterise(SKFont font, string letter, float shift)
    {
        font.MeasureText(letter, out var bounds);
        int left = Maths.FloorToInt(bounds.Left) - 1, top = Maths.FloorToInt(bounds.Top) - 1;
        int width = Maths.CeilingToInt(bounds.Right) + 2 - left, height = Maths.CeilingToInt(bounds.Bottom) + 1 - top;
        if (x + width > texture.width) (x, y, rowHeight) = (0, y + rowHeight, 0);
        isFull |= y + height > texture.height || width > texture.width;
        if (isFull) return default;

        using var bitmap = new SKBitmap(width, height, SKColorType.Alpha8, SKAlphaType.Premul);
        using var canvas = new SKCanvas(bitmap);
        using var paint = new SKPaint { Color = SKColors.White, IsAntialias = true };
        canvas.Clear();
        canvas.DrawText(letter, shift - left, -top, SKTextAlign.Left, font, paint);
        var coverage = bitmap.GetPixelSpan();
        for (int i = 0; i < width * height; i++)
        {
            var (row, column) = Math.DivRem(i, width);
            texture[x + column, y + row] = Color.white.WithAlpha(coverage[row * bitmap.RowBytes + column] / 255f);
        }

        texture.Apply();
        var uv = new Rect(
            new Vector2(x, texture.height - y - height) / texture.size, new Vector2(width, height) / texture.size);
        x += width;
        rowHeight = Math.Max(rowHeight, height);
        return new(new(left, -top - height, width, height), uv);
    }

    /// <summary>The area is in pixels from the pen's place on the baseline.</summary>
    public readonly record struct Glyph(Rect area, Rect uv);
}
