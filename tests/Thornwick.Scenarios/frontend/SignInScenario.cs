/*
 * Breaks the start-up and sign-in one link at a time, checks the message for each failure, then
 * repairs the link and goes on. Spoil and Mend redirect single bundle addresses, while KillServer
 * and StartServer take the back end away and return it. Each repair must come before the retry
 * that relies on it, and RetryUntil leaves a dialog open for the next step to answer. After the
 * restart the same road is taken with bundles and account already stored. The log lines collected
 * from launch onwards show what was downloaded.
 */
using System.Collections.Concurrent;
using Thornwick.UI;

namespace Thornwick.Scenarios;

/// <summary>From the first start, with the back end down, to a signed-in guest; and the same road warm.</summary>
public sealed class SignInScenario : Scenario
{
    /// <summary>
    /// The end of the log line that announces a download. What stands before it is the address, so
    /// this text must match the log exactly or fetched stays empty.
    /// </summary>
    const string Started = " downloading process is started";

    /// <summary>
    /// Filled by the log handler and read by fetched. A concurrent queue allows lines to arrive
    /// from other threads while it is being read.
    /// </summary>
    readonly ConcurrentQueue<string> lines = new();
    /// <summary>
    /// The address that bundle names are appended to. It is known only once the back end answers,
    /// so Spoil and Mend must not be called before it is set.
    /// </summary>
    string bundles = "";

    /// <summary>
    /// The entry for this platform. Steps below write to it, which reaches the game only as long as
    /// loading the options yields the same object each time.
    /// </summary>
    static ServerListAddress listAddress =>
        BuiltIn.Load<InitializationOptions>(InitializationOptions.AssetName)!.serverListAddresses
            .First(entry => entry.platform == Device.platform);

    static bool isTitleUp =>
        TitleScreenUI.instance != null && TitleScreenUI.instance.tapToContinueObject.isActiveInScene;

    /// <summary>What this run has asked the content server for, manifest included.</summary>
    string[] fetched =>
    [
        .. lines.Where(line => line.EndsWith(Started, StringComparison.Ordinal))
            .Select(line => line[..^Started.Length]),
    ];

    protected override void Launch()
    {
        // The handler is attached before the launch so that the first downloads are not missed.
        Log.written += (_, text) => lines.Enqueue(text);
        base.Launch();
    }

