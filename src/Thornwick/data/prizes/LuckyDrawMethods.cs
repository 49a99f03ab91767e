/*
 * Keeps a switch and a set of price-and-yield settings for each of six ways of drawing. ParamsOf
 * picks the settings by draw type and leaves the switch to its caller, while ToData copies
 * switches and settings together for PrizePool.ToData. A new way needs its own pair of fields, an
 * arm in ParamsOf, without which it gets null, and lines in ToData.
 */
using Thornwick.Data;
using Thornwick.Utils;

namespace Thornwick;

/// <summary>The ways in which a pool may be drawn from.</summary>
public sealed class LuckyDrawMethods
{
    public bool allowOnce;
    public LuckyDrawParams onceParams = new();
    public bool allowDailyFree;
    public LuckyDrawParams dailyFreeParams = new();
    public bool allowDailyDiscounted;
    public LuckyDrawParams dailyDiscountedParams = new();
    public bool allowSingle;
    public LuckyDrawParams singleParams = new();
    public bool allowMultiple;
    /// <summary>
    /// Starts at ten draws, where LuckyDrawParams itself starts at one.
    /// </summary>
    public LuckyDrawParams multipleParams = new() { drawCount = 10 };
    public bool allowAdsReward;
    public string adsRewardIdentifier = "";
    public int maxDailyAdsRewardCount;
    public LuckyDrawParams adsRewardParams = new();

    /// <summary>Whether or not that way is allowed; null for a value that is no draw type.</summary>
    public LuckyDrawParams? ParamsOf(LuckyDrawType type) => type switch
    {
        LuckyDrawType.Single => singleParams,
        LuckyDrawType.Multiple => multipleParams,
        LuckyDrawType.Once => onceParams,
        LuckyDrawType.DailyFree => dailyFreeParams,
        LuckyDrawType.DailyDiscounted => dailyDiscountedParams,
        LuckyDrawType.AdsReward => adsRewardParams,
        _ => null,
    };

    /// <summary>
    /// Disallowed ways are exported with their settings too, so a reader of the data must look at
    /// the flag first. The button labels stay behind, because LuckyDrawParams.ToData does not copy
    /// them.
    /// </summary>
    public LuckyDrawMethodsData ToData() => new()
    {
        allowOnce = allowOnce,
        onceParams = onceParams.ToData(),
        allowDailyFree = allowDailyFree,
        dailyFreeParams = dailyFreeParams.ToData(),
        allowDailyDiscounted = allowDailyDiscounted,
        dailyDiscountedParams = dailyDiscountedParams.ToData(),
        allowSingle = allowSingle,
        singleParams = singleParams.ToData(),
        allowMultiple = allowMultiple,
        multipleParams = multipleParams.ToData(),
        allowAdsReward = allowAdsReward,
        adsRewardIdentifier = adsRewardIdentifier,
        maxDailyAdsRewardCount = maxDailyAdsRewardCount,
        adsRewardParams = adsRewardParams.ToData(),
    };
}
