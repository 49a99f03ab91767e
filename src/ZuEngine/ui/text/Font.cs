using SkiaSharp;

namespace ZuEngine.UI;

/// <summary>A TrueType face, and the icons that can stand in its lines.</summary>
public sealed class Font : Asset, IBinaryAsset
{
    /// <summary>Large enough that rounding in the face's metrics does not show.</summary>
    const float MeasuringSize = 256;

    public InlineIcons? icons;

    readonly Dictionary<int, float> advances = [];
    byte[] file = [];
    SKFont? opened;

    public string bodyExtension => "ttf";

    /// <summary>The height of a capital letter, in ems.</summary>
    internal float capHeight => field > 0 ? field : field = At(MeasuringSize).Metrics.CapHeight / MeasuringSize;

    public byte[] WriteBody() => file;

    public void ReadBody(byte[] body) => file = body;

    /// <summary>In ems.</summary>
    internal float AdvanceOf(int codePoint)
    {
        if (advances.TryGetValue(codePoint, out float advance)) return advance;
        return advances[codePoint] = At(MeasuringSize).MeasureText(char.ConvertFromUtf32(codePoint)) / MeasuringSize;
    }

    /// <summary>There is one such object, and it keeps the size only until the next call.</summary>
    internal SKFont At(float pixelSize)
    {
        opened ??= new(SKTypeface.FromData(SKData.CreateCopy(file)))
        {
            Subpixel = true,
            LinearMetrics = true,
            Hinting = SKFontHinting.Slight,
        };
        opened.Size = pixelSize;
        return opened;
    }
}
