namespace Thornwick.UI;

/// <summary>What a grid can be ordered by.</summary>
public enum SortBy
{
    Rarity = 0,
    Amount = 1,
    Obtain = 2,
    Level = 3,
    Type = 4,
    Defense = 5,
    Favourite = 6,
    Number = 7,
    Rate = 8,
}
