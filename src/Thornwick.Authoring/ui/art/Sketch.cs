using SkiaSharp;

namespace Thornwick.Authoring;

/// <summary>A sheet to draw a sprite on, with y down. Shapes are SVG path data, or Skia paths.</summary>
public sealed class Sketch
{
    Sketch(SKCanvas canvas) => this.canvas = canvas;

    /// <summary>For whatever the methods here do not cover.</summary>
    public SKCanvas canvas { get; }

    /// <summary>Size and border are in canvas units. With a border the sprite is sliced.</summary>
    public static Sprite Draw(string name, Vector2 size, Action<Sketch> draw, float border = 0, float density = 2)
    {
        var info = new SKImageInfo(
            (int)(size.X * density), (int)(size.Y * density), SKColorType.Rgba8888, SKAlphaType.Premul);
        using var bitmap = new SKBitmap(info);
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear();
        canvas.Scale(density);
        draw(new(canvas));

        var texture = new Texture(info.Width, info.Height, bitmap.Bytes) { name = name, hasMipmaps = border == 0 };
        Straighten(texture.pixels);
        var sprite = Sprite.Of(texture);
        (sprite.border, sprite.density) = (new(border * density), density);
        return sprite;
    }

    /// <summary>Drawn on a grid of 24 by 24, and sharp up to about 64 canvas units.</summary>
    public static Sprite Icon(string name, Action<Sketch> draw) => Draw(name, new(24), draw, density: 4);

    /// <summary>A white icon in the kit's line style, to be tinted where it is used.</summary>
    public static Sprite Glyph(string name, string lines, string solids = "") => Icon(name, sketch =>
    {
        if (solids != "") sketch.Fill(solids, Color.white).Stroke(solids, Color.white, 1);
        if (lines != "") sketch.Stroke(lines, Color.white);
    });

    public static string Circle(float x, float y, float radius) => FormattableString.Invariant(
        $"M{x - radius} {y}a{radius} {radius} 0 1 0 {2 * radius} 0a{radius} {radius} 0 1 0 {-2 * radius} 0z");

    public static string Box(float x, float y, float width, float height, float radius)
    {
        string arc = FormattableString.Invariant($"a{radius} {radius} 0 0 1");
        float across = width - 2 * radius, down = height - 2 * radius, r = radius;
        return FormattableString.Invariant(
            $"M{x + r} {y}h{across}{arc} {r} {r}v{down}{arc} {-r} {r}h{-across}{arc} {-r} {-r}v{-down}{arc} {r} {-r}z");
    }

    /// <summary>With a second colour, the fill shades into it from top to bottom.</summary>
    public Sketch Fill(string shape, Color color, Color? bottom = null) => Paint(shape, color, bottom, 0);

    public Sketch Stroke(string shape, Color color, float width = 2, Color? bottom = null) =>
        Paint(shape, color, bottom, width);

    static SKColor ToSkia(PackedColor color) => new(color.r, color.g, color.b, color.a);

    // Clear pixels take the colour of the rim, or filtering would draw a dark fringe around the shape.
    static void Straighten(byte[] pixels)
    {
        for (int channel = 0; channel < 3; channel++)
        {
            long rim = 0, weight = 1;
            for (int i = 0; i < pixels.Length; i += 4)
            {
                if (pixels[i + 3] < 255) (rim, weight) = (rim + pixels[i + channel], weight + pixels[i + 3]);
            }

            for (int i = 0; i < pixels.Length; i += 4)
            {
                long straight = pixels[i + 3] == 0 ? rim * 255 / weight : pixels[i + channel] * 255 / pixels[i + 3];
                pixels[i + channel] = (byte)Math.Min(straight, 255);
            }
        }
    }

    Sketch Paint(string shape, Color color, Color? bottom, float strokeWidth)
    {
        using var path = SKPath.ParseSvgPathData(shape) ?? throw new ContentException($"Not a path: \"{shape}\"");
        path.FillType = SKPathFillType.EvenOdd;
        using var shade = SKShader.CreateLinearGradient(
            new(0, path.TightBounds.Top),
            new(0, path.TightBounds.Bottom + 0.01f),
            [ToSkia(color), ToSkia(bottom ?? color)],
            SKShaderTileMode.Clamp);
        using var paint = new SKPaint
        {
            Shader = shade,
            IsAntialias = true,
            IsStroke = strokeWidth > 0,
            StrokeWidth = strokeWidth,
            StrokeCap = SKStrokeCap.Round,
            StrokeJoin = SKStrokeJoin.Round,
        };
        canvas.DrawPath(path, paint);
        return this;
    }
}
