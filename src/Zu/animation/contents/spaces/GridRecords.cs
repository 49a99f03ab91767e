namespace ZuAnimation;

/// <summary>A count along each axis of a grid.</summary>
public record struct GridVector(int x, int y)
{
    public int x = x, y = y;
}

/// <summary>The area that a grid covers, and the size of its cells.</summary>
public struct GridDimensions(Vector2 min, Vector2 max, int xDivisions, int yDivisions)
{
    public Vector2 min = min, max = max, range = max - min;
    public Vector2 gridSize = (max - min) / new Vector2(xDivisions, yDivisions);
}

/// <summary>The samples that play at one point of a grid. An empty slot has index -1 and weight 0.</summary>
public sealed class GridPoint
{
    public const int maxVertices = 3;

    public int[] indices = [-1, -1, -1];
    public float[] weights = new float[maxVertices];
    public Vector2 position;
}

/// <summary>One side of a <see cref="GridTriangle"/>.</summary>
public readonly struct GridEdge(Vector2 a, Vector2 b)
{
    public Vector2[] vertices { get; } = [a, b];
}

/// <summary>Three samples of a blend space.</summary>
public readonly struct GridTriangle(Vector2 a, Vector2 b, Vector2 c, int[] vertexIndices)
{
    public Vector2[] vertices { get; } = [a, b, c];
    public int[] vertexIndices { get; } = vertexIndices;
    public GridEdge[] edges { get; } = [new(a, b), new(a, c), new(b, c)];
    public Vector2 center { get; } = (a + b + c) / 3;

    public float GetDistance(Vector2 point) => Vector2.Distance(point, center);
}
