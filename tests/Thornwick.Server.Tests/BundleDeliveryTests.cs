using System.Net;
using AssetBundles;

namespace Thornwick.Server.Tests;

/// <summary>The bundle manager against the real content host.</summary>
public sealed class BundleDeliveryTests : EngineTest
{
    readonly ContentHost server;
    readonly BundleManifest manifest = new();

    public BundleDeliveryTests()
    {
        StoredTypes.Register(typeof(AssetBundleManager).Assembly);
        server = new ContentHost(new IPEndPoint(IPAddress.Loopback, 0), Served(""), _ => "");
        AssetBundleManagerBase.baseDownloadingURL = $"http://localhost:{server.port}/bundles";
        AssetBundleManagerBase.assetBundleExtension = "dat";
        Publish("ui/main", "shared.dat");
        Publish("shared");
        Publish("extra", "shared.dat");
    }

    public override void Dispose()
    {
        server.Dispose();
        base.Dispose();
    }

    [Fact]
    public void AFailedDownloadStopsTheListAndCanBeRetried()
    {
        Initialize();
        File.Move(Served("shared.dat"), Served("away"));
        Assert.StartsWith(
            "Failed downloading bundle shared", Finish(AssetBundleManager.DownloadAllAssetBundles()!).error);
        AssertErrorLogged("Failed downloading bundle shared");
        Assert.DoesNotContain(log, line => line.Contains("Download Next:extra"));

        File.Move(Served("away"), Served("shared.dat"));
        Assert.Equal(["shared", "extra"],
            Finish(AssetBundleManager.GetDownloadSize(5)!).undownloadedAssetBundles.Select(each => each.Key));
        Assert.False(Finish(AssetBundleManager.DownloadAllAssetBundles()!).isError);
        Assert.Equal(0ul, Finish(AssetBundleManager.GetDownloadSize(5)!).totalBytes);
    }

    [Fact]
    public void AListDownloadPassesOverABundleThatIsAlreadyUnderWayAndShowsOnlyTheCurrentBundle()
    {
        Initialize();
        var single = AssetBundleManager.DownloadAssetBundle("ui/main")!;
        var list = AssetBundleManager.DownloadAllAssetBundles()!;
        Assert.Contains("[AssetBundleManager] ui/main is already downloaded", log);
        Assert.Equal(("shared", 2), (list.downloadingAssetBundleName, list.overallDownloadProgress));

        Finish(list);
        Assert.Equal(
            (0f, 0ul, "", 0), (list.progress, list.bytes, list.downloadingAssetBundleName, list.overallDownloadProgress));
        Assert.False(Finish(single).isError);
    }

    [Fact]
    public void SizesAreMeasuredInManifestOrderAFailedQueryCountsNothingAndEachBundleIsAskedOnce()
    {
        Initialize();
        File.Move(Served("extra.dat"), Served("away"));
        var sizes = Finish(AssetBundleManager.GetDownloadSize(5)!);

        ulong main = (ulong)new FileInfo(Served("ui/main.dat")).Length;
        ulong shared = (ulong)new FileInfo(Served("shared.dat")).Length;
        Assert.Equal([new("ui/main", main), new("shared", shared), new("extra", 0ul)], sizes.undownloadedAssetBundles);
        Assert.Equal((main + shared, 1f), (sizes.totalBytes, sizes.progress));
        Assert.Contains($"[AssetBundleManager] Getting size of shared.dat ({manifest.entries[1].hash})", log);

        // Remembered, the failure too: a second measurement is done at once and asks the host nothing.
        File.Move(Served("away"), Served("extra.dat"));
        var again = AssetBundleManager.GetAssetBundleDownloadSize("extra.dat", 5);
        Assert.Equal((true, 0ul, 1f), (again.isDone, again.bytes, again.progress));
    }

    [Fact]
    public void TheContentInfoRecordIsReadFromItsOwnBundle()
    {
        Initialize();
        string saved = Path.Combine(host.profileFolder, DownloadContentInfo.DefaultName);
        new DownloadContentInfo(saved) { contentInfos = { ["ui/main.dat"] = new(Hash128.Of("ui"), 4096) } }.Save();
        var text = new TextAsset { name = "DownloadContentInfo", text = File.ReadAllText(saved) };
        AtomicFile.Write(Served("contentinfo/downloadcontentinfo"), BundlePacker.PackAlone("info", text));

        var record = Finish(AssetBundleManager.GetDownloadContentInfo()).downloadContentInfo;
        Assert.Equal(4096ul, record?.contentInfos["ui/main.dat"].bytes);
        Assert.Same(record, AssetBundleManagerBase.downloadContentInfo);
    }

