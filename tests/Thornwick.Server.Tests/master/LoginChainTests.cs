/*
 * Takes the static TwkNetworking facade through connecting, signing in and the fetches that
 * follow, against a server in the same process whose answers each test scripts. The test object is
 * itself a listener: OnConnected signs a guest in, and the status, login and callback lines go to
 * heard, while Script notes the request types that reach the server. LogIn joins these by
 * scripting the chain, connecting and pumping until the login callback has spoken. Several tests
 * then compare both lists in full, so an extra or misplaced event fails them.
 */
using System.Net;
using Thornwick.Data;
using Thornwick.Utils;
using ZuClient;
using ZuMasterServerClientModules;
using ZuMasterServerUtility;
using ZuNet;

namespace Thornwick.Server.Tests;

/// <summary>The client's facade against a scripted server.</summary>
public sealed class LoginChainTests : EngineTest, ITwkNetworkConnectionEventListener, ITwkNetworkAuthEventListener
{
    readonly ServerPeer server = new(new UdpConfig(TwkClient.AppIdentifier), IPAddress.Loopback, 0);
    /// <summary>
    /// Types in the order in which the server handled them. A type that no test scripted does not
    /// show up.
    /// </summary>
    readonly List<uint> requests = [];
    /// <summary>
    /// Status changes, login events and the login callback's error, in the order told.
    /// </summary>
    readonly List<string> heard = [];
    readonly List<int> statusThreads = [];

    public LoginChainTests()
    {
        new BasicSettings().BecomeInstance();
        new ProgressionDatabase().BecomeInstance();
        TwkNetworkBehaviour.Initialize();
        TwkNetworking.RegisterEventListener(this);
    }

    public override void Dispose()
    {
        server.Dispose();
        base.Dispose();
    }

    [Fact]
    public async Task ThePumpRunsWhileAConnectAttemptHoldsTheLock()
    {
        bool ran = false;
        TwkNetworking.twkClient.mainThreadExecutor.EnqueueAction(() => ran = true);
        // held tells that the other thread has the lock, and release lets it go. Without the wait
        // on held, Update could run before the lock was taken and the test would pass for nothing.
        using var held = new ManualResetEventSlim();
        using var release = new ManualResetEventSlim();
        var attempt = Task.Run(() =>
        {
            lock (TwkNetworking.connectionSyncLock)
            {
                held.Set();
                release.Wait();
            }
        });
        held.Wait();
        // If Update took connectionSyncLock, this call would never return, as release is set only
        // after it.
        TwkNetworking.Update();
        release.Set();
        // The assertion comes after the other thread is done, so a failure cannot leave that
        // thread waiting on events already disposed.
        await attempt;
        Assert.True(ran);
    }

    [Fact]
    public void AConnectCallbackThatThrowsIsDroppedWithoutALogLine()
    {
        server.Start();
        bool answered = false, ranAfter = false;
        TwkNetworking.ConnectToServerAsync("127.0.0.1", server.port, "1", _ =>
        {
            answered = true;
            // Queued before the throw, so ranAfter shows that the pump still runs actions after
            // the exception.
            TwkNetworking.twkClient.mainThreadExecutor.EnqueueAction(() => ranAfter = true);
            throw new InvalidOperationException("Connect callback broke");
        }, null, false);
        RunUntil(() => ranAfter);
        Assert.True(answered);
        Assert.DoesNotContain(log, line => line.Contains("Connect callback broke"));
    }

    [Fact]
    public void AConnectMadeOnAnotherThreadIsToldOnlyByThePump()
    {
        server.Start();
        bool started = false;
        var attempt = new Thread(() => started = TwkNetworking.ConnectToServer("127.0.0.1", server.port, "1", null, false));
        attempt.Start();
        // Join blocks this thread without pumping, so the connection is made before any pump has
        // run and heard must still be empty.
        attempt.Join();
        Assert.True(started);
        Assert.Empty(heard);
        RunUntil(() => heard.Contains("Connected"));

        // What the connection then asks of a server that answers nothing may be heard in the same pump.
        Assert.Equal(["Connecting", "Connected"], heard.Where(line => !line.StartsWith("callback")));
        // The thread that pumps tells of the status, not the one that called ConnectToServer.
        Assert.All(statusThreads, thread => Assert.Equal(Environment.CurrentManagedThreadId, thread));
    }

