namespace Thornwick;

/// <summary>Unlocks stages for a player who holds all its keywords.</summary>
public sealed class GameProgression : ProgressionDataItem
{
    public bool available = true;
    public string[] requiredProgressionKeywords = [];
    public GameStage[] unlockedGameStages = [];
}
