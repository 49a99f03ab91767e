using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using System.Text.RegularExpressions;
using Thornwick.Data;
using Thornwick.Server;
using Thornwick.UI;
using Thornwick.Utils;
using ZuClient;
using ZuMasterServerClientModules;
using ZuMasterServerUtility;
using ZuUtility;

namespace Thornwick.Scenarios;

/// <summary>
/// A guest's account from the game's side: the order of a login, the ways it fails, a second device on the same
/// account, and a large inventory through the TCP tunnel.
/// </summary>
public sealed partial class AccountScenario : Scenario, ITwkNetworkAuthEventListener
{
    const string LoggedIn = "logged-in";
    const int Items = 500;

    /// <summary>The types of the requests that the game sends, and its logins, in order.</summary>
    readonly ConcurrentQueue<string> heard = new();

    readonly ConcurrentQueue<string> errors = new();

    /// <summary>Holds back the scripted server's late answer until the client has given up on it.</summary>
    readonly ManualResetEventSlim lateAnswerDue = new();

    OtherDevice? otherDevice;

    string version => BasicSettings.instance.commonSettings.masterServerVersion;

    MasterServerInfo realServer => new()
    {
        serverIdentifier = "local",
        serverNameKey = "Thornwick",
        address = "127.0.0.1",
        port = ports.master,
    };

    MasterServerInfo tunnelServer => new()
    {
        serverIdentifier = "local-tcp",
        serverNameKey = "Thornwick (TCP)",
        address = "127.0.0.1",
        port = ports.masterTunnel,
        useTcpTunnel = true,
    };

    [GeneratedRegex(@"^Request: type (\d+)$")]
    static partial Regex requestLine { get; }

    protected override void Launch()
    {
        Log.written += Overhear;
        base.Launch();
        TwkNetworking.RegisterEventListener(this);
    }

    protected override void Play()
    {
        Step("A new guest registers, logs in and fetches the account step by step", () =>
        {
            ReachMainMenu("Ada");
            ExpectEqual($"37 34 275 287 265 269 {LoggedIn}", string.Join(' ', heard.Take(7)));
            Share("token", SigninPrefs.Guest.GetToken(realServer.serverIdentifier));
        });
        Step("The game starts again", () => RestartGame());
        Step("The token is kept in neither the preferences nor the log", ExpectTokenHidden);
        Step("A refused inventory fails the login after the rest of the chain, and logs out", () =>
        {
            AllowError("Failed to retrieve inventory data");
            AllowError(nameof(LoginError.InvalidRequest));
            ReachTitle();
            using var scripted = new ScriptedMaster()
                .Answer(AuthMsgType.RegisterGuestAccount, request => request.Succeed(buffer => buffer.Write("new")))
                .Answer(AuthMsgType.LoginGuestAccount, request => request.Succeed(new AuthUser { userID = 7 }))
                .Answer(AuthMsgType.Logout, request => request.Succeed())
                .Answer(TwkMasterServerMsgType.GetServerLocalTimeOffset, request => request.Succeed(b => b.Write(0L)))
                .Answer(TwkMasterServerMsgType.GetPlayerLevelData, request => request.Succeed(new PlayerLevelData()))
                .Answer(TwkMasterServerMsgType.GetInventoryData, request => request.Fail())
                .Answer(TwkMasterServerMsgType.GetProgressionKeywordHashCodes, request => request.Succeed(
                    buffer => buffer.WriteCount(0)))
                .Answer(TwkMasterServerMsgType.GiveFeedback, AnswerLate);
            scripted.Start();
            TitleScreenUI.instance!.ConnectToServer(scripted.info, version);
            Click("Play as a Guest");
            WaitForText("Invalid Request");

            // The refusal is shown before the logout is answered; only the answer signs the player out.
            WaitUntil(() => !TwkNetworking.Auth.isLoggedIn);
            ExpectEqual("37 34 275 287 265 269 33", string.Join(' ', scripted.requests));
            ExpectEqual(1, CountErrors("Failed to retrieve inventory data"));
            Expect(TwkNetworking.isConnected);
            Click("Ok");

            TimeOutOnce();
            Click("Disconnect");
            Click("Ok");
            WaitUntil(() => !TwkNetworking.isStarted);
        });
        Step("A game of another version is told to update", () =>
        {
            TitleScreenUI.instance!.ConnectToServer(realServer, "0.0.0");
            WaitForText("Invalid Version");
            Click("Ok");
        });
        Step("A server that never answers loses the link after ten tries, and the game keeps running", () =>
        {
            FailToConnect();
            Click("Ok");
        });
        Step("The remembered guest signs in without a tap", () =>
        {
            heard.Clear();
            TitleScreenUI.instance!.ConnectToServer(realServer, version);
            WaitForScene("MainMenu");
            WaitForIdleMenu();
            ExpectEqual($"34 275 287 265 269 {LoggedIn}", string.Join(' ', heard.Take(6)));
            ExpectEqual(Shared("token"), SigninPrefs.Guest.GetToken(realServer.serverIdentifier));
            ExpectTokenHidden();
        });
        Step("Another device on the account gets in on its retry, and the game leaves for good", () =>
        {
            var band = GameItemDatabase.instance.GetItemsOfType<GameItem>().First(item => item.name == "Copper Band");
            EditAccount(state => state.items.AddRange(Enumerable.Range(0, Items).Select(
                _ => new Gift(band).CreateInventoryItemData()!.Value with { id = ++state.lastItemID })));
            var other = otherDevice = new OtherDevice(version);
            other.LogIn(Shared("token"), this);
            ExpectEqual($"{LoginError.DuplicatedLogin} {LoginError.None}", string.Join(' ', other.answers));
            WaitForWidget("Back to the Title");
            RunSeconds(5);
            Expect(!TwkNetworking.isStarted, "the game not to connect again");
            Expect(other.isConnected);
        });
        Step("Through the tunnel the game takes the account back with five hundred more items", () =>
        {
            // The same device, still signed in: a new one might be given the old one's port, which the server
            // still knows for a moment.
            using var other = otherDevice!;
            heard.Clear();
            Click("Back to the Title");
            ReachTitle();

            // Both entries of the list lead to the same back end, so the account is the same under either.
            SigninPrefs.Guest.RememberToken(Shared("token"), tunnelServer.serverIdentifier);
            SigninPrefs.RemberSigninMethod(tunnelServer.serverIdentifier, SigninMethod.Guest);
            TitleScreenUI.instance!.ConnectToServer(tunnelServer, version);
            WaitUntil(() => { other.Update(); return !other.isConnected; });
            WaitForScene("MainMenu");
            WaitForIdleMenu();
            ExpectEqual("Duplicate login", other.reason);
            ExpectEqual($"34 34 275 287 265 269 {LoggedIn}", string.Join(' ', heard.Take(7)));
            Expect(TwkNetworking.Inventory.items.Count > Items);
            Expect(TwkNetworking.twkClient.serverConnection?.remoteEndPoint.Port is { } port && port != ports.master,
                "the connection to go through the tunnel");
        });
    }