    [Fact]
    public void ALoginCountsOnlyOnceEverythingIsFetched()
    {
        LogIn(request => request.Succeed(new TwkInventoryData()));
        // 34 is the guest sign-in; the other four are the fetches behind it, with 265 for the
        // inventory.
        Assert.Equal([34u, 275, 287, 265, 269], requests);
        // LogIn stops pumping at the callback line, so "logged in" has to follow in that same
        // round.
        Assert.Equal(["Connecting", "Connected", "callback None", "logged in"], heard);
    }

    [Fact]
    public void ARefusedStepFailsTheLoginAndLogsOut()
    {
        LogIn(request => request.Fail());
        // LogIn returns at the callback, while the logout may still be under way, so the pump has
        // to go on.
        RunUntil(() => !TwkNetworking.Auth.isLoggedIn);
        // The refusal of 265 does not keep 269 from being asked; 33, the logout, comes last.
        Assert.Equal([34u, 275, 287, 265, 269, 33], requests);
        Assert.Contains("callback InvalidRequest", heard);
        // No inventory arrived, so item 1 cannot be held. The null stack list must be accepted as
        // well.
        Assert.False(TwkNetworking.Inventory.IsAffordable(CurrencyAmount.Zero, null, [1]));
        AssertErrorLogged("Failed to retrieve inventory data");
    }

    [Fact]
    public void AFaultyInventoryListenerDoesNotHoldTheLoginUp()
    {
        TwkNetworking.RegisterEventListener(new FaultyInventoryListener());
        LogIn(request => request.Succeed(new TwkInventoryData()));
        // The same lines as in an undisturbed login: the listener's exception reaches the log and
        // goes no further.
        Assert.Equal(["Connecting", "Connected", "callback None", "logged in"], heard);
        AssertErrorLogged("Inventory listener broke");
    }

    [Fact]
    public void AConnectionLostInTheChainStillAnswersOnce()
    {
        LogIn(request => request.connection.Disconnect("Gone"));
        // The server hangs up instead of answering, so the client has to end the chain by itself.
        // The callback comes once, with an error, and "logged in" is not told.
        Assert.Equal(["Connecting", "Connected", "Disconnected", "callback InvalidRequest"], heard);
        AssertErrorLogged("Failed to retrieve");
    }

    [Fact]
    public void TheTrialButtonsEachAskOnceAndLogTheAnswer()
    {
        LogIn(request => request.Succeed(new TwkInventoryData()));
        Script(TwkMasterServerMsgType.GetAvailableGameMissionsAndStates, request => request.Fail());
        Script(TwkMasterServerMsgType.GetAllGameMissionRewards, request => request.Succeed(new GameMissionReward()));
        var buttons = new Entity("Buttons").Add<Thornwick.Temp.TwkNetworkingTest>();
        // The login may have logged lines of its own, so the checks skip what was there before.
        int before = log.Count();

        buttons.GetAvailableMissionsAndStates();
        buttons.GetAllMissionRewards();
        RunUntil(() => log.Skip(before).Contains("True"));
        // The answers are single words, so leaving out lines with a space drops the other log
        // text. The refused request logs "False" and "Failed", the second one "True".
        Assert.Equal(["False", "Failed", "True"], log.Skip(before).Where(line => !line.Contains(' ')));
        // The two newest entries; those before them belong to the login.
        Assert.Equal([TwkMasterServerMsgType.GetAvailableGameMissionsAndStates,
            TwkMasterServerMsgType.GetAllGameMissionRewards], requests[^2..]);
    }

    [Fact]
    public void PushedFriendsAreKeptAndNoRequestGoesOutBeforeALogin()
    {
        // Nobody is signed in yet, so the call returns false. Its callback must stay silent too,
        // which the last assertion checks after the pump has run.
        Assert.False(TwkNetworking.Friends.RemoveFriend(2, (_, _) => heard.Add("answered")));
        LogIn(request =>
        {
            request.Succeed(new TwkInventoryData());
            request.connection.Push(FriendsMsgType.RefreshFriendInfos, buffer =>
            {
                // Two lists follow each other, each led by its count: one online friend, then no
                // offline ones.
                buffer.WriteVarInt32(1);
                new FriendInfo { userID = 2, nickname = "Bo" }.Serialize(buffer);
                buffer.WriteVarInt32(0);
            });
        });
        RunUntil(() => TwkNetworking.Friends.onlineFriends.Count == 1);
        Assert.Equal(("Bo", 0), (TwkNetworking.Friends.onlineFriends[0].nickname,
            TwkNetworking.Friends.offlineFriends.Count));
        Assert.DoesNotContain("answered", heard);
    }

