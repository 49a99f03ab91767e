/*
 * Pairs each way of drawing with a flag that allows it and its own parameters. The flags start as
 * false while the parameters are already filled in, so the flag, not a null check, tells whether a
 * way is open.
 */
namespace Thornwick.Data;

/// <summary>The ways in which a pool can be drawn from.</summary>
public class LuckyDrawMethodsData
{
    public bool allowOnce;
    public LuckyDrawParamsData onceParams = new();
    public bool allowDailyFree;
    public LuckyDrawParamsData dailyFreeParams = new();
    public bool allowDailyDiscounted;
    public LuckyDrawParamsData dailyDiscountedParams = new();
    public bool allowSingle;
    public LuckyDrawParamsData singleParams = new();
    public bool allowMultiple;
    /// <summary>
    /// Replaces the default count of 1.
    /// </summary>
    public LuckyDrawParamsData multipleParams = new() { drawCount = 10 };
    public bool allowAdsReward;
    public string adsRewardIdentifier = "";
    public int maxDailyAdsRewardCount;
    public LuckyDrawParamsData adsRewardParams = new();
}
