/*
 * Covers what the player meets before the menu: download sizes and progress text, bundle
 * addresses, extra bundles, the permission prompt, and the title screen's link and disconnect
 * dialog. Pure conversions are called directly on Initializer, while the longer flows run as
 * operations or routines over engine frames. The platform is replaced through static Device
 * members, which each test must set before the call that reads them.
 */
using System.Globalization;
using AssetBundles;
using Thornwick.UI;
using ZuEngine.Testing;
using ZuEngine.UI;

namespace Thornwick.Tests;

public sealed class StartUpTests : EngineTest
{
    /// <summary>
    /// A megabyte here is 1,048,576 bytes and the result goes up to the next hundredth. 1.99 of
    /// them is 2,086,666.24 bytes, so 2,086,666 gives 1.99 and one byte more gives 2. In the last
    /// row the float nearest 28.62 is exactly 30,010,246 / 1,048,576, so it must stay there and not
    /// step up to 28.63.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 0.01f)]
    [InlineData(2_086_666, 1.99f)]
    [InlineData(2_086_667, 2)]
    [InlineData(30_010_246, 28.62f)]
    public void MegabytesAreRoundedUp(ulong bytes, float megabytes) =>
        Assert.Equal(megabytes, Initializer.ByteToMetaBytes(bytes, 2));

    /// <summary>
    /// Surrounding whitespace is trimmed, exactly one slash separates the parts whether or not the
    /// text ended in one, and the platform name comes last. The bracketed marker is replaced by the
    /// shipped folder.
    /// </summary>
    [Theory]
    [InlineData(" http://host/bundles\n", "http://host/bundles/Linux/")]
    [InlineData("http://host/bundles/", "http://host/bundles/Linux/")]
    [InlineData("[StreamingAssetsPath]/extra", "/shipped/extra/Linux/")]
    public void TheContainerTextBecomesTheBaseAddress(string text, string address)
    {
        (Device.shippedFolder, Device.platform) = ("/shipped", DevicePlatform.Linux);
        Assert.Equal(address, Initializer.BaseAddressOf(text));
    }

    /// <summary>
    /// 0.425 becomes 42.5 with one decimal, and its separator follows the device culture. With no
    /// bundle name the whole line is empty, whatever the progress.
    /// </summary>
    [Theory]
    [InlineData("en-US", "town", 0.425f, "Downloading file town (42.5%)")]
    [InlineData("es-ES", "town", 0.425f, "Downloading file town (42,5%)")]
    [InlineData("es-ES", "", 0.425f, "")]
    public void TheDownloadShowsItsBundleAndProgressInThePlayersNumbers(
        string culture, string bundle, float progress, string shown)
    {
        Device.culture = CultureInfo.GetCultureInfo(culture);
        Assert.Equal(shown, Initializer.DisplayDownloadProcessDetail(new Downloading(bundle, progress)));
    }

    [Fact]
    public void AnExtraBundleThatFailsEndsItsStepWithoutFailingIt()
    {
        AssetBundleManager.SetupAssetBundleManager();
        // A null list counts as finished work, with progress 1. The failing list also ends without
        // an error of its own, but its progress stays 0 and the failure shows only in the log.
        var (empty, broken) = (new Initializer.LoadOtherAssetBundlesOperation(null),
            new Initializer.LoadOtherAssetBundlesOperation(["gone", "never"]));
        RunUntil(() => broken.isDone);

        Assert.True(empty is { isDone: true, isError: false, progress: 1 });
        Assert.True(broken is { isError: false, error: "", progress: 0 });
        AssertErrorLogged("[AssetBundleManager]");
    }

    [Fact]
    public void ThePermissionIsAskedForUntilItIsGranted()
    {
        var gate = new Gate();
        Device.permissions = gate;
        var dialog = new Entity("Dialog").Add(new Dialog { identifier = "ConfirmDialog" });
        var asking = RoutineHandler.StartStaticRoutine(
            Entity.Dormant("Start-up").Add<Initializer>().RequestPermission());

        // Both rounds find the routine still waiting, so one confirmation is not enough. The gate
        // grants only from OpenSettings, so the routine must have got there by the second
        // confirmation.
        for (int answers = 0; answers < 2; answers++)
        {
            RunFrames(3);
            Assert.False(asking.isDone);
            dialog.Confirm();
        }

        RunFrames(3);
        Assert.True(asking.isDone && !dialog.isShowing);
    }

    /// <summary>
    /// Visibility depends only on the address being non-empty, while opening depends on its kind: a
    /// file address or a local path shows the button, but a click passes nothing to the opener.
    /// </summary>
    [Theory]
    [InlineData("https://example.org/town", true, true)]
    [InlineData("file:///bin/sh", true, false)]
    [InlineData("/usr/bin/xterm", true, false)]
    [InlineData("", false, false)]
    public void TheInformationLinkShowsForAnyAddressAndOpensOnlyWebAddresses(string address, bool shown, bool opens)
    {
        List<string> opened = [];
        Device.addressOpener = opened.Add;
        // Must come before RefreshInfo, which gets the address from the current settings instance.
        new BasicSettings { infoSettings = { discordUrl = address } }.BecomeInstance();
        var title = Entity.Dormant("Title").Add<TitleScreenUI>();
        (title.infoObject, title.discordButton) = (new Entity("Links"), new Entity("Link", new UIRect()).Add<Button>());

        title.RefreshInfo();
        title.discordButton.onClick.Raise();

        Assert.Equal(shown, title.discordButton.entity.isActive);
        Assert.Equal(opens ? [address] : [], opened);
    }

    /// <summary>
    /// An empty reason leaves the text empty, the known code INVALID_VERSION becomes a readable
    /// message, and any other reason is shown as it came. The dialog appears whether or not the
    /// connecting screen was active.
    /// </summary>
    [Theory]
    [InlineData(true, "", "DISCONNECTED", "")]
    [InlineData(true, "INVALID_VERSION", "DISCONNECTED", "Invalid Version\nPlease Update The App")]
    [InlineData(false, "Gone", "DISCONNECTED", "Gone")]
    public void ALostLinkIsToldWithItsReasonEvenBeforeItWasUp(
        bool isConnecting, string reason, string title, string text)
    {
        // A handshake that nobody answers ends as a lost link, after the attempt itself has reported success.
        var dialog = new Entity("Dialog")
            .Add(new Dialog { identifier = "ConfirmDialog", titleText = new(), contentText = new() });
        var screen = Entity.Dormant("Title").Add<TitleScreenUI>();
        screen.connectingScreen = new Entity("Connecting") { isActive = isConnecting };

        screen.OnDisconnected(reason);
        Assert.Equal((title, text), (dialog.titleText!.text, dialog.contentText!.text));
    }

    /// <summary>Refused at the system's prompt, then granted in its settings.</summary>
    sealed class Gate : IPermissionService
    {
        PermissionState state = PermissionState.ShouldAsk;

        public PermissionState Check(DevicePermission permission) => state;

        public void Request(DevicePermission permission) => state = PermissionState.Denied;

        public void OpenSettings() => state = PermissionState.Granted;
    }

    sealed record Downloading(string downloadingAssetBundleName, float progress) : IDownloadAssetBundleOperation
    {
        public ulong bytes => 0;
        public bool isDone => false;
        public bool isError => false;
        public string error => "";
    }
}
