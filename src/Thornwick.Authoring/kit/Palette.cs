namespace Thornwick.Authoring;

/// <summary>The colours of a market town at dusk.</summary>
public static class Palette
{
    public static readonly Color night = Color.Hex(0x1B1F3B);
    public static readonly Color slate = Color.Hex(0x39406B);
    public static readonly Color amber = Color.Hex(0xFFB347);
    public static readonly Color parchment = Color.Hex(0xF3E9D2);
    public static readonly Color briar = Color.Hex(0x3F7D4E);

    /// <summary>Kept for enemies and danger.</summary>
    public static readonly Color thorn = Color.Hex(0xD6336C);

    public static readonly Color mana = Color.Hex(0x4CC9F0);
}
