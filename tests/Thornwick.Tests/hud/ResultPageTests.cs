using Thornwick.UI;
using Thornwick.Utils;
using ZuEngine.UI;
using static Thornwick.Tests.BareWidgets;

namespace Thornwick.Tests;

public sealed class ResultPageTests : EngineTest
{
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
        RunSeconds(0.9f);
        Assert.Equal("1 0/300", Shown());
        RunSeconds(1.2f);
        Assert.Equal(expected, Shown());

        string Shown() => $"{page.playerLevelText.text} {page.playerCurrentXpText.text}/{page.playerMaxXpText.text}";
    }

    [Fact]
    public void AVideoThatFailsToShowEndsTheWait()
    {
        RewardedVideoManager.Initialize();
        var waiting = Part(new WaitingManager { identifier = "ShortWaiting" });
        Part(new PveMissionExtraRewardingUI()).WatchVideoAds();
        Assert.True(waiting.IsShowing());

        RunFrames(3);
        AssertErrorLogged("The rewarded video failed");
        Assert.False(waiting.IsShowing());
    }
}
