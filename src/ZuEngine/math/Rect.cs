namespace ZuEngine;

/// <summary>An upright rectangle, given by its bottom-left corner and its size.</summary>
public record struct Rect(float x, float y, float width, float height)
{
    public float x = x, y = y, width = width, height = height;

    public Rect(Vector2 min, Vector2 size) : this(min.X, min.Y, size.X, size.Y)
    {
    }

    public readonly Vector2 min => new(x, y);
    public readonly Vector2 max => min + size;
    public readonly Vector2 size => new(width, height);
    public readonly Vector2 center => min + size / 2;

    public readonly bool Contains(Vector2 point) =>
        point.X >= x && point.X < x + width && point.Y >= y && point.Y < y + height;

    /// <summary>The area that both cover; of size zero when they do not meet.</summary>
    public readonly Rect Intersect(Rect other)
    {
        var corner = Vector2.Max(min, other.min);
        return new(corner, Vector2.Max(Vector2.Min(max, other.max) - corner, Vector2.Zero));
    }
}
