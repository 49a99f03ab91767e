/*
 * Drives the title screen's guest sign-in over a real local connection whose server gives scripted
 * answers. One test drops the link in the middle of a sign-in and expects the dialog for a lost
 * link; the other opens the title while already signed in and expects it to move on. Scripts are
 * registered before Connect starts the server, and each one records its request, so the tests can
 * also check what was not sent.
 */
using System.Net;
using Thornwick.Data;
using Thornwick.UI;
using Thornwick.Utils;
using ZuClient;
using ZuEngine.UI;
using ZuMasterServerClientModules;
using ZuMasterServerUtility;
using ZuNet;
using ZuUtility;

namespace Thornwick.Server.Tests;

/// <summary>The title screen's sign-in against a scripted server.</summary>
public sealed class TitleSigninTests : EngineTest
{
    readonly ServerPeer server = new(new UdpConfig(TwkClient.AppIdentifier), IPAddress.Loopback, 0);
    readonly List<uint> requests = [];
    readonly Dialog dialog;
    readonly TitleScreenUI title;

    public TitleSigninTests()
    {
        SecureStore.keeperForProfile = _ => new OpenKeeper();
        new BasicSettings().BecomeInstance();
        new ProgressionDatabase().BecomeInstance();
        TwkNetworkBehaviour.Initialize();
        dialog = new Entity("Dialog").Add(new Dialog { identifier = "ConfirmDialog", titleText = new() });
        // The screen's parts are assigned by hand after it is made, and each test starts it
        // itself, through SignInGuest or StartTitleScreen.
        title = Entity.Dormant("Title").Add<TitleScreenUI>();
        (title.titleScreen, title.connectingScreen, title.readyScreen) =
            (new("Welcome"), new("Connecting") { isActive = false }, new("Ready") { isActive = false });
        (title.titleTransform, title.titleStartTransform, title.titleReadyTransform) =
            (Rect("Logo"), Rect("Start"), Rect("Up"));
        // Without this the title would not be told of network events such as the lost connection.
        TwkNetworking.RegisterEventListener(title);
    }

    public override void Dispose()
    {
        SecureStore.keeperForProfile = null;
        server.Dispose();
        base.Dispose();
    }

    /// <summary>
    /// The lost link's dialog comes first and leads back to the title; a refusal's dialog in its place would leave the
    /// player before sign-in buttons that can no longer send anything.
    /// </summary>
    [Theory]
    [InlineData(AuthMsgType.LoginGuestAccount, "token")]
    [InlineData(AuthMsgType.RegisterGuestAccount, "")]
    public void ASigninWhoseLinkIsLostIsToldAsALostLinkAlone(uint lostOn, string guestToken)
    {
        // The server hangs up instead of answering, so the sign-in is still pending when the link
        // goes.
        Script(lostOn, request => request.connection.Disconnect("Gone"));
        // The remembered token decides which request SignInGuest sends: "token" leads to a login,
        // and an empty one to the registration of a new guest.
        SigninPrefs.Guest.RememberToken(guestToken, "");
        Connect();

        title.SignInGuest();
        RunUntil(() => !TwkNetworking.isStarted);
        // Extra frames give a late refusal the chance to replace the dialog, which the title check
        // below would then catch.
        RunFrames(3);
        // Exactly one request may arrive: a login that loses its link must not be followed by a
        // registration.
        Assert.Equal([lostOn], requests);
        Assert.Equal("DISCONNECTED", dialog.titleText!.text);
        AssertErrorLogged("Timeout");

        dialog.Confirm();
        Assert.Equal((true, false), (title.titleScreen.isActive, title.readyScreen.isActive));
    }

    /// <summary>
    /// Giving up the tutorial stage comes back here. A second sign-in cannot be sent, and the remembered method hides
    /// the sign-in buttons, so nothing else would lead on.
    /// </summary>
    [Fact]
    public void ATitleReachedWhileSignedInGoesOnWithoutSigningInAgain()
    {
        Script(AuthMsgType.LoginGuestAccount, request => request.Succeed(new AuthUser { userID = 1 }));
        Script(TwkMasterServerMsgType.GetServerLocalTimeOffset, request => request.Succeed(buffer => buffer.Write(0L)));
        Script(TwkMasterServerMsgType.GetPlayerLevelData, request => request.Succeed(new PlayerLevelData()));
        Script(TwkMasterServerMsgType.GetInventoryData, request => request.Succeed(new TwkInventoryData()));
        Script(TwkMasterServerMsgType.GetProgressionKeywordHashCodes,
            request => request.Succeed(buffer => buffer.WriteCount(0)));
        Connect();
        // Signs in past the title, so that the title finds a finished login when it starts.
        TwkNetworking.Auth.LoginGuestAccount("token", null);
        RunUntil(() => TwkNetworking.Auth.isLoginFinalized);
        SigninPrefs.RemberSigninMethod("", SigninMethod.Guest);
        SigninPrefs.Guest.RememberToken("token", "");
        title.introduction = SceneField.Of("Introduction");

        title.StartTitleScreen();
        RunFrames(2);
        // The logged attempt to load the scene is the proof. No content exists here, so the load
        // itself fails, and its two errors are expected.
        Assert.Contains("[SceneLoadingManager]==> Introduction", log);
        AssertErrorLogged("\"LoadingScene\" is neither built in");
        AssertErrorLogged("Use LoadFromAssetBundle() first");
        // The one login is the test's own; a second would mean that the title had signed in again.
        Assert.Equal(1, requests.Count(type => type == AuthMsgType.LoginGuestAccount));
    }

    static UIRect Rect(string name) => new Entity(name, new UIRect()).Get<UIRect>();

    void Connect()
    {
        server.Start();
        TwkNetworking.ConnectToServerAsync("127.0.0.1", server.port, "1", null, null, false);
        RunUntil(() => TwkNetworking.isConnected);
    }

    /// <summary>
    /// Records the type before answering, so that even a request whose answer drops the connection
    /// is counted.
    /// </summary>
    void Script(uint type, Action<Request> answer) => server.OnRequest(type, request =>
    {
        requests.Add(type);
        answer(request);
    });

    /// <summary>
    /// Hands text back unchanged in both directions, so a remembered token can be read again
    /// without a real secret store.
    /// </summary>
    sealed class OpenKeeper : ISecretKeeper
    {
        public string Protect(string secret) => secret;

        public string? Reveal(string protectedText) => protectedText;
    }
}
