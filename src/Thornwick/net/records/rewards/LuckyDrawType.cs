namespace Thornwick.Utils;

/// <summary>A way to draw from a prize pool.</summary>
public enum LuckyDrawType : byte
{
    Single = 0,
    Multiple = 1,
    Once = 9,
    DailyFree = 10,
    DailyDiscounted = 11,
    AdsReward = 12,
}
