namespace Thornwick.Data;

/// <summary>One thing that a mission counts.</summary>
public class GameMissionConditionData
{
    public string conditionIdentifier = "";
    public int maxProgression;
}
