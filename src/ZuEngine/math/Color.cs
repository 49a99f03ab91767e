using System.Globalization;

namespace ZuEngine;

/// <summary>A colour as the screen shows it (sRGB), each channel from 0 to 1. Glows may exceed 1.</summary>
public record struct Color(float r, float g, float b, float a = 1)
{
    public float r = r, g = g, b = b, a = a;

    public static Color clear => default;
    public static Color white => new(1, 1, 1);
    public static Color black => new(0, 0, 0);
    public static Color grey => new(0.5f, 0.5f, 0.5f);
    public static Color red => new(1, 0, 0);
    public static Color green => new(0, 1, 0);
    public static Color blue => new(0, 0, 1);
    public static Color yellow => new(1, 1, 0);

    /// <summary>An opaque colour written as 0xRRGGBB.</summary>
    public static Color Hex(uint rgb) => new((byte)(rgb >> 16) / 255f, (byte)(rgb >> 8) / 255f, (byte)rgb / 255f);

    /// <summary>Reads six or eight hexadecimal digits, with or without a leading "#".</summary>
    public static bool TryParse(ReadOnlySpan<char> text, out Color color)
    {
        text = text.TrimStart('#');
        color = default;
        if (text.Length is not (6 or 8)) return false;
        if (!uint.TryParse(text, NumberStyles.AllowHexSpecifier, null, out uint value)) return false;

        color = text.Length == 6 ? Hex(value) : Hex(value >> 8).WithAlpha((byte)value / 255f);
        return true;
    }

    public static Color Lerp(Color from, Color to, float t) => from + (to - from) * Maths.Clamp01(t);

    public static Color operator +(Color x, Color y) => new(x.r + y.r, x.g + y.g, x.b + y.b, x.a + y.a);

    public static Color operator -(Color x, Color y) => new(x.r - y.r, x.g - y.g, x.b - y.b, x.a - y.a);

    public static Color operator *(Color x, Color y) => new(x.r * y.r, x.g * y.g, x.b * y.b, x.a * y.a);

    public static Color operator *(Color x, float scale) => new(x.r * scale, x.g * scale, x.b * scale, x.a * scale);

    public readonly Color WithAlpha(float alpha) => this with { a = alpha };

    /// <summary>Darker or brighter, and as opaque as before.</summary>
    public readonly Color Shaded(float brightness) => (this * brightness).WithAlpha(a);

    public readonly Vector4 ToVector4() => new(r, g, b, a);

    /// <summary>Six upper-case hexadecimal digits, without the alpha.</summary>
    public readonly string ToHex() => $"{ToByte(r):X2}{ToByte(g):X2}{ToByte(b):X2}";

    public static byte ToByte(float channel) => (byte)MathF.Round(Maths.Clamp01(channel) * 255);
}
