namespace Thornwick.Data;

/// <summary>When a tutorial is due, and what finishing it changes.</summary>
public class GameTutorialData(string name, uint id) : ProgressionData(name, id)
{
    public string[] requiredProgressionKeywords = [];
    public string[] excludedProgressionKeywords = [];
    public string[]? progressionKeywordsToObtain;
    public string[]? progressionKeywordsToRemove;
}
