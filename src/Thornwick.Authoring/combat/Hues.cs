namespace Thornwick.Authoring;

/// <summary>The colours by which a player tells one kind of attack from another.</summary>
public static class Hues
{
    public static readonly Color fire = Color.Hex(0xFF7A2E);
    public static readonly Color frost = Color.Hex(0x7FD8FF);
    public static readonly Color storm = Color.Hex(0xA98BFF);
    public static readonly Color life = Color.Hex(0x6FE08A);
    public static readonly Color firefly = Color.Hex(0xD4F25A);
    public static readonly Color dawn = Color.Hex(0xFFD66B);
    public static readonly Color dust = new(0.55f, 0.46f, 0.52f, 0.55f);

    /// <summary>The hot middle of a light of this colour.</summary>
    public static Color Core(this Color color) => Color.Lerp(color, Color.white, 0.6f);

    /// <summary>
    /// A purer, darker shade, for added light: against the dusk the colour itself would add up to white.
    /// </summary>
    public static Color Deep(this Color color) => (color * color * color).Shaded(0.85f).WithAlpha(color.a);
}
