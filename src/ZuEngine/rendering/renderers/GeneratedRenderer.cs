namespace ZuEngine;

/// <summary>Draws quads that are made afresh for each camera, with its first material. It casts no shadow.</summary>
public abstract class GeneratedRenderer : Renderer
{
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
}

readonly record struct QuadCorner(Vector3 position, Vector2 uv, PackedColor color);
