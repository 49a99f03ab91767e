/*
 * Tracks missions from opening through counting to payout, and the keywords that open them. Counts
 * come from the server's own deeds through Progress, or from the game through Report, which can
 * spend only what AllowReports has granted. A mission's state holds for one period; StateOf hands
 * out a fresh, unstored state in another, so code that changes a state must store it. Claim closes
 * or restarts missions, and the keywords it grants may open others.
 */
using Thornwick.Data;
using Thornwick.Utils;

namespace Thornwick.Server;

sealed partial class PlayerRules
{
    public List<GameMissionData> OpenMissions() => [.. design.missions.Where(IsOpen)];

    public AvailableGameMissionsAndStates Missions()
    {
        var open = OpenMissions();
        return new AvailableGameMissionsAndStates
        {
            availableGameMissions = open.ConvertAll(mission => mission.id),
            gameMissionStates = open.ConvertAll(mission => new GameMissionStateData
            {
                gameMissionID = mission.id,
                conditionStates = [.. mission.conditions.Select(condition => StateOf(mission, condition))],
            }),
        };
    }

    /// <summary>
    /// Counts what the game reports, which is refused whole when it is more than the play since could have counted.
    /// </summary>
    public void Report(List<GameMissionProgression> progressions)
    {
        foreach (var count in progressions.Where(count => count.progression > 0))
        {
            int condition = count.conditionIdentifierHashCode;
            // Entries are taken in order from one balance per condition. With 5 left, a report of
            // 3 and then 3 is refused at the second, where 2 are left.
            uint left = state.reportable.GetValueOrDefault(condition);
            Refusal.Unless(count.progression <= left,
                $"{count.progression} for condition {condition}, of which the play since could have counted {left}");

            // What is used up leaves no entry behind, so that reports cannot make the stored state grow.
            if (left == count.progression) state.reportable.Remove(condition);
            else state.reportable[condition] = left - count.progression;
            Progress(condition, count.progression);
        }
    }

    /// <summary>Counts stop at their target, and only open missions count.</summary>
    public void Progress(int conditionHash, uint amount)
    {
        foreach (var mission in OpenMissions())
        {
            // Conditions of a mission that share a hash share one count, so it may run up to the
            // highest of their targets. Missions without the condition get 0 and are skipped,
            // which keeps them from getting a stored state.
            int target = mission.conditions
                .Where(condition => condition.conditionIdentifier.StringHashCode() == conditionHash)
                .Select(condition => condition.maxProgression).DefaultIfEmpty().Max();
            if (target <= 0) continue;

            // StateOf may return a fresh state, so it is stored before its counts are changed.
            var counts = (state.missions[mission.id] = StateOf(mission)).counts;
            // Added as long so that a large amount cannot wrap: 8 plus 5 towards a target of 10 is
            // kept as 10.
            counts[conditionHash] = (uint)Math.Min(target, (long)counts.GetValueOrDefault(conditionHash) + amount);
        }
    }

    /// <summary>Pays out the completed ones among the wanted missions; it is refused when there are none.</summary>
    public GameMissionReward ClaimMissions(Predicate<uint> isWanted)
    {
        var due = OpenMissions().FindAll(mission => isWanted(mission.id) && IsCompleted(mission));
        Refusal.Unless(due.Count > 0);
        return new GameMissionReward
        {
            rewardedGameMissions = due.ConvertAll(mission => mission.id),
            reward = Claim(due),
        };
    }

    /// <summary>Pays out the missions that need no claim, and then those that their keywords open in turn.</summary>
    public void ClaimAutomaticMissions()
    {
        // Pays a mission at most once per call, which also makes the loop below end. Add stands
        // last in IsDue, so only missions that are really completed are marked. If one mission
        // grants the keyword for a second that is already complete, the next round pays the
        // second.
        var paid = new HashSet<uint>();
        bool IsDue(GameMissionData mission) =>
            mission.obtainRewardAutomatically && IsCompleted(mission) && paid.Add(mission.id);

        while (OpenMissions().FindAll(IsDue) is [_, ..] due) Claim(due);
    }

