namespace Thornwick;

/// <summary>A star grade. Screens show one star more than its number.</summary>
public enum Rate : uint
{
    one,
    two,
    three,
    four,
    five,
}
