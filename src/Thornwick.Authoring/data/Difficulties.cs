/*
 * Defines the normal and hard difficulties and lets missions count deeds at both. Counting lists
 * each difficulty by hand, so a new one needs an entry there before its deeds count.
 */
namespace Thornwick.Authoring;

/// <summary>The two difficulties at which the stages can be played.</summary>
public sealed class Difficulties(ContentSet content) : IContentModule
{
    /// <summary>
    /// Sets no multipliers, so normal play keeps the default values of GameDifficulty.
    /// </summary>
    public GameDifficulty normal { get; } =
        content.Define(content.Singleton<GameStageDatabase>(), "Normal", "Normal", new GameDifficulty());

    public GameDifficulty hard { get; } = content.Define(content.Singleton<GameStageDatabase>(), "Hard", "Difícil",
        new GameDifficulty { enemyHealthMultiplier = 1.8f, enemyDamageMultiplier = 1.6f, enemyArmorMultiplier = 1.3f });

    /// <summary>Counts the deeds at either difficulty.</summary>
    public ProgressMissionBasedOnDifficultyList Counting(params string[] deeds) => new()
    {
        progressMissionBasedOnDifficultyList =
        [
            new() { gameDifficulty = normal, missionConditionIdentifiers = deeds },
            new() { gameDifficulty = hard, missionConditionIdentifiers = deeds },
        ],
    };
}
