using Thornwick.Data;

namespace Thornwick;

/// <summary>A named counter, and the target that a mission sets for it.</summary>
public sealed class GameMissionCondition
{
    /// <summary>A term. Its text may hold "%progression", which has no closing sign, and "%max_progression%".</summary>
    public string description = "";

    public string conditionIdentifier = "";
    public int maxProgression;

    /// <summary>The stage that screens point the player to.</summary>
    public GameStage? gameStage;

    public string GetDescription(uint currentProgression) => Localization.Translate(description)
        .Replace("%progression", FormattableString.Invariant($"{currentProgression}"))
        .Replace("%max_progression%", FormattableString.Invariant($"{maxProgression}"));

    public GameMissionConditionData ToData() =>
        new() { conditionIdentifier = conditionIdentifier, maxProgression = maxProgression };

    /// <summary>Null when the state has no entry for this counter. Entries are matched by hash alone.</summary>
    public uint? ProgressIn(GameMissionStateData state)
    {
        int hash = conditionIdentifier.StringHashCode();
        foreach (var entry in state.conditionStates ?? [])
        {
            if (entry.conditionIdentifierHashCode == hash) return entry.progression;
        }
        return null;
    }
}
