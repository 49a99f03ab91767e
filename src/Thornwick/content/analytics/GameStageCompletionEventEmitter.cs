/*
 * Carries the figures of a finished stage from the constructor to Emit, which passes them to
 * AnalyticsManager. The constructor also publishes the object as the shared active emitter,
 * through which other code can reach it and set watchedVideoAd. Emit gives up that place and sends
 * the report on its first call only.
 */
namespace Thornwick;

/// <summary>
/// Holds a finished stage's report until the player leaves the result screen, where a video may be watched.
/// </summary>
public sealed class GameStageCompletionEventEmitter
{
    public readonly GameStage gameStage;
    public readonly CharacterItem? character;
    public readonly int characterLevel;
    public readonly int revivalCount;
    public readonly int challengeCompletionCount;
    public readonly int completeCount;
    public readonly int chestBoxCount;
    public readonly int playerCount;

    /// <summary>Replaces the active emitter, whose report is then never sent.</summary>
    public GameStageCompletionEventEmitter(GameStage gameStage, CharacterItem? character, int characterLevel,
        int revivalCount, int challengeCompletionCount, int chestBoxCount, int completeCount, int playerCount)
    {
        this.gameStage = gameStage;
        this.character = character;
        this.characterLevel = characterLevel;
        this.revivalCount = revivalCount;
        this.challengeCompletionCount = challengeCompletionCount;
        this.completeCount = completeCount;
        this.chestBoxCount = chestBoxCount;
        this.playerCount = playerCount;
        active = this;
    }

    public static GameStageCompletionEventEmitter? active { get; private set; }

    /// <summary>
    /// Read only when Emit sends the report, so it has to be set before then.
    /// </summary>
    public bool watchedVideoAd { get; set; }
    public bool emitted { get; private set; }

    public void Emit()
    {
        // Only its own place is cleared: if B has replaced A, emitting A leaves B active.
        if (active == this) active = null;
        if (emitted) return;

        AnalyticsManager.LogGameStageCompletion(gameStage, character, characterLevel, revivalCount,
            challengeCompletionCount, chestBoxCount, completeCount, playerCount, watchedVideoAd);
        // Means that the report was handed over, even if analytics had not been initialised and
        // dropped it.
        emitted = true;
    }
}
