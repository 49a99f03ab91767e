/*
 * Handles what is limited by the local day or by earlier use: the daily reward, rewarded videos
 * and lucky draws. Offered alone decides whether a kind of draw is open, for both DrawInfo and
 * Draw, so what the player is shown and what is accepted agree. Draw then charges, records the
 * time that closes the one-time and daily kinds, and gives the prizes. Video counts start again on
 * a new local day, but that reset is stored only when CountVideo counts the next video.
 */
using Thornwick.Data;
using Thornwick.Utils;

namespace Thornwick.Server;

sealed partial class PlayerRules
{
    /// <summary>A missed day does not break the cycle: it goes on where the player left it.</summary>
    public DailyRewardRecord ClaimDailyReward()
    {
        // The day moves on only with a claim: after day 3, a claim a week later is for day 4.
        uint day = state.dailyReward.day + 1;
        Refusal.Unless(!IsToday(state.dailyReward.lastRewardTime), GetDailyRewardResult.NotAvailable);
        // Having no reward for that day refuses the claim before the record changes.
        Give(design.DailyReward(day) ?? throw new Refusal(GetDailyRewardResult.NotAvailable));
        return state.dailyReward = new DailyRewardRecord { day = day, lastRewardTime = utcNow };
    }

    public AdsRewardRecord VideoRecord(string identifier)
    {
        // The identifier is filled in because a video not seen before has no stored record to
        // carry it.
        var record = state.videos.GetValueOrDefault(identifier) with { adsRewardIdentifier = identifier };
        // On a new local day the daily count reads 0 while the total is kept. Nothing is stored
        // here, so asking does not change the state.
        return IsToday(record.lastResetTime) ? record : record with { dailyRewardedCount = 0, lastResetTime = utcNow };
    }

    public LuckyDrawInfo DrawInfo(uint poolID)
    {
        var pool = Pool(poolID);
        return new LuckyDrawInfo
        {
            allowOnce = Offered(pool, LuckyDrawType.Once) != null,
            allowDailyFree = Offered(pool, LuckyDrawType.DailyFree) != null,
            allowDailyDiscounted = Offered(pool, LuckyDrawType.DailyDiscounted) != null,
            allowSingle = Offered(pool, LuckyDrawType.Single) != null,
            allowMultiple = Offered(pool, LuckyDrawType.Multiple) != null,
            allowAds = Offered(pool, LuckyDrawType.AdsReward) != null,
            availableAdsCount = VideosLeft(pool.drawMethods),
        };
    }

    public DailyLuckyDrawInfo DailyDrawInfo(uint poolID) => new()
    {
        nextResetDay = utcNow + (localNow.Date.AddDays(1) - localNow),
        record = new DailyLuckyDrawRecord
        {
            prizePoolID = Pool(poolID).id,
            freeLuckyDrawTime = LastDraw(poolID, LuckyDrawType.DailyFree),
            discountedLuckyDrawTime = LastDraw(poolID, LuckyDrawType.DailyDiscounted),
        },
    };

    public LuckyDrawPrizeResult Draw(LuckyDrawRequest request)
    {
        var pool = Pool(request.prizePoolID, LuckyDrawResult.Invalid);
        // Boxes without prizes are left out before rolling, and a pool with none left is refused
        // before anything is charged.
        var boxes = Array.FindAll(pool.prizeBoxes, box => box.prizes.Length > 0);
        Refusal.Unless(Enum.IsDefined(request.luckyDrawType) && boxes.Length > 0, LuckyDrawResult.Invalid);
        var draw = Offered(pool, request.luckyDrawType) ?? throw new Refusal(LuckyDrawResult.NotAvailable);

        Charge(new Goods(draw.price, draw.consumablePrice), LuckyDrawResult.NotAffordable);
        state.draws.TryAdd(pool.id, []);
        // This time is what LastDraw reads, so it must be written for the Once, DailyFree and
        // DailyDiscounted draws to close.
        state.draws[pool.id][request.luckyDrawType] = utcNow;
        if (request.luckyDrawType == LuckyDrawType.AdsReward)
        {
            // Uses up one of today's videos, then lets the game report one count for each
            // condition a draw video can advance.
            CountVideo(pool.drawMethods.adsRewardIdentifier);
            AllowVideoReports(PlayLimits.drawVideoConditions);
        }

        var prizes = dice.Prizes(boxes, draw);
        // The result names only box and prize index, so a duplicate that Give turned into
        // compensation does not show in it.
        foreach (var prize in prizes) Give(new Goods(prize.currencyAmount, prize.consumableAmount, prize.items));
        return new LuckyDrawPrizeResult
        {
            prizes =
                prizes.ConvertAll(prize => new LuckyDrawPrize { boxID = prize.boxID, prizeIndex = prize.prizeIndex }),
        };
    }

    PrizePoolData Pool(uint id, Enum? refusal = null) =>
        design.prizePools.GetValueOrDefault(id) ?? throw new Refusal(refusal);

    /// <summary>
    /// Null means never drawn this way, which IsToday takes as not today.
    /// </summary>
    DateTime? LastDraw(uint poolID, LuckyDrawType type) =>
        state.draws.TryGetValue(poolID, out var times) && times.TryGetValue(type, out var last) ? last : null;

    /// <summary>Null when the pool has no such draw, or the player has used it up.</summary>
    LuckyDrawParamsData? Offered(PrizePoolData pool, LuckyDrawType type)
    {
        // Single and Multiple have no limit on use, Once closes for good after its first draw, and
        // the daily kinds open again on the next local day.
        var methods = pool.drawMethods;
        var last = LastDraw(pool.id, type);
        return type switch
        {
            LuckyDrawType.Single when methods.allowSingle => methods.singleParams,
            LuckyDrawType.Multiple when methods.allowMultiple => methods.multipleParams,
            LuckyDrawType.Once when methods.allowOnce && last == null => methods.onceParams,
            LuckyDrawType.DailyFree when methods.allowDailyFree && !IsToday(last) => methods.dailyFreeParams,
            LuckyDrawType.DailyDiscounted when methods.allowDailyDiscounted && !IsToday(last) =>
                methods.dailyDiscountedParams,
            LuckyDrawType.AdsReward when VideosLeft(methods) > 0 => methods.adsRewardParams,
            _ => null,
        };
    }

    /// <summary>
    /// The saturating conversion turns a negative difference into 0, as when the daily maximum is
    /// set below what was already watched.
    /// </summary>
    uint VideosLeft(LuckyDrawMethodsData methods) => methods.allowAdsReward
        ? uint.CreateSaturating(
            methods.maxDailyAdsRewardCount - VideoRecord(methods.adsRewardIdentifier).dailyRewardedCount)
        : 0;

    void CountVideo(string identifier)
    {
        // Going through VideoRecord applies a due reset first, so the first video of a day counts
        // as 1 and not on top of yesterday's.
        var record = VideoRecord(identifier);
        record.dailyRewardedCount++;
        record.totalRewardedCount++;
        record.lastRewardTime = utcNow;
        state.videos[identifier] = record;
    }
}
