/*
 * Checks mission pages and the wait for a rewarded video without a scene: each page is put
 * together from bare widgets by Part, started through its own entry method, and judged by its
 * texts and active flags. The experience bar and the video failure need time, so those tests run
 * the engine between the call and the check, while the conclusion page is read straight after
 * Show.
 */
using Thornwick.UI;
using Thornwick.Utils;
using ZuEngine.UI;
using static Thornwick.Tests.BareWidgets;

namespace Thornwick.Tests;

public sealed class ResultPageTests : EngineTest
{
    /// <summary>
    /// Level 1 costs 300 and level 2 costs 600, so a gain of 950 leaves 50 towards the 900 of level
    /// 3. A gain beyond the last level ends at level 50 with 0/0.
    /// </summary>
    [Theory]
    [InlineData(0, "1 0/300")]
    [InlineData(950, "3 50/900")]
    [InlineData(9_000_000, "50 0/0")]
    public void TheExperienceBarWaitsASecondAndThenCountsThroughTheLevels(uint gain, string expected)
    {
        var page = Part(new PveMissionMainRewardingUI
        {
            content = new("Content"),
            nextButton = Part(new Button()),
            xpSlider = Part(new Slider()),
            playerLevelText = Part(new Text()),
            playerCurrentXpText = Part(new Text()),
            playerMaxXpText = Part(new Text()),
            playerXpGainText = Part(new Text()),
            itemReward = Part(new ItemDisplay { content = Part(new Mask()).rect }),
        });
        page.Show(gain, Reward.Zero, null);
        // Still inside the first second, so the starting figures must stand. The next 1.2 seconds
        // bring the total to 2.1, by when the count has to be over.
        RunSeconds(0.9f);
        Assert.Equal("1 0/300", Shown());
        RunSeconds(1.2f);
        Assert.Equal(expected, Shown());

        // The figures are unsigned throughout, past the range of a signed one too.
        page.SetPlayerInfo(3_000_000_000, 3_000_000_001, 4_000_000_000);
        Assert.Equal("3000000001 3000000001/4000000000", Shown());

        string Shown() => $"{page.playerLevelText.text} {page.playerCurrentXpText.text}/{page.playerMaxXpText.text}";
    }

    /// <summary>
    /// 90061.5 seconds are one day, one hour, one minute and one second, the half being cut off.
    /// Cutting goes towards zero, so -5.5 shows as -5. NaN shows as zero, and a time too long for a
    /// TimeSpan shows as the longest one.
    /// </summary>
    [Theory]
    [InlineData(59.9f, "00:00:59")]
    [InlineData(90061.5f, "1.01:01:01")]
    [InlineData(float.NaN, "00:00:00")]
    [InlineData(-5.5f, "-00:00:05")]
    [InlineData(1e20f, "10675199.02:48:05")]
    public void TheConclusionShowsTheTimeInWholeSecondsAndOnlyTheRowsOfTheStagesChallenges(float time, string shown)
    {
        // Rows are authored hidden, since stages differ in how many challenges they have.
        var rows = Enumerable.Range(0, 3).Select(_ => Part(new PveMissionChallengeComponent
        {
            isCompleteMark = new("Mark") { isActive = false },
            challengeText = Part(new Text()),
        })).ToArray();
        foreach (var row in rows) row.entity.isActive = false;
        var page = Part(new PveMissionConclusionUI
        {
            content = new("Content"),
            stageNameText = Part(new Text()),
            revivalCountText = Part(new Text()),
            completeTimeText = Part(new Text()),
            challengeComps = rows,
        });
        var stage = new GameStage
        {
            gameStageChallengeSetups =
            [
                new() { gameStageChallenge = new EliminateAllEnemiesChallenge { id = 1 } }, new() { gameStageChallenge = new EliminateAllEnemiesChallenge { id = 2 } },
            ],
        };

        // The stage has challenges 1 and 2 and only 2 was completed, so the second row gets the
        // mark and the third, with no challenge, stays hidden.
        page.Show(stage, time, 2, [2], new() { challengeIDs = [], lastCompleteRecords = [] });
        Assert.Equal(shown, page.completeTimeText.text);
        Assert.Equal(
            [(true, false), (true, true), (false, false)],
            rows.Select(row => (row.entity.isActive, row.isCompleteMark.isActive)));
    }

    [Fact]
    public void AVideoThatFailsToShowEndsTheWait()
    {
        RewardedVideoManager.Initialize();
        var waiting = Part(new WaitingManager { identifier = "ShortWaiting" });
        Part(new PveMissionExtraRewardingUI()).WatchVideoAds();
        Assert.True(waiting.IsShowing());

        RunFrames(3);
        // The error is checked too, since a closed popup alone would not show that the failure
        // closed it.
        AssertErrorLogged("The rewarded video failed");
        Assert.False(waiting.IsShowing());
    }
}
