namespace Thornwick.Authoring;

/// <summary>The colours of a hero's clothes. A costume is another outfit.</summary>
/// <param name="mantle">The cape over the shoulders, and the hat or hood.</param>
/// <param name="accent">Scarf and lining.</param>
public sealed record Outfit(string name, Color coat, Color mantle, Color accent, Color trim, Color trousers)
{
    public static Outfit warden { get; } = new(
        "Warden", Color.Hex(0x4A66B0), Color.Hex(0x34467F), Color.Hex(0xD9583B), Palette.amber, Color.Hex(0x4B4658));

    public static Outfit lamplighter { get; } = new(
        "Lamplighter", Color.Hex(0x2F8F96), Color.Hex(0xE39A35), Color.Hex(0x8A3F3A), Palette.parchment,
        Color.Hex(0x3D3A5C));
}
