/*
 * Drops a signed-in player's connection and checks that the main menu reconnects, signs in again
 * and hides its waiting indicator. The constructor scripts the answers that a sign-in needs and
 * starts a local server. The test then holds back the result of the second connection attempt, so
 * that the connection is up before the menu learns how the attempt went. Each scripted request is
 * recorded, which lets the test count the sign-ins.
 */
using System.Net;
using Thornwick.Data;
using Thornwick.UI;
using Thornwick.Utils;
using ZuEngine.UI;
using ZuMasterServerClientModules;
using ZuMasterServerUtility;
using ZuNet;
using ZuUtility;

namespace Thornwick.Server.Tests;

/// <summary>The main menu's reconnection against a scripted server.</summary>
public sealed class MenuReconnectTests : EngineTest
{
    readonly ServerPeer server = new(new UdpConfig(TwkClient.AppIdentifier), IPAddress.Loopback, 0);
    readonly List<uint> requests = [];
    /// <summary>
    /// Replaced at each new connection, so the test copies it before having the server drop it.
    /// </summary>
    UdpConnection? player;

    public MenuReconnectTests()
    {
        // This hook is static, so Dispose sets it back to null; otherwise it would carry over into
        // later tests.
        SecureStore.keeperForProfile = _ => new OpenKeeper();
        new BasicSettings().BecomeInstance();
        new ProgressionDatabase().BecomeInstance();
        TwkNetworkBehaviour.Initialize();
        Script(AuthMsgType.LoginGuestAccount, request => request.Succeed(new AuthUser { userID = 1 }));
        Script(TwkMasterServerMsgType.GetServerLocalTimeOffset, request => request.Succeed(buffer => buffer.Write(0L)));
        Script(TwkMasterServerMsgType.GetPlayerLevelData, request => request.Succeed(new PlayerLevelData()));
        Script(TwkMasterServerMsgType.GetInventoryData, request => request.Succeed(new TwkInventoryData()));
        Script(TwkMasterServerMsgType.GetProgressionKeywordHashCodes,
            request => request.Succeed(buffer => buffer.WriteCount(0)));
        server.connected += connection => player = connection;
        server.Start();
    }

    public override void Dispose()
    {
        SecureStore.keeperForProfile = null;
        server.Dispose();
        base.Dispose();
    }

    /// <summary>
    /// The worker hands the attempt's result over after the client has started, so on a busy machine the connection
    /// can come up, and be told, first. The menu must sign in again all the same, and take its indicator down.
    /// </summary>
    [Fact]
    public void AConnectionToldBeforeTheAttemptsResultStillSignsInAgain()
    {
        SigninPrefs.SetCurrentServerInfo(new MasterServerInfo { address = "127.0.0.1", port = server.port });
        // Set before the link is lost, so that the address, port and version are at hand for the
        // reconnection.
        TwkConnectionInfoCache.CacheConnectionInfo("", "127.0.0.1", server.port, "1");
        TwkNetworking.ConnectToServerAsync("127.0.0.1", server.port, "1", null, null, false);
        RunUntil(() => TwkNetworking.isConnected && player != null);
        TwkNetworking.Auth.LoginGuestAccount("token", null);
        RunUntil(() => TwkNetworking.Auth.isLoginFinalized);
        var waiting = new Entity("Waiting").Add(new WaitingManager { identifier = "ShortWaiting" });
        new Entity("Menu").Add(new TwkMainMenuDisconnectHandler { disconnectScene = SceneField.Of("Lost") });
        RunFrames(2);

        using var connectionTold = new ManualResetEventSlim();
        // Set after the first connection is up, so the reconnection is the attempt it holds. The
        // one-minute limit frees the waiting thread even if the test fails before the event is
        // set.
        TwkNetworking.attemptReturned = () => connectionTold.Wait(TimeSpan.FromMinutes(1));
        var lost = player!;
        server.Post(() => lost.Disconnect("Gone"));
        RunUntil(() => !TwkNetworking.isConnected);
        RunUntil(() => TwkNetworking.isConnected);
        // The link is back but the attempt's result is still held, so the indicator must still be
        // up.
        Assert.True(waiting.IsShowing());
        connectionTold.Set();

        RunUntil(() => !waiting.IsShowing());
        Assert.Contains("FinalizeReconnect.success = True", log);
        // One sign-in is the test's own and the other is the menu's after the reconnection.
        Assert.Equal(2, requests.Count(type => type == AuthMsgType.LoginGuestAccount));
        Assert.False(waiting.IsShowing());
    }

    void Script(uint type, Action<Request> answer) => server.OnRequest(type, request =>
    {
        requests.Add(type);
        answer(request);
    });

    sealed class OpenKeeper : ISecretKeeper
    {
        public string Protect(string secret) => secret;

        public string? Reveal(string protectedText) => protectedText;
    }
}
