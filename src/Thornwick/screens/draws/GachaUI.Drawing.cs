/*
 * Carries a draw from the button to the prizes. ConfirmLuckyDraw asks first, an ads draw then has
 * to earn its reward through PlayRewardedVideo, and Draw sends the request. After a success the
 * pool's info is fetched again, the animation plays and the result opens. Each waiting stage has
 * its own key, so ending one leaves the others in force.
 */
using Thornwick.Data;
using Thornwick.Utils;

namespace Thornwick.UI;

public sealed partial class GachaUI
{
    const string DrawKey = "Draw", AfterDrawKey = "RefreshPoolAfterDraw";
    const string VideoKey = "PlayingRewardedVideo", AnimationKey = "PlayGachaAnimation";

    /// <summary>The callback says whether the reward was earned.</summary>
    public static void PlayRewardedVideo(Action<bool>? callback)
    {
        if (RewardedVideoManager.isRewardedVideoAvailable)
        {
            MenuFeedback.BeginWait(VideoKey);
            bool isShowing = RewardedVideoManager.ShowRewardedVideo(
                onOpened: null, onClosed: () => MenuFeedback.EndWait(VideoKey), Failed, _ => callback?.Invoke(true));
            // Once the video is showing, its callbacks take over. Otherwise the wait ends here and
            // the caller gets false, as it does when no video is available.
            if (isShowing) return;
            MenuFeedback.EndWait(VideoKey);
        }

        callback?.Invoke(false);

        // A video that fails is never closed.
        void Failed(RewardedVideoError error)
        {
            MenuFeedback.EndWait(VideoKey);
            Log.Info($"{error}");
            callback?.Invoke(false);
        }
    }

    public void ConfirmLuckyDraw(LuckyDrawType type)
    {
        // A pool without terms for this kind of draw opens no dialog.
        if (GetLuckyDrawParams(currentPrizePool, type) is not { } terms) return;

        string price = GetPrice(terms);
        MainMenuHelper.costConfirmDialog?.Show(TwkMessage.Gacha, TwkMessage.AreYouSureQuestion, price, isYes =>
        {
            if (!isYes) return;
            if (type == LuckyDrawType.AdsReward) PlayRewardedVideo(OnVideoEnded);
            else Draw(type);
        });
    }

    public void Draw(LuckyDrawType type)
    {
        MenuFeedback.BeginWait(DrawKey);
        // A false return means that no answer will come, so the wait has to end here.
        if (!TwkNetworking.Inventory.LuckyDraw(currentPrizePool, type, Answered)) MenuFeedback.EndWait(DrawKey);

        void Answered(LuckyDrawResult result, TwkLuckyDrawPrizeResult? prizes)
        {
            MenuFeedback.EndWait(DrawKey);
            if (result != LuckyDrawResult.Success)
            {
                MenuFeedback.ShowFailure(TwkMessage.ToMessage(result));
                return;
            }

            AnalyticsManager.LogGachaCompletion(currentPrizePool!, type);
            MenuFeedback.BeginWait(AfterDrawKey);
            // The draw may have changed what the pool still allows, so the buttons are brought up
            // to date before the prizes show. The flag is ignored: a failed refresh does not
            // withhold prizes already won.
            SetPrizePool(currentPrizePool, _ =>
            {
                MenuFeedback.EndWait(AfterDrawKey);
                ShowLuckyDrawResult(prizes!);
            });
        }
    }

    public void ShowLuckyDrawResult(TwkLuckyDrawPrizeResult prizes)
    {
        MenuFeedback.BeginWait(AnimationKey);
        GachaPlayer.instance!.PlayGachaScene(prizes, _ =>
        {
            MenuFeedback.EndWait(AnimationKey);
            gachaResult.ShowResult(prizes);
        });
    }

    void OnVideoEnded(bool isRewarded)
    {
        if (!isRewarded) return;

        Draw(LuckyDrawType.AdsReward);
        // The missions count the watched video, so they are reported without waiting for the
        // draw's answer.
        TwkNetworking.Progression.ProgressGameMission(
            [Once("WATCH_REWARDED_VIDEO"), Once("WATCH_REWARDED_VIDEO_LUCKYDRAW")], null);

        // Missions are matched by the hash of the condition's name, so the text must stay exactly
        // as it is.
        static GameMissionProgression Once(string condition) =>
            new() { conditionIdentifierHashCode = condition.StringHashCode(), progression = 1 };
    }
}
