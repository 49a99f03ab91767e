using Thornwick.Data;

namespace Thornwick;

/// <summary>Counters to fill for a reward. The master server keeps the counts; this judges them.</summary>
public sealed class GameMission : ProgressionDataItem
{
    public bool available = true;
    public MissionType missionType = MissionType.OneTime;
    public bool obtainRewardAutomatically;

    /// <summary>Sorts it ahead on the mission screen.</summary>
    public bool importantToDisplay;

    public uint playerXpReward;
    public CurrencyAmount currencyAmount;
    public List<ConsumableItemAmount> consumableAmount = [];
    public GameItem[] items = [];
    public string[] requiredProgressionKeywords = [];

    /// <summary>Binds the mission to an event's window.</summary>
    public GameEventKeyword? requiredGameEventKeyword;

    public string[] progressionKeywordsToObtain = [];
    public string[] progressionKeywordsToRemove = [];
    public GameMissionCondition[] conditions = [];

    bool asksNothing => Array.TrueForAll(conditions, condition => condition.maxProgression == 0);

    public bool IsEventMission() => requiredGameEventKeyword != null;

    /// <summary>Without an event, both times are now.</summary>
    public bool IsEventMission(out DateTime start, out DateTime end)
    {
        (start, end) = requiredGameEventKeyword != null
            ? (requiredGameEventKeyword.GetStartDateTime(), requiredGameEventKeyword.GetEndDateTime())
            : (Clock.localNow, Clock.localNow);
        return IsEventMission();
    }

    /// <summary>Until the server's midnight for a daily mission, or else the event's end. False with neither.</summary>
    public bool GetRemainingTime(out TimeSpan remaining)
    {
        if (missionType == MissionType.Daily)
        {
            remaining = TimeSpan.FromDays(1) - TwkNetworking.Common.serverLocalTime.TimeOfDay;
            return true;
        }

        var now = Clock.localNow;
        bool isEvent = IsEventMission(out _, out var end);
        remaining = isEvent && end > now ? end - now : TimeSpan.Zero;
        return isEvent;
    }

    /// <summary>All progress over all targets. Progress beyond a target counts, so this may exceed 1.</summary>
    public float GetCompleteness(GameMissionStateData? state)
    {
        if (asksNothing) return 1;
        if (state is not { } own || own.gameMissionID != id) return 0;

        return (float)conditions.Sum(condition => (long)(condition.ProgressIn(own) ?? 0))
            / conditions.Sum(condition => (long)condition.maxProgression);
    }

    public bool IsCompleted(GameMissionStateData? state) => asksNothing || GetUncompletedMissionIdx(state) < 0;

    /// <summary>The first condition that is not met, or -1.</summary>
    public int GetUncompletedMissionIdx(GameMissionStateData? state) => Array.FindIndex(conditions, condition =>
        !(state is { } own && own.gameMissionID == id && condition.ProgressIn(own) >= condition.maxProgression));

    public override ProgressionData? CreateData() => !available ? null : new GameMissionData(itemName, id)
    {
        missionType = missionType,
        obtainRewardAutomatically = obtainRewardAutomatically,
        currencyAmount = currencyAmount,
        consumableAmount = [.. consumableAmount.ToData()],
        itemIDs = [.. items.ToIDs()],
        requiredProgressionKeywords = requiredProgressionKeywords,
        requiredGameEventKeyword = requiredGameEventKeyword.OrNull()?.id,
        progressionKeywordsToObtain = progressionKeywordsToObtain,
        progressionKeywordsToRemove = progressionKeywordsToRemove,
        conditions = [.. conditions.Select(condition => condition.ToData())],
        playerXpReward = playerXpReward,
    };
}
