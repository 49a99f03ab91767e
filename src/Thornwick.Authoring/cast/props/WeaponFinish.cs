/*
 * Groups the four colours that a gun's shape functions read part by part, and offers five
 * ready-made sets. As a record it is compared by value, so equal finishes count as one key when
 * WeaponModels looks up a mesh.
 */
using static Thornwick.Authoring.Anatomy;

namespace Thornwick.Authoring;

/// <summary>The colours of a gun. The spark glows.</summary>
public sealed record WeaponFinish(Color wood, Color metal, Color fittings, Color spark)
{
    public static WeaponFinish plain { get; } = new(Color.Hex(0x96603A), Color.Hex(0x707C98), brass, Palette.amber);
    public static WeaponFinish frost { get; } = new(Palette.slate, Color.Hex(0xC8DCF0), steel, Palette.mana);
    public static WeaponFinish ember { get; } =
        new(Color.Hex(0x8A2F2A), Color.Hex(0x504858), brass, Color.Hex(0xFF7A3A));
    public static WeaponFinish briar { get; } = new(Palette.briar, Color.Hex(0x5C4A62), steel, Palette.thorn);
    public static WeaponFinish gilded { get; } = new(Palette.parchment, brass, Color.Hex(0xFFE08A), Palette.mana);
}
