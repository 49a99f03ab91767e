/*
 * Drives one player through refused rooms, solo games and lost master connections, in that order.
 * PlayRefusals pushes forged room offers through OfferRoom and returns to the menu with
 * LeaveFailureScene after each. PlaySoloGames then shows that a stage still starts, and leaves a
 * second one running, which PlayLostServers needs for its first disconnection. The account made
 * late in PlayLostServers serves both the rival sign-in and the final password sign-in, so those
 * steps cannot be swapped.
 */
using Thornwick.UI;
using ZuClient;
using ZuGameClient;
using ZuGameRoomClient;
using ZuGameRoomUtility;
using ZuUtility;

namespace Thornwick.Scenarios;

/// <summary>Rooms that cannot be entered and servers that are lost, for a player who came in by TCP.</summary>
public sealed class RoomFailuresScenario : StageScenario
{
    const string Stage = "Market Square", Username = "watchman", Password = "lantern-oil-7";

    /// <summary>
    /// Looked up at each use rather than kept in a field, so that a step gets the current instance
    /// after a scene load.
    /// </summary>
    static TwkMainMenuDisconnectHandler menuHandler => TwkMainMenuDisconnectHandler.instance!;

    /// <summary>Nothing listens for datagrams there.</summary>
    int deadPort => ports.content;

    protected override void Play()
    {
        Step("The player arrives in town", () =>
        {
            ReachTitle();
            Click("Server");
            Click("Thornwick (TCP)");
            Click("Select");
            ReachMainMenu();
        });
        PlayRefusals();
        PlaySoloGames();
        PlayLostServers();
    }

    void PlayRefusals()
    {
        Step("A wrong token ends in the failure scene", () =>
        {
            // The port is the real one, so only the token can be refused. The failure scene is
            // left open for the next step, which starts by leaving it.
            OfferRoom(ports.rooms);
            WaitForText("Could Not Enter the Room");
            RunSeconds(0.4f);
        });
        Step("So does a game server that never answers", () =>
        {
            LeaveFailureScene();
            // Must be set before the offer that uses it. One attempt each 0.125 s for 1.25 s makes
            // the 10 handshake attempts expected below. Nothing here restores the values, so later
            // connections in this scenario keep them.
            var config = BasicSettings.instance.gameServerNetConfig;
            (config.resendHandshakeInterval, config.maxHandshakeAttemptTime) = (0.125f, 1.25f);
            OfferRoom(deadPort);
            ExpectEqual(10, GameNetworking.gameClient.netClientConfiguration!.handshakeAttempts);
            LeaveFailureScene();
        });
        Step("So does a start that throws", () =>
        {
            // Port -1 lies outside the valid range of 0 to 65535, so the start throws instead of
            // failing later. The error has to be allowed before the offer raises it.
            AllowError(nameof(ArgumentOutOfRangeException));
            OfferRoom(port: -1);
            LeaveFailureScene();
        });
        Step("So does a start that is refused at once", () =>
        {
            AllowError("Client already started");
            // Occupies the client with a connection that gets no answer, so that the offer on the
            // next line meets a client already started.
            GameNetworking.ConnectToGameServer("127.0.0.1", deadPort);
            OfferRoom(ports.rooms);
            // Ends the occupying connection, which would otherwise still hold the client when the
            // next step makes its offer.
            GameNetworking.DisconnectFromGameServer();
            LeaveFailureScene();
        });
        Step("A default scene in a folder is recognised as the active one", () =>
        {
            var connector = GameRoomConnector.active!;
            // The offer below names no stage, which leaves the connector its default scene. That
            // is given here with its folder, while the active scene is the same MainMenu.
            connector.defaultGameScene = SceneField.Of("Scenes/MainMenu");
            connector.registerPlayerBeforeLoadScene = connector.alwaysLoadSceneWhenConnectedToGame = false;
            OfferRoom(ports.rooms, namesStage: false);
            // Checked straight after the offer, with no wait between: the connector must be
            // connecting already, not loading a scene first. The forged token then brings the
            // usual failure.
            ExpectEqual(ConnectionStatus.Connecting, GameNetworking.connectionStatus);
            LeaveFailureScene();
        });
    }

    void PlaySoloGames()
    {
        Step("A solo game then plays through, as player 1 and without the game server", () =>
        {
            StartSoloGame();
            // Ends the stage by rule, so that the results come up without a fight.
            rule.SetDungeonEnded();
            WaitForText("Revivals");
            LeaveResults();
            WaitForScene("MainMenu");
            WaitForIdleMenu();
        });
        // Left running on purpose: the next step loses the master server while the player is in a
        // stage.
        Step("A second one starts", StartSoloGame);
    }