    /// <summary>As the start-up does after a lost connection: all bundles unloaded, and it all again.</summary>
    [Fact]
    public void ABundleAndADependencyThatFailedLoadWhenAskedForAgainAndTheDependencyIsCountedOnce()
    {
        Initialize();
        File.Move(Served("ui/main.dat"), Served("main away"));
        File.Move(Served("shared.dat"), Served("shared away"));
        Assert.True(Finish(AssetBundleManager.LoadAssetAsync<TextAsset>("ui/main", "Text")).isError);
        RunUntil(() => AssetBundleManagerBase.GetLoadedAssetBundle("shared", out string? error) == null && error != null);
        AssertErrorLogged("Failed loading bundle ui/main");
        AssetBundleManagerBase.UnloadAllAssetBundle(true);

        File.Move(Served("main away"), Served("ui/main.dat"));
        File.Move(Served("shared away"), Served("shared.dat"));
        Initialize();
        Assert.Equal("ui/main", Finish(AssetBundleManager.LoadAssetAsync<TextAsset>("ui/main", "Text")).asset?.text);
        Finish(AssetBundleManager.LoadAssetBundle("extra"));
        AssetBundleManagerBase.UnloadAssetBundle("ui/main");
        Assert.NotNull(AssetBundleManagerBase.GetLoadedAssetBundle("shared", out _));
        AssetBundleManagerBase.UnloadAssetBundle("extra");
        Assert.Null(AssetBundleManagerBase.GetLoadedAssetBundle("shared", out _));
    }

    [Fact]
    public void AManifestBundleWithoutAManifestLeavesNoneAndWhatNeedsOneEndsInError()
    {
        var other = new TextAsset { name = "Other" };
        AtomicFile.Write(Served(Utility.GetPlatformName()), BundlePacker.PackAlone("manifest", other));
        AtomicFile.Write(Served("contentinfo/downloadcontentinfo"), BundlePacker.PackAlone("info", other));

        var initialized = Finish(AssetBundleManager.Initialize());
        Assert.Equal((false, null), (initialized.isError, initialized.manifest));
        Assert.True(Finish(AssetBundleManager.GetDownloadContentInfo()).isError);
        Assert.StartsWith("Please initialize", Finish(AssetBundleManager.LoadLevelAsync("extra", "Town", false, true, null)).error);
        AssertErrorLogged("does not hold the asset");
        AssertErrorLogged("Please initialize");
    }

    [Theory]
    [InlineData(DevicePlatform.Linux, "Linux")]
    [InlineData(DevicePlatform.Windows, "Windows")]
    [InlineData(DevicePlatform.MacOS, "OSX")]
    public void EveryDesktopFindsTheManifestUnderItsOwnName(DevicePlatform platform, string folder)
    {
        Initialize();
        Assert.Equal(folder, Utility.GetPlatformForAssetBundles(platform));
        Assert.NotNull(Finish(AssetBundleManager.Initialize(folder)).manifest);
    }

    [Fact]
    public void AnOverriddenVersionIsDownloadedAgain()
    {
        Initialize();
        Finish(AssetBundleManager.DownloadAllAssetBundles()!);
        Override(new AssetBundleInfoOverride { assetBundleName = "extra.dat", overrideHash = true, version = "2" });

        Assert.Equal("extra", Finish(AssetBundleManager.GetDownloadSize(5)!).undownloadedAssetBundles.Single().Key);
    }

