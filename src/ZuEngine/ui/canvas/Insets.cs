namespace ZuEngine.UI;

/// <summary>Room kept free inside each edge of a rectangle.</summary>
public record struct Insets(float left, float top, float right, float bottom)
{
    public float left = left, top = top, right = right, bottom = bottom;

    public Insets(float sides, float ends) : this(sides, ends, sides, ends)
    {
    }

    public readonly Vector2 size => new(left + right, top + bottom);

    public static implicit operator Insets(float all) => new(all, all);
}
