namespace Thornwick;

/// <summary>
/// Holds a finished stage's report until the player leaves the result screen, where a video may be watched.
/// </summary>
public sealed class GameStageCompletionEventEmitter
{
    readonly Action send;

    /// <summary>Replaces the active emitter, whose report is then never sent.</summary>
    public GameStageCompletionEventEmitter(GameStage gameStage, CharacterItem? character, int characterLevel,
        int revivalCount, int challengeCompletionCount, int chestBoxCount, int completeCount, int playerCount)
    {
        send = () => AnalyticsManager.LogGameStageCompletion(gameStage, character, characterLevel, revivalCount,
            challengeCompletionCount, chestBoxCount, completeCount, playerCount, watchedVideoAd);
        active = this;
    }

    public static GameStageCompletionEventEmitter? active { get; private set; }

    public bool watchedVideoAd { get; set; }
    public bool emitted { get; private set; }

    public void Emit()
    {
        if (active == this) active = null;
        if (!emitted) send();
        emitted = true;
    }
}
