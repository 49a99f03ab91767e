/*
 * Passes the events of the video service on to the callbacks of the latest show. Initialize
 * connects the two at start-up and creates the RewardedAdsInitializer, which gives the service its
 * key. ShowRewardedVideo stores the callbacks and sets the showing flag, which a close or a
 * failure clears. An engine stop puts a new, unconnected service in place, so Initialize has to
 * run again.
 */
namespace Thornwick;

/// <summary>Shows one rewarded video at a time.</summary>
public static class RewardedVideoManager
{
    // These outlast their show, because a reward may arrive after the close.
    static Action? onOpened, onClosed;
    static Action<RewardedVideoError>? onFailed;
    static Action<RewardedVideoPlacement>? onRewarded;

    static RewardedVideoManager() =>
        Engine.stopped += () => (service, isShowingRewardedVideo, onAvailabilityChanged) = (new(), false, null);

    public static event Action<bool>? onAvailabilityChanged;

    public static LocalVideoAds service { get; private set; } = new();
    public static bool isShowingRewardedVideo { get; private set; }
    public static bool isRewardedVideoAvailable => service.isAvailable;

    [RunAtStartup]
    public static void Initialize()
    {
        // The handlers read the callback fields when an event is raised, so connecting them once
        // serves later shows too.
        service.opened += () => onOpened?.Invoke();
        service.closed += () =>
        {
            // Cleared before the callback, so that onClosed can itself start another video.
            isShowingRewardedVideo = false;
            onClosed?.Invoke();
        };
        service.availabilityChanged += available => onAvailabilityChanged?.Invoke(available);
        service.rewarded += placement => onRewarded?.Invoke(placement);
        service.showFailed += error =>
        {
            isShowingRewardedVideo = false;
            onFailed?.Invoke(error);
        };
        new Entity(nameof(RewardedAdsInitializer)).Add<RewardedAdsInitializer>().entity.KeepAcrossScenes();
    }

    /// <summary>False while another video is showing. Availability is the caller's to check.</summary>
    public static bool ShowRewardedVideo(
        Action? onOpened, Action? onClosed, Action<RewardedVideoError>? onFailed,
        Action<RewardedVideoPlacement>? onRewarded)
    {
        if (isShowingRewardedVideo) return false;

        (RewardedVideoManager.onOpened, RewardedVideoManager.onClosed) = (onOpened, onClosed);
        (RewardedVideoManager.onFailed, RewardedVideoManager.onRewarded) = (onFailed, onRewarded);
        Log.Info("ShowRewardedVideo");
        service.Show();
        // Set after Show, which relies on the service raising nothing until Show has returned; a
        // failure raised inside it would clear the flag too early and leave it true.
        return isShowingRewardedVideo = true;
    }
}
