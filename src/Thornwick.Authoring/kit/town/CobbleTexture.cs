/*
 * Paints a tileable texture of cobbles: each pixel finds its nearest stone and how far that
 * outweighs its neighbours, which decides between joint and stone colour.
 */
namespace Thornwick.Authoring;

/// <summary>Rounded stones in staggered rows, repeating without a seam.</summary>
static class CobbleTexture
{
    public const float Metres = 5;

    /// <summary>
    /// Rows must stay even, or the half-cell stagger would not match across the seam.
    /// </summary>
    const int Pixels = 512, Columns = 10, Rows = 12;

    public static Texture Paint()
    {
        var texture = Texture.Paint(Pixels, Pixels, ColorAt);
        (texture.name, texture.repeats, texture.hasMipmaps) = ("Cobbles", true, true);
        return texture;
    }

    static Color ColorAt(Vector2 uv)
    {
        var point = uv * new Vector2(Columns, Rows);
        (float nearest, float crowding, int stone) = (float.MaxValue, 0, 0);
        for (int i = 0; i < 12; i++)
        {
            // Odd rows sit half a cell to the right, so the search reaches two columns left but
            // only one right.
            int column = (int)point.X + i % 4 - 2, row = (int)point.Y + i / 4 - 1;
            // Only the id wraps, not the centre, so opposite edges show the same stones: column -1
            // takes the id of column 9.
            int id = (column + Columns) % Columns + (row + Rows) % Rows * Columns;
            var center = new Vector2(column + (row & 1) * 0.5f + Noise.Range(0.27f, 0.73f, id),
                row + Noise.Range(0.36f, 0.64f, id, 1));
            float squared = Vector2.DistanceSquared(point, center);
            crowding += MathF.Exp(-7 * squared);
            if (squared < nearest) (nearest, stone) = (squared, id);
        }

        // The nearest stone's share of the influence falls to a half at a joint, and sooner at a corner.
        float share = MathF.Exp(-7 * nearest) / crowding;
        var face = Color.Lerp(Color.Hex(0xB4AEC0), Color.Hex(0xD2BCA8), Noise.Value(stone, seed: 2))
            .Shaded(Noise.Range(0.84f, 1.08f, stone, 3) * Maths.Lerp(0.8f, 1, Maths.InverseLerp(0.6f, 0.93f, share)));
        // Blends from joint at a share of 0.57 to stone at 0.66.
        return Color.Lerp(Color.Hex(0x625C70), face, Maths.InverseLerp(0.57f, 0.66f, share));
    }
}