    protected override void Play()
    {
        Step("Without a back end the game says so", () =>
        {
            AllowError("Connection refused");
            KillServer();
            WaitForText("Please Check Your Internet Connection");
            WaitForWidget("Ok");
        });
        Step("Once it is back, a broken manifest is reported", () =>
        {
            AllowError("[AssetBundleManager]");
            StartServer();
            bundles = Initializer.BaseAddressOf(Await(WebRequest.Get(ContentLayout.ContainerAddress)).text);
            Spoil(ContentLayout.platformFolder);
            RetryUntil("Failed To Load Manifest");
        });
        Step("With a sound manifest the download is announced", () =>
        {
            Mend(ContentLayout.platformFolder);
            // The bundle is broken already here, before the download is accepted, so that the next
            // step's click on Ok runs into it.
            Spoil("gamerule");
            RetryUntil("This will download");
        });
        Step("A broken bundle is reported", () => RetryUntil("Please Check Your Internet Connection"));
        Step("All load operations run, and a broken server list is reported", () =>
        {
            AllowError("The server list cannot be read");
            Mend("gamerule");
            // The container address answers, but with something other than a server list. That
            // makes the failure one of reading, not of connecting.
            listAddress.serverListAddress = ContentLayout.ContainerAddress;
            Click("Ok");
            WaitUntil(() =>
            {
                // The download prompt may come up at any frame of the loading, so accepting it is
                // tried again on each check.
                AcceptDownload();
                return Initializer.initialized;
            });
            WaitForText("Failed To Retrieve Server List");
            // The count is exact, so a change in the number of load operations has to be followed
            // here.
            ExpectEqual(33, WaitFor<Initializer>().processHandler!.processed);
            // The dialog only asks to check the connection: what failed must stay readable behind it.
            RunSeconds(1);
            ExpectEqual("Failed To Retrieve Server List", WaitFor<Initializer>().loadingDetail.text);
        });
        Step("With a sound list the title shows its version", () =>
        {
            listAddress.serverListAddress = ContentLayout.ServerListAddress;
            Click("Ok");
            WaitForText("Version 1.0.1");
            WaitForWidget("Enter the Town");
            RunSeconds(0.5f);
        });
        Step("A master server that is down is reported", () =>
        {
            KillServer();
            Click("Enter the Town");
            // The limit of 45 seconds' worth of frames leaves room beyond the 30 seconds that the
            // handshake takes to give up.
            WaitUntil(() =>
            {
                // The handshake gives up by the wall clock, after 30 s.
                OutsideWork.ExpectAnswer();
                return shownTexts.Contains("DISCONNECTED");
            }, mostFrames: 45 * FramesPerSecond);
            StartServer();
            Click("Ok");
            WaitUntil(() => isTitleUp);
        });
        Step("A server under maintenance is not dialled", () =>
        {
            var server = TitleScreenUI.instance!.currentServerSelection.masterServerInfo!;
            // Only the client's own record of the server is changed; the server itself keeps
            // running. The status is put back before Ok so that later steps can enter.
            server.status = ServerStatus.Maintaining;
            Click("Enter the Town");
            WaitForText("Server Is Currently Under Maintenance");
            Expect(!TwkNetworking.isConnected && !TitleScreenUI.instance.connectingScreen.isActive);
            server.status = ServerStatus.Available;
            Click("Ok");
            WaitUntil(() => isTitleUp);
        });
        Step("An outdated client is told to update", () =>
        {
            var versions = BasicSettings.instance.commonSettings;
            // The settings are shared with the steps that follow, so the real version is kept and
            // restored as soon as the refusal is seen.
            string version = versions.masterServerVersion;
            versions.masterServerVersion = "0.9";
            Click("Enter the Town");
            WaitUntil(() =>
            {
                OutsideWork.ExpectAnswer();
                return shownTexts.Any(text => text.Contains("Please Update The App"));
            });
            versions.masterServerVersion = version;
            Click("Ok");
            WaitUntil(() => isTitleUp);
        });
        Step("New notices open the news, which reads the newest", () =>
        {
            Notification.NotificationUI.instance!.CheckForNewNotification();
            WaitForWidget("Close");
            // Opening the news marks just the notice on display as read; closing it, in the next
            // step, marks the others.
            ExpectEqual(1, Notification.NotificationDatabase.GetAllSavedData().Count(notice => notice.isRead));
        });
        Step("Closing them reads the rest, and the server list opens", () =>
        {
            Click("Close");
            Expect(Notification.NotificationDatabase.GetAllSavedData().TrueForAll(notice => notice.isRead));
            Notification.NotificationUI.instance!.CheckForNewNotification();
            Expect(!Notification.NotificationUI.instance.content.isActive, "Read notices opened the news by themselves");
            Click("Server");
            Click("Thornwick (TCP)");
        });
        Step("The chosen server offers the ways to sign in", () =>
        {
            Click("Select");
            EnterTown();
            Expect(SigninPrefs.currentServerInfo!.useTcpTunnel && TwkConnectionInfoCache.isCached);
            WaitForWidget("Play as a Guest");
        });
        Step("Disconnecting leads back to the title", () =>
        {
            Click("Disconnect");
            Click("Ok");
            WaitUntil(() => isTitleUp);
        });
        Step("A guest is registered and sent to the introduction", () =>
        {
            EnterTown();
            Click("Play as a Guest");
            WaitForScene("Introduction");
            // Stored outside this object's fields, because the id is compared again after the game
            // has restarted.
            Share("user", $"{TwkNetworking.Auth.userID}");
        });
        Step("The game starts again", () => RestartGame());
        Step("Nothing is downloaded and no sign-in button is needed", () =>
        {
            WaitUntil(() => isTitleUp);
            // Matches only a list of exactly one address, which must be the manifest's. A second
            // entry would mean that a stored bundle was fetched again, and the message then lists
            // them.
            Expect(fetched is [var manifest] && manifest.EndsWith(ContentLayout.platformFolder),
                string.Join(", ", fetched));
            // No sign-in button is clicked here: the remembered guest must be enough to reach the
            // introduction.
            EnterTown();
            WaitForScene("Introduction");
            ExpectEqual(Shared("user"), $"{TwkNetworking.Auth.userID}");
        });
        Step("The loading screen shows between two scenes", () =>
        {
            // The connection is left up on purpose of the next step, which expects the title to
            // move on without being entered by a click.
            SceneLoadingManager.LoadScene(ContentLayout.FirstScene);
            WaitForText("Lighting the lanterns");
        });
        Step("A title that is entered while signed in goes straight on", () =>
        {
            WaitFor<TitleScreenUI>();
            WaitForScene("Introduction");
        });
        Step("A token that the server does not know is dropped", () =>
        {
            AllowError("InvalidCredential");
            string server = SigninPrefs.GetServerIdentifier();
            // The false token takes the place of the real one before the connection is dropped, so
            // the next entry presents it and is refused.
            SigninPrefs.Guest.RememberToken("forged", server);
            TwkNetworking.DisconnectFromServer();
            Click("Back to the Title");
            EnterTown();
            WaitForText("Invalid Credential");
            Click("Ok");
            ExpectEqual("", SigninPrefs.Guest.GetToken(server));
        });
        Step("An unknown platform account is registered on the spot", () =>
        {
            AllowError("AccountNotFound");
            // The refused guest leaves the sign-in choices on screen, and this step starts from
            // there.
            Click("Google");
            WaitForScene("Introduction");
            ExpectEqual(SigninMethod.Google, SigninPrefs.GetSigninMethod(SigninPrefs.GetServerIdentifier()));
        });
    }

    /// <summary>
    /// Needs a dialog with an Ok button and leaves another one open. The two frames let the old
    /// dialog go, so its text is not mistaken for the new one when both say the same.
    /// </summary>
    void RetryUntil(string text)
    {
        Click("Ok");
        RunFrames(2);
        WaitForText(text);
        WaitForWidget("Ok");
    }

    /// <summary>Has a text file arrive in the bundle's place; the rest of its address becomes a query.</summary>
    void Spoil(string bundle) =>
        WebRequest.Redirect(bundles + bundle, $"{new Uri(new Uri(bundles), $"/{ContentLayout.ServerListFile}")}?");

    /// <summary>
    /// Redirecting an address to itself replaces the redirect made by Spoil, so the real bundle is
    /// fetched again.
    /// </summary>
    void Mend(string bundle) => WebRequest.Redirect(bundles + bundle, bundles + bundle);
}
