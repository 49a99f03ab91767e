/*
 * Caches the stages open to the player, so a check is one set lookup; Progression calls Refresh
 * whenever it stores a keyword list.
 */
namespace Thornwick;

/// <summary>The stages that the player's keywords unlock.</summary>
public static class ProgressionState
{
    static readonly HashSet<GameStage> unlockedGameStages = [];

    static ProgressionState() => Engine.stopped += unlockedGameStages.Clear;

    public static bool IsGameStageUnlocked(GameStage gameStage) => unlockedGameStages.Contains(gameStage);

    public static void Refresh()
    {
        // Rebuilt from nothing, so losing a keyword locks its stages again.
        unlockedGameStages.Clear();
        foreach (var progression in ProgressionDatabase.instance.GetItemsOfType<GameProgression>())
        {
            // All holds for an empty list, so availability alone then decides.
            if (progression.available
                && progression.requiredProgressionKeywords.All(TwkNetworking.Progression.HasProgressionKeyword))
                unlockedGameStages.UnionWith(progression.unlockedGameStages);
        }
    }
}
