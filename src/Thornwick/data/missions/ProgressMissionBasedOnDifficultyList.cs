namespace Thornwick;

/// <summary>The mission counters that something advances by one, depending on the stage's difficulty.</summary>
public sealed class ProgressMissionBasedOnDifficultyList
{
    public ProgressMissionBasedOnDifficulty[] progressMissionBasedOnDifficultyList = [];
}

public sealed class ProgressMissionBasedOnDifficulty
{
    /// <summary>Null for any difficulty.</summary>
    public GameDifficulty? gameDifficulty;

    public string[] missionConditionIdentifiers = [];
}
