/*
 * Tests the mission board on two levels. The first test feeds the board mission ids through
 * UpdateList, lets frames run so that layout settles, and measures the one visible row as it is
 * reused for missions of different length. The second fills a bare condition row and reads its
 * texts and bar directly.
 */
using Thornwick.Data;
using Thornwick.UI;
using ZuEngine.UI;

namespace Thornwick.Authoring.Tests;

public sealed class MissionBoardTests : ScreenTest
{
    [Fact]
    public void ARowTakenBackForAMissionWithFewerConditionsShrinksToFit()
    {
        // The missions differ only in id and number of conditions, so a difference in row height
        // comes from the condition lines.
        new ProgressionDatabase { items = [Mission(1, conditions: 4), Mission(2, conditions: 1)] }.BecomeInstance();
        var board = Show(content.Use<MissionsScreen>().screen).FindInChildren<MissionUI>()!;

        board.UpdateList([2], []);
        RunFrames(2);
        float shortHeight = Row().size.Y;

        // One condition is what the row was drawn with: the entry itself measures that, the unplaced template not.
        Assert.Equal(board.elementItemTemplate.entity.rect.leastSize.Y, shortHeight, 0.5f);
        board.UpdateList([1], []);
        RunFrames(2);
        Assert.True(Row().size.Y > shortHeight + 20);
        // Going back to mission 2 is the real check: the row has been stretched by four conditions
        // and has to lose the extra height again.
        board.UpdateList([2], []);
        RunFrames(2);
        Assert.Equal(shortHeight, Row().size.Y, 0.5f);
    }

    /// <summary>
    /// The second case has a goal of 0, where dividing progress by goal has no usable result; the
    /// bar is expected full and the count still reads "0 / 0". The first gives 3 / 5 = 0.6.
    /// </summary>
    [Theory]
    [InlineData(3u, 5, "%progression of %max_progression% stages cleared", "3 of 5 stages cleared", 0.6f)]
    [InlineData(0u, 0, "Visit the market", "Visit the market", 1f)]
    public void AConditionRowFillsInItsCountsAndAnEmptyGoalShowsAFullBar(
        uint progression, int goal, string description, string shown, float fill)
    {
        var row = new MissionUIConditionComponent { descText = new(), barValueText = new(), barImage = new() };
        row.Init(new(new GameMissionCondition { description = description, maxProgression = goal }, progression));
        Assert.Equal(
            (shown, $"{progression} / {goal}", fill), (row.descText.text, row.barValueText.text, row.barImage.fill));
    }

    /// <summary>
    /// Single throws unless exactly one row is active, so this also checks that rows no longer
    /// needed are switched off.
    /// </summary>
    static UIRect Row() =>
        Scenes.FindAll<MissionUIComponent>().Single(row => row.entity.isActiveInScene).entity.rect;

    static GameMission Mission(uint id, int conditions) => new()
    {
        id = id,
        missionType = MissionType.Daily,
        conditions =
        [
            .. Enumerable.Range(0, conditions).Select(i => new GameMissionCondition
            {
                conditionIdentifier = $"Deed {i}",
                description = "Do it",
                maxProgression = 3,
            }),
        ],
    };
}
