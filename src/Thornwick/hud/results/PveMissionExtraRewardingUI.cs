/*
 * Plays a rewarded video, then asks the server for the extra reward, whether the video was watched
 * or failed. Only a successful answer in OnExtraReward turns the page from the offer to the
 * obtained mark. The video and the server request each hold the waiting display under a name of
 * their own, and each is withdrawn by its own callback.
 */
using Thornwick.Data;
using Thornwick.Utils;
using ZuEngine.UI;

namespace Thornwick.UI;

/// <summary>Offers a further reward for watching a video.</summary>
public sealed class PveMissionExtraRewardingUI : RewardingPage
{
    const string VideoRequester = "PlayingRewardedVideo", RewardRequester = "GetExtraReward";

    public ItemDisplay itemReward = null!;
    public Entity watchVideoAds = null!, extraRewardObtained = null!;
    public Button watchVideoAdsButton = null!;

    public void Show(Reward extraReward, Action? onClickNext)
    {
        Open();
        itemReward.Refresh(UIHelper.GetInventoryDatas(extraReward), resetScroll: true);
        ShowOffer(true);
        BindNext(onClickNext);
    }

    public void WatchVideoAds()
    {
        InGameHelper.shortWaiting?.RequestShowing(VideoRequester);
        // When no video starts, the waiting request is withdrawn here and no reward is asked for.
        if (!RewardedVideoManager.ShowRewardedVideo(null, StopWaitingForVideo, OnVideoFailed, OnVideoWatched))
            StopWaitingForVideo();
    }

    public void GetExtraReward()
    {
        // Waiting is requested only if the call went out, since the answer is what withdraws it.
        if (TwkNetworking.Progression.GetExtraGameReward(OnExtraReward))
            InGameHelper.shortWaiting?.RequestShowing(RewardRequester);
    }

    static void StopWaitingForVideo() => InGameHelper.shortWaiting?.RequestHiding(VideoRequester);

    static GameMissionProgression Once(string identifier) =>
        new() { conditionIdentifierHashCode = identifier.StringHashCode(), progression = 1 };

    // The player is not to blame for it, and a video that never opened does not close.
    void OnVideoFailed(RewardedVideoError error)
    {
        Log.Error($"The rewarded video failed: {error.description}");
        StopWaitingForVideo();
        GetExtraReward();
    }

    void OnVideoWatched(RewardedVideoPlacement placement)
    {
        GetExtraReward();
        TwkNetworking.Progression.ProgressGameMission(
            [Once("WATCH_REWARDED_VIDEO"), Once("WATCH_REWARDED_VIDEO_PVE")], null);
    }

    void OnExtraReward(bool success, Reward reward)
    {
        InGameHelper.shortWaiting?.RequestHiding(RewardRequester);
        // The offer stays up after a failure, so the player can try again.
        if (!success) return;

        ShowOffer(false);
        // This has to be set before the result screen's Quit, which calls Emit on the same
        // emitter.
        GameStageCompletionEventEmitter.active?.watchedVideoAd = true;
    }

    void ShowOffer(bool isOffered)
    {
        watchVideoAds.isActive = watchVideoAdsButton.entity.isActive = isOffered;
        extraRewardObtained.isActive = !isOffered;
    }
}
