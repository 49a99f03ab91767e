namespace Thornwick;

/// <summary>What a watched video has earned.</summary>
public sealed record RewardedVideoPlacement(string placementName, string rewardName, int rewardAmount);

/// <summary>Why a video could not be shown.</summary>
public sealed record RewardedVideoError(int code, string description);

/// <summary>The video service: it shows nothing and contacts nobody, but takes its time as a real one would.</summary>
public sealed class LocalVideoAds
{
    const float VideoSeconds = 2.5f;

    public event Action? opened, closed;
    public event Action<bool>? availabilityChanged;
    public event Action<RewardedVideoPlacement>? rewarded;
    public event Action<RewardedVideoError>? showFailed;

    public bool isAvailable { get; private set; }

    /// <summary>A video does not end while the application is paused.</summary>
    public bool isPaused { get; set; }

    public void Initialize(string appKey)
    {
        bool wasAvailable = isAvailable;
        isAvailable = appKey != "";
        if (isAvailable != wasAvailable) availabilityChanged?.Invoke(isAvailable);
    }

    public void ValidateIntegration() => Log.Info($"Rewarded videos are {(isAvailable ? "simulated" : "off")}");

    /// <summary>Answers only in later frames, since its caller marks itself busy after this returns.</summary>
    public void Show() => RoutineHandler.StartStaticRoutine(Play());

    IEnumerator Play()
    {
        yield return null;
        if (!isAvailable)
        {
            showFailed?.Invoke(new RewardedVideoError(1, "No video is available"));
            yield break;
        }

        opened?.Invoke();
        yield return Wait.RealSeconds(VideoSeconds);
        yield return Wait.Until(() => !isPaused);
        rewarded?.Invoke(new RewardedVideoPlacement("Default", "Reward", 1));
        yield return null;
        closed?.Invoke();
    }
}
