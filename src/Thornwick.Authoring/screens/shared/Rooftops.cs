/*
 * Draws a dusk sky with stars and two rows of houses, the nearer one darker, lower and wider,
 * entirely from arithmetic on the index, so each run gives the same picture.
 */
namespace Thornwick.Authoring;

/// <summary>The picture behind the item screens: the town's roofs against the last light.</summary>
static class Rooftops
{
    const float Width = 640, Height = 360;

    public static Sprite Draw() => Sketch.Draw("Rooftops", new(Width, Height), sketch =>
    {
        sketch.Fill(Sketch.Box(0, 0, Width, Height, 0), Theme.deep, Color.Hex(0x4A3568));
        // Remainders scatter the stars: for i = 5, x is 1055 % 640 = 415, y is 925 % 230 = 5 and
        // the radius is 0.8.
        for (int i = 0; i < 70; i++)
            sketch.Fill(
                Sketch.Circle(i * 211 % Width, i * i * 37 % 230, 0.4f + i % 3 * 0.2f), Theme.text.WithAlpha(0.45f));
        Street(sketch, eaves: 280, houseWidth: 34, Color.Hex(0x2A2650));
        Street(sketch, eaves: 312, houseWidth: 52, Color.Hex(0x15172F));
    });

    static void Street(Sketch sketch, float eaves, float houseWidth, Color color)
    {
        for (int i = 0; i * houseWidth < Width; i++)
        {
            // Each house is 2 wider than its step, so neighbours overlap without a gap. For i = 2
            // in the far street, x is 66 and top is 280 - 3 * 6 = 262.
            float x = i * houseWidth - 2, top = eaves - i * i * 7 % 5 * 6, half = houseWidth / 2 + 1;
            float gable = i % 7 == 3 ? 46 : 12 + i % 3 * 5;
            // Invariant formatting keeps a decimal comma out of the path, should a width give a
            // fractional half.
            sketch.Fill(
                FormattableString.Invariant($"M{x} {Height}V{top}l{half} {-gable}l{half} {gable}V{Height}z"), color);
            if (i % 3 != 1) sketch.Fill(Sketch.Box(x + half - 2, top + 4, 4, 6, 1), Palette.amber.WithAlpha(0.5f));
        }
    }
}