    [Fact]
    public void ABundleSentToTheShippedFolderIsReadFromThereAndAnEmptyAddressSendsNoneAnywhere()
    {
        Initialize();
        AssetBundleManagerBase.allowLoadFromFile = true;
        Device.shippedFolder = Path.Combine(host.profileFolder, "app");
        string platform = Utility.GetPlatformName();
        byte[] extra = File.ReadAllBytes(Served("extra.dat"));
        AtomicFile.Write(Path.Combine(Device.shippedFolder, platform, "extra.dat"), extra);
        File.Move(Served("extra.dat"), Served("away"));
        const string Shipped = "[StreamingAssetsPath]/[PlatformName]";
        Override(
            new AssetBundleInfoOverride
            {
                assetBundleName = "extra.dat",
                overrideBaseDownloadingUrl = true,
                baseDownloadingUrl = Shipped,
            },
            new AssetBundleInfoOverride
            {
                assetBundleName = "shared.dat",
                overrideBaseDownloadingUrl = true,
                baseDownloadingUrl = "",
            });

        Assert.Equal($"{Device.shippedFolder}/{platform}/", AssetBundleManagerBase.GetBaseDownloadingURL("extra.dat"));
        Assert.Equal(
            AssetBundleManagerBase.baseDownloadingURL, AssetBundleManagerBase.GetBaseDownloadingURL("shared.dat"));
        Assert.False(Finish(AssetBundleManager.LoadAssetBundle("extra")).isError);
        Assert.NotNull(AssetBundleManagerBase.GetLoadedAssetBundle("extra", out _));
    }

    [Theory]
    [InlineData("ui/../extra")]
    [InlineData("/etc/passwd")]
    [InlineData(@"ui\main")]
    public void NamesThatLeaveTheFolderAreRefused(string name)
    {
        Initialize();
        Assert.True(Finish(AssetBundleManager.DownloadAssetBundle(name)!).isError);
        Assert.True(Finish(AssetBundleManager.LoadAssetBundle(name)).isError);
        AssertErrorLogged("not a plain relative path");
    }

    [Fact]
    public void GroupsOfThePlatformMergeAndTheLaterOverrideOfABundleWins()
    {
        Initialize();
        static AssetBundleInfoOverride To(string bundle, string address) =>
            new() { assetBundleName = bundle, overrideBaseDownloadingUrl = true, baseDownloadingUrl = address };
        OverrideGroups(
            new() { platform = Device.platform, overrides = [To("extra.dat", "first"), To("shared.dat", "kept")] },
            new() { platform = DevicePlatform.Web, overrides = [To("ui/main.dat", "elsewhere")] },
            new() { platform = Device.platform, overrides = [new(), To("extra.dat", "second")] });

        Assert.Equal(
            ("second/", "kept/", AssetBundleManagerBase.baseDownloadingURL),
            (AssetBundleManagerBase.GetBaseDownloadingURL("extra.dat"),
                AssetBundleManagerBase.GetBaseDownloadingURL("shared.dat"),
                AssetBundleManagerBase.GetBaseDownloadingURL("ui/main.dat")));
    }

    static void Override(params AssetBundleInfoOverride[] overrides) =>
        OverrideGroups(new PlatformAssetBundleInfoOverride { platform = Device.platform, overrides = [.. overrides] });

    static void OverrideGroups(params PlatformAssetBundleInfoOverride[] groups)
    {
        AssetBundleManager.LoadAssetBundleDirectly("settings/general", Bundle.Open(BundlePacker.PackAlone(
            "settings/general",
            new AssetBundleInfoOverrider
            {
                name = AssetBundleInfoOverrider.assetName,
                platformAssetBundleInfoOverrides = [.. groups],
            })));
        Finish(AssetBundleInfoOverrider.LoadFromAssetBundle());
        AssetBundleManagerBase.assetBundleInfoOverrider = AssetBundleInfoOverrider.instance;
    }

    static T Finish<T>(T operation) where T : ILoadOperation
    {
        RunUntil(() => operation.isDone);
        return operation;
    }

    string Served(string name) => Path.Combine(host.profileFolder, "served", name);

    void Publish(string name, params string[] dependencies)
    {
        byte[] bytes = BundlePacker.PackAlone(name, new TextAsset { name = "Text", text = name });
        AtomicFile.Write(Served($"{name}.dat"), bytes);
        manifest.entries.Add(new() { name = $"{name}.dat", hash = Hash128.Of(bytes), dependencies = dependencies });
    }

    void Initialize()
    {
        manifest.name = BundleManifest.AssetName;
        AtomicFile.Write(Served(Utility.GetPlatformName()), BundlePacker.PackAlone("manifest", manifest));
        Assert.NotNull(Finish(AssetBundleManager.Initialize()).manifest);
    }
}
