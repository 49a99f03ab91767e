namespace ZuEngine;

/// <summary>Draws quads that are made afresh for each camera, with its first material. It casts no shadow.</summary>
public abstract class GeneratedRenderer : Renderer
{
    const string SoftDot = "SOFT_DOT";

    /// <summary>The share of a soft dot's radius that shows: beyond it the dot adds under a hundredth of its light.</summary>
    const float Shown = 0.9f;

    /// <summary>How far out the side corners of a hexagon round that part lie, and the upper and lower ones.</summary>
    static readonly float corner = Shown / MathF.Cos(MathF.PI / 6), side = corner / 2;

    internal abstract bool isEmpty { get; }

    /// <summary>Appends four corners in world space for each quad, clockwise.</summary>
    internal abstract void Generate(Transform eye, List<QuadCorner> corners);

    /// <summary>Texture u runs along <paramref name="halfX"/>.</summary>
    private protected static void AddQuad(
        List<QuadCorner> corners, Vector3 center, Vector3 halfX, Vector3 halfY, PackedColor color)
    {
        corners.Add(new(center - halfX - halfY, new(0, 0), color));
        corners.Add(new(center - halfX + halfY, new(0, 1), color));
        corners.Add(new(center + halfX + halfY, new(1, 1), color));
        corners.Add(new(center + halfX - halfY, new(1, 0), color));
    }

    /// <summary>
    /// A quad, or for a material that cuts a soft dot out of it, the hexagon round the part that shows, as two
    /// quads: three tenths fewer pixels, which count where the glows of a fight pile up.
    /// </summary>
    private protected void AddDot(
        List<QuadCorner> corners, Vector3 center, Vector3 halfX, Vector3 halfY, PackedColor color)
    {
        if (material?.HasKeyword(SoftDot) != true)
        {
            AddQuad(corners, center, halfX, halfY, color);
            return;
        }

        Add(-corner, 0);
        Add(-side, Shown);
        Add(side, Shown);
        Add(corner, 0);
        Add(-side, -Shown);
        Add(-corner, 0);
        Add(corner, 0);
        Add(side, -Shown);

        void Add(float x, float y) =>
            corners.Add(new(center + halfX * x + halfY * y, new(0.5f + x / 2, 0.5f + y / 2), color));
    }
}

readonly record struct QuadCorner(Vector3 position, Vector2 uv, PackedColor color);
