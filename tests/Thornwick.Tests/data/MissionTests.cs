/*
 * Checks how a mission measures its progress, when it runs out and how its conditions read to a
 * player. Saved progress is tied to a condition by the hash of its identifier, so the tests build
 * state entries the same way.
 */
using Thornwick.Data;
using Thornwick.Utils;

namespace Thornwick.Tests;

public sealed class MissionTests : EngineTest
{
    [Theory]
    [InlineData(5u, 7u, 1.2f, 0)]
    [InlineData(10u, null, 1f, 1)]
    [InlineData(10u, 0u, 1f, -1)]
    public void AMissionNeedsAnEntryAtItsTargetForEveryCondition(uint kills, uint? chests, float share, int firstOpen)
    {
        // The chest condition sets no target, which counts as 0. Completeness divides total
        // progress by total targets without a cap, so 5 kills and 7 chests give 12 / 10 = 1.2
        // while the kill condition is still open. A target of 0 still needs an entry: no chest
        // entry leaves index 1 open, and an entry of 0 closes it.
        var mission = new GameMission
        {
            conditions =
                [new() { conditionIdentifier = "kill", maxProgression = 10 }, new() { conditionIdentifier = "chest" }],
        };
        var state = new Data.GameMissionStateData { conditionStates = [Entry("kill", kills)] };
        if (chests is { } opened) state.conditionStates.Add(Entry("chest", opened));

        Assert.Equal(
            (share, firstOpen, firstOpen < 0),
            (mission.GetCompleteness(state), mission.GetUncompletedMissionIdx(state), mission.IsCompleted(state)));

        static Data.GameMissionConditionStateData Entry(string deed, uint count) =>
            new() { conditionIdentifierHashCode = deed.StringHashCode(), progression = count };
    }

    /// <summary>At noon: a daily mission runs to midnight whatever its event; another runs to its event's end.</summary>
    [Theory]
    [InlineData(MissionType.Daily, null, true, 12)]
    [InlineData(MissionType.Daily, 1, true, 12)]
    [InlineData(MissionType.Repeatable, null, false, 0)]
    [InlineData(MissionType.Repeatable, 18, true, 6)]
    [InlineData(MissionType.OneTime, 1, true, 0)]
    public void AMissionRunsToTheServersMidnightOrToItsEventsEnd(
        MissionType type, int? eventEndHour, bool hasEnd, int hoursLeft)
    {
        var mission = new GameMission
        {
            missionType = type,
            requiredGameEventKeyword = eventEndHour is { } hour ? new DailyGameEventKeyword { endHour = hour } : null,
        };
        Assert.Equal(hasEnd, mission.GetRemainingTime(out var remaining));
        // The tolerance is 36 seconds. An event that ended at 1 o'clock leaves zero at noon, not
        // minus eleven hours.
        Assert.Equal(hoursLeft, remaining.TotalHours, 0.01);
    }

    [Fact]
    public void AConditionsTextShowsItsCountAndItsTarget()
    {
        var condition = new GameMissionCondition { description = "%progression/%max_progression%", maxProgression = 5 };
        Assert.Equal("3/5", condition.GetDescription(3));

        // The authored text is a term, and a player reads it in their own language.
        Localization.AddSource(new()
        {
            languages = ["Spanish"],
            entries = [new() { term = "Open %max_progression% chests", texts = ["Abre %max_progression% cofres"] }],
        });
        // The term is looked up with its placeholder still in place and the number goes in
        // afterwards; "Open 5 chests" would match no entry.
        Localization.language = "Spanish";
        condition.description = "Open %max_progression% chests";
        Assert.Equal("Abre 5 cofres", condition.GetDescription(3));
    }
}
