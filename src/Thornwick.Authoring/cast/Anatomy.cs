using static Thornwick.Authoring.Solids;

namespace Thornwick.Authoring;

/// <summary>Pieces that several of the cast are made from.</summary>
static class Anatomy
{
    public static readonly Color leather = Color.Hex(0x7A4E34), darkLeather = Color.Hex(0x4A3230);
    public static readonly Color brass = Color.Hex(0xE0A845), steel = Color.Hex(0xA9B4C8), ink = Color.Hex(0x241C30);

    /// <summary>A head about 0.3 tall, with its chin just above the origin.</summary>
    public static Shape Face(Color skin, Color brows, Color iris, float frown = 0, float eyeSize = 1)
    {
        var skull = Lathe(skin, 8, (0.06f, 0.015f), (0.118f, 0.07f), (0.135f, 0.13f), (0.135f, 0.23f), (0.08f, 0.3f));
        var eye = Plate(Palette.parchment, 0.046f, 0.032f) + Plate(iris, 0.026f, 0.034f).At(-0.003f, 0, 0.002f)
            + Plate(ink, 0.014f, 0.02f).At(-0.003f, 0, 0.003f) + Plate(ink, 0.052f, 0.008f).At(0, 0.018f, 0.004f)
            + Plate(Color.white, 0.007f, 0.007f).At(0.002f, 0.007f, 0.005f);
        var brow = Box(brows, 0.06f, 0.014f, 0.012f).Turned(0, roll: frown).At(0, 0.042f, 0.002f);
        var features = (eye.Scaled(eyeSize) + brow).Turned(16).At(0.054f, 0.165f, 0.126f);
        var ear = Box(skin.Shaded(0.94f), 0.025f, 0.055f, 0.035f).At(0.132f, 0.15f, 0);
        var nose = Solids.Face(skin, new(0, 0.17f, 0.125f), new(0, 0.112f, 0.152f), new(0.022f, 0.108f, 0.118f));
        var mouth = Plate(skin * new Color(0.7f, 0.42f, 0.45f), 0.028f, 0.009f).Turned(0, 14, 2 - frown)
            .At(0.013f, 0.08f, 0.115f);
        return skull.Smooth() + (features + ear + nose + mouth).AndMirrored().AsTrim()
            + Prism(skin.Shaded(0.82f), 6, 0.058f, 0.12f).At(0, -0.07f, -0.01f);
    }

    /// <summary>
    /// Cloth hung round the y axis, through levels from the top down and between two headings in degrees. It has a
    /// lining on its inner side.
    /// </summary>
    public static Shape Drape(
        Color cloth, Color lining, float from, float to, int panels, params (float radius, float y)[] levels)
    {
        var outside = Repeat(panels * (levels.Length - 1), i =>
        {
            var (level, panel) = Math.DivRem(i, panels);
            return Solids.Face(
                cloth, At(panel, level), At(panel, level + 1), At(panel + 1, level + 1), At(panel + 1, level));
        });
        return outside + outside.InsideOut().Painted(lining).AsTrim();

        Vector3 At(int panel, int level) => Quaternion.Euler(0, Maths.Lerp(from, to, (float)panel / panels), 0)
            * new Vector3(0, levels[level].y, levels[level].radius);
    }

    /// <summary>A hood round a <see cref="Face"/>, open at the front.</summary>
    public static Shape Hood(Color cloth, Color lining, Color edge)
    {
        (float, float)[] levels = [(0.15f, 0.29f), (0.19f, 0.19f), (0.18f, 0.07f), (0.12f, -0.03f)];
        var crown = Lathe(cloth, 9, (0.158f, 0.275f), (0.11f, 0.345f), (0, 0.375f))
            .Warped(point => point + Vector3.forward * MathF.Max(0, point.Z) * 0.3f);
        return Drape(cloth, lining, 58, 302, 7, levels) + Drape(edge, edge, 46, 58, 1, levels).AndMirrored() + crown;
    }

    public static Shape Thorn(Color color, Vector3 root, Vector3 direction, float thickness) =>
        Cone(color, 3, thickness, direction.Length()).Pointing(direction).At(root);

    /// <summary>Grows from the origin along y, folded along its rib.</summary>
    public static Shape Leaf(Color color, float length, float width) => Solids
        .Face(color, default, new(width / 2, length * 0.4f, width * 0.2f), new(0, length, 0)).AndMirrored().TwoSided();

    /// <summary>Stands on the origin, 0.2 tall.</summary>
    public static Shape Lantern(Color frame, Color flame) =>
        Lathe(flame, 6, (0.045f, 0.02f), (0.062f, 0.14f)).Glowing(1.25f) + Prism(frame, 6, 0.058f, 0.025f)
        + Lathe(frame, 6, (0.078f, 0.135f), (0.02f, 0.185f), (0.012f, 0.23f))
        + Beam(frame, new(0.047f, 0.02f, 0), new(0.064f, 0.14f, 0), 0.012f).Around(3);
}