    public void OnLoggedIn(uint userID, string nickname) => heard.Enqueue(LoggedIn);

    public void OnLoggedOut() { }

    void AnswerLate(Request request)
    {
        // The server's one thread waits, so the answer comes after the client has given up. The bound only keeps a
        // failed scenario from hanging.
        lateAnswerDue.Wait(TimeSpan.FromMinutes(2));
        request.Succeed();
    }

    void Overhear(LogLevel level, string text)
    {
        if (requestLine.Match(text) is { Success: true } request) heard.Enqueue(request.Groups[1].Value);
        else if (level == LogLevel.Error) errors.Enqueue(text);
    }

    int CountErrors(string text) => errors.Count(line => line.Contains(text, StringComparison.Ordinal));

    /// <summary>Nothing that the game writes to its profile holds the token as it is.</summary>
    void ExpectTokenHidden()
    {
        string token = Shared("token");
        Expect(token.Length > 0);
        foreach (string file in Directory.EnumerateFiles(profileFolder, "*", SearchOption.AllDirectories))
        {
            if (new FileInfo(file).Length > 4 << 20) continue;

            using var stream = new FileStream(
                file, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
            Expect(!new StreamReader(stream).ReadToEnd().Contains(token, StringComparison.Ordinal),
                $"{Path.GetFileName(file)} not to hold the token");
        }
    }

    /// <summary>The client counts the time-out on the stepped clock, so that 30 s of it take what frames take.</summary>
    void TimeOutOnce()
    {
        var client = TwkNetworking.twkClient;
        List<(ResponseStatus status, double seconds)> answers = [];
        client.time = new FrameTime();
        try
        {
            double sent = Clock.exactRealTime;
            client.CreateRequest(TwkMasterServerMsgType.GiveFeedback)!.Send(
                (status, _) => answers.Add((status, Clock.exactRealTime - sent)));
            WaitUntil(() => answers.Count > 0, mostFrames: 31 * FramesPerSecond);
        }
        finally
        {
            client.time = TimeProvider.System;
        }

        Expect(answers is [{ status: ResponseStatus.Timeout, seconds: >= 30 and < 30.05 }],
            $"one time-out after 30 s, not {string.Join(", ", answers)}");

        // The answer that comes after all finds no request to match.
        AllowError("not found");
        lateAnswerDue.Set();
        WaitInRealTime(() => CountErrors("not found") > 0, seconds: 20);
    }

    void FailToConnect()
    {
        using var silent = new UdpClient(new IPEndPoint(IPAddress.Loopback, 0));
        var arrivals = new ConcurrentQueue<long>();
        var listener = new Thread(() =>
        {
            var from = new IPEndPoint(IPAddress.Any, 0);
            try
            {
                while (true)
                {
                    silent.Receive(ref from);
                    arrivals.Enqueue(Environment.TickCount64);
                }
            }
            catch (Exception exception) when (exception is SocketException or ObjectDisposedException)
            {
            }
        })
        { IsBackground = true };
        listener.Start();

        // The lost link is told as the update notice was: that notice must have gone first.
        WaitUntil(() => !shownTexts.Contains("DISCONNECTED"));
        var server = realServer;
        server.port = ((IPEndPoint)silent.Client.LocalEndPoint!).Port;
        long longestFrame = 0, lastFrame = Environment.TickCount64, started = lastFrame;
        TitleScreenUI.instance!.ConnectToServer(server, version);
        WaitInRealTime(() =>
        {
            long now = Environment.TickCount64;
            (longestFrame, lastFrame) = (Math.Max(longestFrame, now - lastFrame), now);
            return shownTexts.Contains("DISCONNECTED");
        }, seconds: 45);

        long[] times = [.. arrivals];
        ExpectEqual(ConnectionStatus.ConnectionFailed, TwkNetworking.connectionStatus);
        Expect(Environment.TickCount64 - started >= 29_000, "the attempt to last 30 s");
        ExpectEqual(10, times.Length);
        // The tries are timed by the transport's own thread on the wall clock, and heard by another, either of which a
        // busy machine may hold up for a while: one try heard late lengthens one gap and shortens the next, so it is
        // the mean that must be 3 s, and no two may come together.
        long[] gaps = [.. times.Skip(1).Select((time, i) => time - times[i])];
        string spacing = string.Join(", ", gaps);
        Note($"The tries to connect came {spacing} ms apart, the longest frame took {longestFrame} ms");
        Expect(gaps.Average() is > 2_700 and < 3_500, $"tries 3 s apart, not {spacing} ms");
        Expect(gaps.Min() > 1_500, $"no two tries together, but they came {spacing} ms apart");

        // A connection that waited inside a frame would hold it for a whole try.
        Expect(longestFrame < 2_500, $"frames to keep coming, but one took {longestFrame} ms");
    }

    /// <summary>Frames keep to the wall clock, as the transport's tries and the server's answers do.</summary>
    void WaitInRealTime(Func<bool> condition, int seconds) => WaitUntil(() =>
    {
        OutsideWork.ExpectAnswer();
        return condition();
    }, seconds * FramesPerSecond);

    /// <summary>A second game on the same account, reduced to its client.</summary>
    sealed class OtherDevice : IDisposable
    {
        readonly TwkClient client;

        public OtherDevice(string version)
        {
            client = new TwkClient { version = version };
            client.onDisconnectedFromServer += gone => reason = gone;
        }

        public List<LoginError> answers { get; } = [];

        public string? reason { get; private set; }

        public bool isConnected => client.connectionStatus == ConnectionStatus.Connected;

        public void LogIn(string token, AccountScenario scenario)
        {
            client.StartClient("127.0.0.1", scenario.ports.master, null, false);
            scenario.WaitUntil(() =>
            {
                Update();
                return client.connectionStatus != ConnectionStatus.Connecting;
            });
            Send(token, scenario);
        }

        public void Update()
        {
            client.Update();
            client.mainThreadExecutor.ExecuteActions();
        }

        public void Dispose() => client.StopClient();

        void Send(string token, AccountScenario scenario)
        {
            int expected = answers.Count + 1;
            Expect(client.authModule.LoginGuestAccount(token, (success, error, _) =>
            {
                answers.Add(error);
                if (error == LoginError.DuplicatedLogin) Send(token, scenario);
            }), "the other device to send its login");
            scenario.WaitUntil(() =>
            {
                Update();
                return answers.Count >= expected && answers[^1] != LoginError.DuplicatedLogin;
            });
        }
    }
}