    [Fact]
    public void TheQuickConnectorSignsItsGuestInOnceAndTellsOfARefusal()
    {
        // Otherwise this object's OnConnected would sign in a guest as well, and requests would
        // hold two entries.
        TwkNetworking.UnregisterEventListener(this);
        var connector = new Entity("Connector").Add(
            new Thornwick.Temp.TwkConnectorTemp { guestToken = "token", connectingByThisScript = true });
        Script(AuthMsgType.LoginGuestAccount, request => request.Fail());
        server.Start();
        TwkNetworking.ConnectToServerAsync("127.0.0.1", server.port, "1", null, null, false);
        RunUntil(() => log.Any(line => line.StartsWith("Quick login failed: ", StringComparison.Ordinal)));
        Assert.Equal([AuthMsgType.LoginGuestAccount], requests);
        // It was set to true above, so the connector itself has cleared it.
        Assert.False(connector.connectingByThisScript);
    }

    [Fact]
    public void AListenerThatLeavesWhileBeingToldMakesNobodyMissTheNews()
    {
        // Leaving and joining again puts this listener behind Leaver. Told first, it would hear
        // the news whatever Leaver did.
        TwkNetworking.UnregisterEventListener(this);
        TwkNetworking.RegisterEventListener(new Leaver());
        TwkNetworking.RegisterEventListener(this);
        // Leaver takes itself out during this call. A loop by index over the live list would then
        // skip the listener that moves up into its place, which is this one.
        TwkNetworkingEvents.InvokeOnLoggedInEvent(1, "Ada");
        Assert.Equal(["logged in"], heard);
    }

    void ITwkNetworkConnectionEventListener.OnConnected() =>
        TwkNetworking.Auth.LoginGuestAccount("token", (_, error, _) => heard.Add($"callback {error}"));

    /// <summary>
    /// Nothing is noted here, as a lost connection already shows in heard as the status
    /// "Disconnected".
    /// </summary>
    void ITwkNetworkConnectionEventListener.OnDisconnected(string reason) { }

    void ITwkNetworkConnectionEventListener.OnConnectionStatusChanged(ConnectionStatus status)
    {
        heard.Add($"{status}");
        statusThreads.Add(Environment.CurrentManagedThreadId);
    }

    void ITwkNetworkAuthEventListener.OnLoggedIn(uint userID, string nickname) => heard.Add("logged in");

    void ITwkNetworkAuthEventListener.OnLoggedOut() => heard.Add("logged out");

    /// <summary>
    /// Only the inventory answer differs between tests. Logout is scripted too, for the logins that
    /// fail and are taken back.
    /// </summary>
    void LogIn(Action<Request> answerInventory)
    {
        Script(AuthMsgType.LoginGuestAccount, request => request.Succeed(new AuthUser { userID = 1 }));
        Script(AuthMsgType.Logout, request => request.Succeed());
        Script(TwkMasterServerMsgType.GetServerLocalTimeOffset, request => request.Succeed(buffer => buffer.Write(0L)));
        Script(TwkMasterServerMsgType.GetPlayerLevelData, request => request.Succeed(new PlayerLevelData()));
        Script(TwkMasterServerMsgType.GetInventoryData, answerInventory);
        Script(TwkMasterServerMsgType.GetProgressionKeywordHashCodes,
            request => request.Succeed(buffer => buffer.WriteCount(0)));
        server.Start();
        TwkNetworking.ConnectToServerAsync("127.0.0.1", server.port, "1", null, null, false);
        // A callback line with an error also ends the wait, so the caller has to check which one
        // came.
        RunUntil(() => heard.Exists(line => line.StartsWith("callback", StringComparison.Ordinal)));
    }

    void Script(uint type, Action<Request> answer) => server.OnRequest(type, request =>
    {
        // Noted before the answer runs, so a step that hangs up or refuses still leaves its trace.
        requests.Add(type);
        answer(request);
    });

    sealed class FaultyInventoryListener : ITwkNetworkInventoryEventListener
    {
        public void OnInventoryDataUpdate(TwkInventoryData inventoryData) =>
            throw new InvalidOperationException("Inventory listener broke");
    }

    sealed class Leaver : ITwkNetworkAuthEventListener
    {
        public void OnLoggedIn(uint userID, string nickname) => TwkNetworking.UnregisterEventListener(this);

        public void OnLoggedOut() { }
    }
}