    void PlayLostServers()
    {
        Step("Losing the master server in a stage is explained", () =>
        {
            TwkNetworking.DisconnectFromServer();
            WaitForText("Connection Lost");
            RunSeconds(0.4f);
        });
        Step("In the menu the guest is signed in again after a second", () =>
        {
            Click("Back to the Title");
            ReachMainMenu();
            // Taken before the socket is shut, since the user ID is compared after the new sign-in
            // and the time is what the one-second delay is measured from.
            var (handler, userID, lostAt) = (menuHandler, TwkNetworking.Auth.userID, Clock.time);
            handler.ShutdownSocket();
            WaitUntil(() => MainMenuHelper.shortWaiting!.IsShowing());
            ExpectNear(1, Clock.time - lostAt, 0.1f);
            // A sign that has been destroyed counts as gone: OrNull then gives null, and the
            // fallback turns that into true. While it shows, the result is false and the wait goes
            // on.
            WaitUntil(() => !MainMenuHelper.shortWaiting.OrNull()?.IsShowing() ?? true);
            // The same user ID shows that the guest came back to its own account and was not given
            // a new one.
            Expect(TwkNetworking.Auth.userID == userID && handler.isLive);
        });
        Step("The stage that was lost is left behind, so that the next one starts", () =>
        {
            StartSoloGame();
            rule.SetDungeonEnded();
            WaitForText("Revivals");
            LeaveResults();
            WaitForScene("MainMenu");
            WaitForIdleMenu();
        });
        Step("A sign-in elsewhere leaves without another attempt", () =>
        {
            // Gives the guest a name and password, without which the second client could not sign
            // in to the same account.
            Expect(Request<bool>(done => TwkNetworking.Auth.ConvertGuestAccountToGeneralAccount(
                Username, Password, "watch@example.com", (success, _) => done(success))));
            var rival = new TwkClient { version = TwkConnectionInfoCache.masterServerVersion!, time = new FrameTime() };
            // Subscribed before StartClient, so that the connection cannot be made before there is
            // a handler to sign in.
            rival.onConnectedToServer += () =>
                rival.authModule.LoginGeneralAccount(Username, Password, (_, _, _) => { });
            rival.StartClient("127.0.0.1", ports.master, null, false);
            AllowError("DuplicatedLogin");
            WaitUntil(() =>
            {
                // This client is updated by nothing else here, so the wait itself must drive it,
                // or its connection and sign-in would make no progress.
                rival.Update();
                return shownTexts.Contains("Connection Lost");
            });
            rival.StopClient();
            // A client still started would mean that another attempt was under way.
            Expect(!TwkNetworking.isStarted);
        });
        Step("A player who came in by password cannot be signed in again, and is told", () =>
        {
            TwkNetworking.ConnectToServer(
                "127.0.0.1", ports.masterTunnel, TwkConnectionInfoCache.masterServerVersion!, null, true);
            WaitUntil(() => TwkNetworking.isConnected);
            Expect(Request<bool>(
                done => TwkNetworking.Auth.LoginGeneralAccount(Username, Password, (success, _, _) => done(success))));
            // The sign-in was made in code and not on the title screen, so the menu has to be
            // loaded by hand.
            SceneLoadingManager.LoadScene("MainMenu");
            WaitForScene("MainMenu");
            WaitForIdleMenu();
            menuHandler.Disconnect();
            WaitForText("Connection Lost");
        });
    }

    /// <summary>Acts out the master server's push, with a token that no room knows.</summary>
    static void OfferRoom(int port, bool namesStage = true) =>
        GameRoomAccessor.InvokeOnObtainGameRoomAccess(new GameRoomAccess
        {
            roomAddress = "127.0.0.1",
            roomPort = port,
            accessToken = "forged",
            roomProperties = namesStage ? new() { [RoomKeys.GameStageID] = StageNamed(Stage).id } : [],
        });

    /// <summary>Had the access been kept, the menu's connector would go on to the room's stage.</summary>
    void LeaveFailureScene()
    {
        // The button belongs to the failure scene, so its text is awaited before the click.
        WaitForText("Could Not Enter the Room");
        Click("Back to Town");
        WaitForScene("MainMenu");
        WaitForIdleMenu();
    }

    void StartSoloGame()
    {
        StartStage(Stage);
        // The null-conditional keeps the wait going while the stage has no GameManager yet.
        WaitUntil(() => GameManager.instance?.gameState == GameState.Playing);
        // Player 1 with the game client not started shows that the stage runs locally, and that no
        // earlier room attempt left the client running.
        Expect(GameNetworking.localPlayer!.id == 1 && !GameNetworking.gameClient.isStarted);
    }
}
