/*
 * Runs the title scene as three exclusive screens: title, connecting and ready. StartTitleScreen
 * opens the ready screen when a link exists; otherwise OpenTitleScreen looks for the preferred
 * server, and a tap leads through Connect to ConnectToServer. The network then answers through
 * OnConnected, which goes on to sign-in, or OnDisconnected, which leads back to the title. The
 * isReady flag is shared with LateTick, which settles the logo towards the place for the current
 * stage.
 */
using ZuEngine.UI;
using ZuUtility;
using static Thornwick.UI.Views;

namespace Thornwick.UI;

/// <summary>Takes the player from the logo, through the choice of a server, to a signed-in account.</summary>
public sealed partial class TitleScreenUI
    : Singleton<TitleScreenUI>, ITwkNetworkConnectionEventListener, ITwkNetworkAuthEventListener
{
    /// <summary>
    /// At most one of these is active after ShowOnly, which switches them together.
    /// </summary>
    public Entity titleScreen = null!, connectingScreen = null!, readyScreen = null!;
    public Entity findingServerObject = null!, tapToContinueObject = null!;
    public Button tapToContinueButton = null!, serverSelectionPopupButton = null!, disconnectButton = null!;
    public ServerSelectionBase currentServerSelection = null!;
    public SceneField mainMenu = new(), introduction = new();
    public Entity? versionObject, infoObject;
    public Text? versionText;
    public Button? discordButton, newsButton;
    public Notification.NotificationUI? notificationUI;
    /// <summary>
    /// Only titleTransform moves; the other two mark the place and scale that it is drawn to.
    /// </summary>
    public UIRect titleTransform = null!, titleStartTransform = null!, titleReadyTransform = null!;
    public float titleReadyDampTime = 1;

    /// <summary>
    /// isReady selects the logo's target in LateTick. isMannualDisconnect is true only while
    /// ShowServerList is cutting the link itself.
    /// </summary>
    bool isReady, isMannualDisconnect;

    public void StartTitleScreen()
    {
        RefreshVersion();
        RefreshInfo();
        if (TwkNetworking.isConnected) OpenReadyScreen();
        else OpenTitleScreen(false);
    }

    public void RefreshVersion()
    {
        // Created hides the version, and it stays hidden until the settings exist. This also runs
        // on each change of language, as the label is translated.
        if (versionObject == null || !BasicSettings.isInstantiated) return;

        var versions = BasicSettings.instance.commonSettings;
        Show(versionObject);
        // With a server version of 5 and a protocol version of 12, the text ends in "5.12".
        Write(versionText, $"{TwkMessage.Version} {versions.masterServerVersion}.{versions.gameProtocolVersion}");
    }

    public void RefreshInfo()
    {
        // Shown even while the settings are missing; only the button below depends on them.
        Show(infoObject);
        if (infoObject == null || discordButton == null || !BasicSettings.isInstantiated) return;

        // The address comes with downloaded content: the device opens web and mail addresses alone.
        string address = BasicSettings.instance.infoSettings.discordUrl;
        Show(discordButton, address != "");
        OnlyOnClick(discordButton, address != "" ? () => Device.OpenAddress(address) : null);
    }

    public void OpenTitleScreen(bool reset)
    {
        // Set before the early return, so the logo heads back to its start even when the title is
        // already open.
        isReady = false;
        if (titleScreen.isActive) return;

        if (reset)
        {
            // Switching the logo off replays its entrance.
            Show(titleTransform, false);
            ResetLogo();
        }

        ShowOnly(titleScreen);
        Show(titleTransform);
        // Searches again each time the title is opened, but not when it was open already.
        FindServer();
    }

    public void OpenConnectingScreen() => ShowOnly(connectingScreen);

    public void FindServer()
    {
        Show(findingServerObject);
        // Hidden until a server is found; the tap handler checks it, so no connection starts
        // before then.
        Show(tapToContinueObject, false);
        TwkMasterServerList.GetPreferredMaseterServer(server =>
        {
            // The answer may arrive after the scene has been left, when these objects must not be
            // touched.
            if (isDestroyed) return;

            if (server == null)
            {
                Tell(TwkMessage.Notice, TwkMessage.ServerIsCurrentlyUnderMaintenance);
                return;
            }

            SetCurrentServerInfo(server);
            Show(findingServerObject, false);
            Show(tapToContinueObject);
        });
    }

    public void SetCurrentServerInfo(MasterServerInfo serverInfo)
    {
        Show(currentServerSelection);
        currentServerSelection.Setup(serverInfo);
    }

    public void Connect()
    {
        if (TwkNetworking.isConnected) Disconnect();
        if (currentServerSelection.masterServerInfo is not { } server) return;

        // The status is the one known when the server was selected, so a closed server is refused
        // without an attempt to connect.
        if (server.status is ServerStatus.Maintaining or ServerStatus.Offline)
            TellAndRestart(TwkMessage.Notice, TwkMessage.ServerIsCurrentlyUnderMaintenance);
        else
            ConnectToServer(server, BasicSettings.instance.commonSettings.masterServerVersion);
    }

    public void ConnectToServer(MasterServerInfo masterServerInfo, string masterServerVersion)
    {
        OpenConnectingScreen();
        TwkMasterServerList.SetPreferredMasterServer(masterServerInfo);
        // Stored before the attempt, because OnConnected opens the ready screen, which reads the
        // current server from SigninPrefs.
        SigninPrefs.SetCurrentServerInfo(masterServerInfo);
        var (address, port) = (masterServerInfo.address, masterServerInfo.port);
        TwkConnectionInfoCache.CacheConnectionInfo(
            masterServerInfo.serverIdentifier, address, port, masterServerVersion);
        // The attempt reports only that the client has started: a server that never answers the handshake is heard
        // of later, as a lost link.
        TwkNetworking.ConnectToServerAsync(address, port, masterServerVersion, success =>
        {
            if (!success) TellAndRestart(TwkMessage.FailedToConnect, TwkMessage.PleaseCheckYourInternetConnection);
        }, null, masterServerInfo.useTcpTunnel);
    }

    public void Disconnect() => TwkNetworking.DisconnectFromServer();

    public void OnConnected() => OpenReadyScreen();

    /// <summary>
    /// A disconnect caused by switching servers returns to the title without a dialog. Otherwise
    /// the reason is shown as it came, apart from INVALID_VERSION, which is replaced by a readable
    /// message.
    /// </summary>
    public void OnDisconnected(string reason)
    {
        if (isMannualDisconnect) OpenTitleScreen(false);
        else TellAndRestart(TwkMessage.Disconnected, reason == "INVALID_VERSION" ? TwkMessage.InvalidVersion : reason);
    }

    protected override void Created()
    {
        base.Created();
        // Registered here and removed in Destroyed, as both the network and the localization event
        // outlive this scene object.
        TwkNetworking.RegisterEventListener(this);
        Localization.changed += RefreshVersion;
        OnClick(tapToContinueButton, () =>
        {
            // The tap counts only on the open title screen, once the search has ended with a
            // server.
            if (titleScreen.isActive && tapToContinueObject.isActive && currentServerSelection.masterServerInfo != null)
                Connect();
        });
        OnClick(serverSelectionPopupButton, () => TwkMasterServerList.GetPreferredMaseterServer(ShowServerList));
        OnClick(disconnectButton, Disconnect);
        if (notificationUI != null) OnClick(newsButton, notificationUI.Show);
        BindSigninButtons();

        ResetLogo();
        // Stays hidden until SetCurrentServerInfo has a server to show.
        Show(currentServerSelection, false);
        Show(versionObject, false);
        Show(infoObject, false);
    }

    protected override void LateTick()
    {
        // Runs every frame, so changing isReady is enough to start the logo moving either way.
        // Place and scale are each left alone once they equal the target.
        var target = isReady ? titleReadyTransform : titleStartTransform;
        var (place, scale) = (titleTransform.anchoredPosition, titleTransform.localScale);
        if (place != target.anchoredPosition)
        {
            // Settling.Step is given three-dimensional vectors here, so the flat position gets a
            // zero depth that is dropped again afterwards.
            titleTransform.anchoredPosition =
                Settling.Step(new Vector3(place, 0), new Vector3(target.anchoredPosition, 0), titleReadyDampTime).xy;
        }

        if (scale != target.localScale)
            titleTransform.localScale = Settling.Step(scale, target.localScale, titleReadyDampTime, 0.001f);
    }

    protected override void Destroyed()
    {
        base.Destroyed();
        TwkNetworking.UnregisterEventListener(this);
        Localization.changed -= RefreshVersion;
    }

    void ShowServerList(MasterServerInfo? preferred) =>
        ServerSelectionPopup.instance.OrNull()?.Show(preferred?.serverIdentifier, choice =>
        {
            // Choosing the same server again changes nothing and keeps the link. With no preferred
            // server, any choice with an identifier counts as new.
            if (choice.serverIdentifier == preferred?.serverIdentifier) return;

            TwkMasterServerList.SetPreferredMasterServer(choice);
            SetCurrentServerInfo(choice);
            if (!TwkNetworking.isConnected) return;

            // Set just around the call, so it counts only for an OnDisconnected raised inside
            // Disconnect. Any later loss of the link is announced to the player as usual.
            isMannualDisconnect = true;
            Disconnect();
            isMannualDisconnect = false;
        });

    /// <summary>
    /// The title reopens only when the dialog is answered, with the logo's entrance replayed.
    /// </summary>
    void TellAndRestart(string title, string text) => Tell(title, text, () => OpenTitleScreen(true));

    /// <summary>
    /// Null hides all three, which OpenReadyScreen uses while a remembered sign-in is running.
    /// </summary>
    void ShowOnly(Entity? screen)
    {
        Show(titleScreen, screen == titleScreen);
        Show(connectingScreen, screen == connectingScreen);
        Show(readyScreen, screen == readyScreen);
    }

    void ResetLogo() => (titleTransform.anchoredPosition, titleTransform.localScale) =
        (titleStartTransform.anchoredPosition, titleStartTransform.localScale);
}
