namespace Thornwick.Authoring;

/// <summary>
/// Fills triangles into a depth buffer, looking along +z without perspective, and smooths their edges.
/// </summary>
sealed class Raster(int width, int height, Rect window)
{
    /// <summary>Samples along each side of a pixel.</summary>
    const int Grain = 3;

    readonly PackedColor[] samples = new PackedColor[width * height * Grain * Grain];
    readonly float[] depths = new float[width * height * Grain * Grain];

    int columns => width * Grain;
    int rows => height * Grain;

    /// <summary>Draws nothing of a triangle that is seen from behind.</summary>
    public void Fill((Vector3 at, Color color) first, (Vector3 at, Color color) second, (Vector3 at, Color color) third)
    {
        Vector2 a = ToGrid(first.at), b = ToGrid(second.at), c = ToGrid(third.at);
        float area = Cross(b - a, c - a);
        if (area <= 0) return;

        var min = Vector2.Max(Vector2.Min(a, Vector2.Min(b, c)), Vector2.Zero);
        var max = Vector2.Min(Vector2.Max(a, Vector2.Max(b, c)), new(columns - 1, rows - 1));
        for (int y = (int)min.Y; y <= max.Y; y++)
        {
            for (int x = (int)min.X; x <= max.X; x++)
            {
                var point = new Vector2(x + 0.5f, y + 0.5f);
                float u = Cross(c - b, point - b) / area, v = Cross(a - c, point - c) / area, w = 1 - u - v;
                if (u < 0 || v < 0 || w < -1e-5f) continue;

                int i = y * columns + x;
                float depth = first.at.Z * u + second.at.Z * v + third.at.Z * w;
                if (samples[i].a > 0 && depth >= depths[i]) continue;

                depths[i] = depth;
                samples[i] = (first.color * u + second.color * v + third.color * w).WithAlpha(1);
            }
        }
    }

    /// <summary>Clear pixels are night blue, so that filtering leaves a fringe that passes for an outline.</summary>
    public Texture ToTexture()
    {
        var texture = new Texture(width, height);
        for (int pixel = 0; pixel < width * height; pixel++)
        {
            var (y, x) = Math.DivRem(pixel, width);
            var sum = Color.clear;
            for (int i = 0; i < Grain * Grain; i++)
                sum += samples[(y * Grain + i / Grain) * columns + x * Grain + i % Grain].Unpacked();
            texture[x, y] = (sum.a > 0 ? sum * (1 / sum.a) : Palette.night).WithAlpha(sum.a / (Grain * Grain));
        }

        return texture;
    }

    static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;

    Vector2 ToGrid(Vector3 point)
    {
        var share = (point.xy - window.min) / window.size;
        return new(share.X * columns, (1 - share.Y) * rows);
    }
}
