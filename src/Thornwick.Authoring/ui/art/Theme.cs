namespace Thornwick.Authoring;

/// <summary>The kit's colours and measures.</summary>
public static class Theme
{
    public const float TitleSize = 32, HeadingSize = 24, BodySize = 18, CaptionSize = 14;

    /// <summary>The grid that gaps and paddings keep to.</summary>
    public const float Gap = 8;

    public const float ControlHeight = 44;

    public static readonly Color text = Palette.parchment;
    public static readonly Color mutedText = Color.Hex(0xA9AECF);
    public static readonly Color control = Color.Hex(0x4A5388);
    public static readonly Color deep = Color.Hex(0x0E1024);
    public static readonly Color good = Color.Hex(0x7ED98B);
    public static readonly Color bad = Color.Hex(0xFF6B8B);

    /// <summary>By rarity: normal, rare, unique.</summary>
    public static readonly Color[] rarities = [Color.Hex(0x9AA3C7), Palette.mana, Palette.amber];
}