    /// <summary>Lets the game report what a stage or a video could have counted.</summary>
    void AllowReports(IEnumerable<KeyValuePair<int, uint>> most)
    {
        foreach (var (condition, amount) in most)
        {
            // Allowances of several stages add up until they are reported. The sum is made as long
            // and capped, so it cannot wrap to a small number.
            long allowed = (long)state.reportable.GetValueOrDefault(condition) + amount;
            state.reportable[condition] = uint.CreateSaturating(allowed);
        }
    }

    void AllowVideoReports(int[] conditions) => AllowReports(conditions.Select(each => KeyValuePair.Create(each, 1u)));

    public void CompleteTutorial(uint id)
    {
        // An id of another kind of progression is refused like an unknown one.
        var tutorial = design.progression.GetValueOrDefault(id) as GameTutorialData ?? throw new Refusal();
        Refusal.Unless(HasKeywords(tutorial.requiredProgressionKeywords));
        Refusal.Unless(!state.keywords.Overlaps(tutorial.excludedProgressionKeywords));
        // Only the keywords record the completion, so a tutorial can be completed again unless its
        // excluded keywords rule it out.
        ChangeKeywords(tutorial.progressionKeywordsToObtain ?? [], tutorial.progressionKeywordsToRemove ?? []);
    }

    /// <summary>Null while the mission's window is shut.</summary>
    DateTime? PeriodOf(GameMissionData mission)
    {
        // Without an event the period is the same fixed date at all times, so the state never
        // lapses. An event's period is its opening, and a daily mission's is the local date, but
        // only while its event, if it has one, is open.
        var opening = mission.requiredGameEventKeyword is { } id ? design.OpeningOf(id, localNow) : DateTime.MinValue;
        return opening != null && mission.missionType == MissionType.Daily ? localNow.Date : opening;
    }

    /// <summary>
    /// The null check is needed before StateOf, which treats a shut window like a mission without
    /// one.
    /// </summary>
    bool IsOpen(GameMissionData mission) =>
        HasKeywords(mission.requiredProgressionKeywords) && PeriodOf(mission) != null && !StateOf(mission).isClaimed;

    /// <summary>
    /// A mission without conditions counts as completed from the start.
    /// </summary>
    bool IsCompleted(GameMissionData mission) =>
        mission.conditions.All(condition => StateOf(mission, condition).progression >= condition.maxProgression);

    PlayerState.MissionState StateOf(GameMissionData mission)
    {
        // A stored state from another period is ignored, not deleted; it is replaced when Progress
        // or Claim next stores one.
        var period = PeriodOf(mission) ?? default;
        return state.missions.TryGetValue(mission.id, out var known) && known.period == period
            ? known
            : new PlayerState.MissionState { period = period };
    }

    GameMissionConditionStateData StateOf(GameMissionData mission, GameMissionConditionData condition)
    {
        int hash = condition.conditionIdentifier.StringHashCode();
        return new()
        {
            conditionIdentifierHashCode = hash,
            progression = StateOf(mission).counts.GetValueOrDefault(hash),
        };
    }

    Reward Claim(List<GameMissionData> missions)
    {
        foreach (var mission in missions)
        {
            // Must be stored and cleared before IsCompleted runs below, as that reads the stored
            // counts. A repeatable mission with a target above 0 is then incomplete and stays
            // open; one without conditions still counts as completed and is closed.
            var progress = state.missions[mission.id] = StateOf(mission);
            progress.counts.Clear();
            // With nothing to count, a repeatable mission would pay without end.
            progress.isClaimed = mission.missionType != MissionType.Repeatable || IsCompleted(mission);
            ChangeKeywords(mission.progressionKeywordsToObtain, mission.progressionKeywordsToRemove);
            // Goods for levels gained here are given at once and are not in the returned reward.
            GiveXp(mission.playerXpReward);
        }

        // The goods of all missions are given in one go, so the reward lists them together.
        return Give(Goods.Sum(
            missions.Select(mission => new Goods(mission.currencyAmount, mission.consumableAmount, mission.itemIDs))));
    }
}
