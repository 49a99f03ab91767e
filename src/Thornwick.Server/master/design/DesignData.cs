using Thornwick.Data;

namespace Thornwick.Server;

/// <summary>
/// All that the master server's rules read, as plain records. It holds only what is available to players.
/// </summary>
public sealed class DesignData
{
    /// <summary>The one client version that is admitted.</summary>
    public string version { get; init; } = "";

    public Dictionary<uint, GameItemData> items { get; init; } = [];

    /// <summary>By the character's item id.</summary>
    public Dictionary<uint, UpgradeNode[]> upgradeGraphs { get; init; } = [];

    public Dictionary<uint, GeneralMarketItemData> offers { get; init; } = [];

    public Dictionary<uint, PrizePoolData> prizePools { get; init; } = [];

    public Dictionary<uint, StageDesign> stages { get; init; } = [];

    public List<StageUnlock> unlocks { get; init; } = [];

    /// <summary>Missions, tutorials and time windows.</summary>
    public Dictionary<uint, ProgressionData> progression { get; init; } = [];

    /// <summary>The cycles follow one another, and the last one repeats.</summary>
    public List<Goods[]> dailyRewardCycles { get; init; } = [];

    /// <summary>Entry i rewards the step from level i to level i + 1.</summary>
    public List<Goods> levelRewards { get; init; } = [];

    /// <summary>
    /// The most that one stage can add to each condition that the game counts while it is played, by the hash of the
    /// condition's identifier.
    /// </summary>
    public Dictionary<int, uint> countedInPlay { get; init; } = [];

    public IEnumerable<GameMissionData> missions => progression.Values.OfType<GameMissionData>();

    public GameStageData? FindStage(uint id) => stages.GetValueOrDefault(id)?.data;

    /// <summary>Days count from 1.</summary>
    public Goods? DailyReward(uint day)
    {
        long index = day - 1L;
        foreach (var cycle in dailyRewardCycles)
        {
            if (index < cycle.Length) return cycle[index];
            index -= cycle.Length;
        }

        return dailyRewardCycles is [.., { Length: > 0 } last] ? last[index % last.Length] : null;
    }

    /// <summary>When the window last opened, or null while it is shut. Times are the server's local ones.</summary>
    public DateTime? OpeningOf(uint windowID, DateTime now)
    {
        var day = now.Date;
        var week = day.AddDays(-(int)day.DayOfWeek);
        var month = day.AddDays(1 - day.Day);
        var (start, end) = progression.GetValueOrDefault(windowID) switch
        {
            DailyGameEventKeywordData daily => (day.AddHours(daily.startHour), day.AddHours(daily.endHour)),
            WeeklyGameEventKeywordData weekly => (week.AddDays(weekly.startDay), week.AddDays(weekly.endDay)),
            MonthlyGameEventKeywordData monthly => (month.AddDays(monthly.startDay), month.AddDays(monthly.endDay)),
            FixedGameEventKeywordData dates =>
                (dates.startTime.GetDateTime(now.Kind), dates.endTime.GetDateTime(now.Kind)),
            _ => (now, now),
        };
        return start < now && now < end ? start : null;
    }
}

/// <param name="windowID">The time window outside which the stage is shut, if it has one.</param>
/// <param name="timeLimit">The seconds that the stage gives its players, after which it is lost.</param>
/// <param name="leastWinSeconds">
/// The fewest seconds of play that a win takes however strong the party, as the content worked them out from the
/// stage's flow.
/// </param>
public sealed record StageDesign(
    GameStageData data, uint? windowID = null, float timeLimit = 600, float leastWinSeconds = 0);

/// <summary>Stages that open once a player holds all the keywords.</summary>
public sealed record StageUnlock(string[] keywords, uint[] stageIDs);

public sealed record UpgradeNode(uint id, uint[] parents, Goods cost, string[] keywords, string[] missionConditions);
