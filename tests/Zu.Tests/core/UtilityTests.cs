using AssetBundles;
using ZuUtility;

namespace Zu.Tests;

public sealed class UtilityTests : EngineTest
{
    [Theory]
    [InlineData(0, 2)]
    [InlineData(3, 5)]
    [InlineData(-5, 1)]
    [InlineData(-15, 0.5f)]
    [InlineData(5, 0)]
    [InlineData(10, 0)]
    public void ATrackerMeetsItsTargetAtTheEarliestTimeOrNever(float targetSpeed, float seconds) =>
        Assert.Equal(seconds, ZuMath.CalculateExtrapolationTime(new(10, 0, 0), new(targetSpeed, 0, 0), 5), 1e-4f);

    [Fact]
    public void TheFastExponentialStaysClose()
    {
        for (float x = -20; x < 20; x += 0.37f) Assert.Equal(1, ZuMath.FastExp(x) / Math.Exp(x), 0.002);
    }

    [Fact]
    public void ASavedRecordReadsBackAndSurvivesAFailedSave()
    {
        StoredTypes.Register(typeof(ContentInfo).Assembly);
        string path = Path.Combine(host.profileFolder, DownloadContentInfo.DefaultName);
        var record = new DownloadContentInfo(path) { contentInfos = { ["ui.dat"] = new(Hash128.Of("ui"), 4096) } };
        record.Save();
        record.contentInfos = null!;
        record.Save();
        AssertErrorLogged(nameof(NullReferenceException));

        record = new DownloadContentInfo(path);
        record.Load();
        Assert.Equal(
            (Hash128.Of("ui"), 4096ul), (record.contentInfos["ui.dat"].hash, record.contentInfos["ui.dat"].bytes));
    }
}
