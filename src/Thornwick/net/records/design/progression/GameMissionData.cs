/*
 * Describes a mission as plain data: its conditions, its rewards, and the progression keywords it
 * requires, grants and removes.
 */
namespace Thornwick.Data;

/// <summary>When a mission is open, what it asks and what it gives.</summary>
public class GameMissionData(string name, uint id) : ProgressionData(name, id)
{
    public MissionType missionType;
    public bool obtainRewardAutomatically;
    public uint playerXpReward;
    public CurrencyAmount currencyAmount;
    public List<ConsumableAmount> consumableAmount = [];
    public List<uint> itemIDs = [];
    public string[] requiredProgressionKeywords = [];
    /// <summary>
    /// Null means that no event is named; the keyword lists express the same by being empty.
    /// </summary>
    public uint? requiredGameEventKeyword;
    public string[] progressionKeywordsToObtain = [];
    public string[] progressionKeywordsToRemove = [];
    public GameMissionConditionData[] conditions = [];
}
