namespace Thornwick.Authoring;

/// <summary>The nine places of a rectangle, in reading order.</summary>
public enum Place
{
    TopLeft, Top, TopRight,
    Left, Center, Right,
    BottomLeft, Bottom, BottomRight,
}
