namespace ZuEngine;

/// <summary>A colour of four 8-bit channels, as vertices and pixels hold it.</summary>
public record struct PackedColor(byte r, byte g, byte b, byte a = 255)
{
    public byte r = r, g = g, b = b, a = a;

    public static PackedColor white => new(255, 255, 255);

    public static implicit operator PackedColor(Color color) =>
        new(Color.ToByte(color.r), Color.ToByte(color.g), Color.ToByte(color.b), Color.ToByte(color.a));

    public readonly Color Unpacked() => new Color(r, g, b, a) * (1 / 255f);
}
