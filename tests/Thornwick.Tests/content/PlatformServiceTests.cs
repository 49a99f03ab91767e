namespace Thornwick.Tests;

public sealed class PlatformServiceTests : EngineTest
{
    readonly List<string> heard = [];

    /// <summary>
    /// With these two languages on offer, 6 is turned into 40, while 14 and the unknown 999 both
    /// end at 10. The choice is also written back to the preferences.
    /// </summary>
    [Theory]
    [InlineData(6, 40)]
    [InlineData(14, 10)]
    [InlineData(999, 10)]
    public void AStoredLanguageBecomesOneThatIsOffered(int stored, int kept)
    {
        Localization.AddSource(new LocalizationSource { languages = ["English", "ChineseSimplified"] });
        Preferences.SetInt("Language", stored);
        CommonManager.Initialize();
        Assert.Equal((kept, kept), (Preferences.GetInt("Language"), (int)CommonManager.language));
    }

    [Fact]
    public void AMilestoneIsSentOnceAndOnlyAfterTheServiceHasAKey()
    {
        var options = new InitializationOptions { name = InitializationOptions.AssetName };
        BuiltIn.Add(options);
        Assert.False(AnalyticsManager.Initialize());
        AnalyticsManager.LogDownloadStarted();
        Assert.False(File.Exists(LocalAnalytics.path));

        options.analyticsSdkSetup.androidApiKey = "key";
        Assert.Equal((true, false), (AnalyticsManager.Initialize(), AnalyticsManager.Initialize()));
        // The call made before the key existed was not marked as sent, so this one writes the line
        // and the next adds none.
        AnalyticsManager.LogDownloadStarted();
        AnalyticsManager.LogDownloadStarted();
        string[] lines = File.ReadAllLines(LocalAnalytics.path);
        Assert.Single(lines, line => line.Contains("DOWNLOAD_STARTED"));
        Assert.Contains("\"crashReporting\":true", lines[0]);
        Assert.DoesNotContain(lines, line => line.Contains("\"key\""));
    }

    [Theory]
    [InlineData("key", "opened rewarded closed")]
    [InlineData("", "failed")]
    public void OneVideoShowsAtATimeAndFreesTheManagerHoweverItEnds(string appKey, string expected)
    {
        RewardedVideoManager.Initialize();
        RewardedVideoManager.service.Initialize(appKey);
        // Tuple elements are evaluated in order, so the second request arrives while the first is
        // still pending and is refused.
        Assert.Equal((true, false), (ShowVideo(), RewardedVideoManager.ShowRewardedVideo(null, null, null, null)));
        RunSeconds(4);
        Assert.Equal(expected, string.Join(' ', heard));
        Assert.True(ShowVideo());
    }

    [Fact]
    public void TheSocialServiceHearsOfTheStartAndOfEachResumeButNotOfPauses()
    {
        FacebookSDKInitializer.Initialize();
        // The start counts once and each of the two resumes once, which makes 3.
        foreach (bool paused in new[] { true, false, true, false }) Device.SetPaused(paused);
        Assert.Equal((true, 3), (LocalSocial.isInitialized, LocalSocial.activationCount));
    }

    bool ShowVideo() => RewardedVideoManager.ShowRewardedVideo(
        () => heard.Add("opened"), () => heard.Add("closed"), _ => heard.Add("failed"), _ => heard.Add("rewarded"));
}
