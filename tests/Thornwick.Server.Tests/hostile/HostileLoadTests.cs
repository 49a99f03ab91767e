using System.Net;
using System.Net.Sockets;
using System.Text;
using TcpTunnel;
using Thornwick.Utils;
using ZuMasterServerUtility;
using ZuNet;
using ZuUtility;

namespace Thornwick.Server.Tests;

/// <summary>
/// Clients that hold connections, flood the password check or write without end, against the real listeners and
/// master server on loopback. Every other player must still be served, at once, and nothing granted beyond the limits.
/// </summary>
public sealed class HostileLoadTests : MasterServerFixture
{
    /// <summary>Another address of the loopback interface, so that the attacker is not the player.</summary>
    static readonly IPAddress attackerAddress = IPAddress.Parse("127.0.0.2");

    protected override ServerLimits limits => new()
    {
        connectionsPerListener = 12,
        connectionsPerAddress = 4,
        freeLoginAttempts = 2,

        // Far longer than a password's check takes on any machine, so that only the wait makes an answer come later.
        loginDelaySeconds = 3,
        longestLoginDelaySeconds = 3,
        registrationsPerConnection = 2,
        registrationsPerAddressPerHour = 4,
        feedbackPerAccountPerHour = 2,

        // Long enough that no connection here is closed for idling: the ones that fill the listeners stay.
        requestSeconds = 600,
        tunnelIdleSeconds = 600,
    };

    [Fact]
    public void EachListenerRefusesConnectionsBeyondItsLimitsAndStillServesAPlayerFromAnotherAddress()
    {
        using var tunnel = new TunnelEnd(IPAddress.Loopback, 0, server.peer.port, limits);
        using var content = new ContentHost(
            new IPEndPoint(IPAddress.Loopback, 0), host.profileFolder, _ => "the list", limits);
        var held = new List<Socket>();
        try
        {
            foreach (int port in (int[])[tunnel.port, content.port])
            {
                // Four from the address are held open, the rest closed at once.
                var flood = Enumerable.Range(0, 10).Select(_ => Open(attackerAddress, port)).ToList();
                held.AddRange(flood);
                Assert.True(SpinWait.SpinUntil(() => flood.Count(IsClosedByServer) == 6, 30_000));
            }

            Assert.Equal((4, 4), (tunnel.openConnections, content.openConnections));
            Assert.Single(log, line => line.Contains($"tunnel on port {tunnel.port} refuses connections"));
            Assert.Single(log, line => line.Contains("content host refuses connections"));

            SignUp(Connect(tunnelPort: tunnel.port));
            Assert.StartsWith("HTTP/1.1 200", Get(content.port, $"/{ContentLayout.ServerListFile}"));

            // The host counts the player's connection until it sees the hang-up, which may come after the answer: the
            // counts below start from the four of the attacker alone.
            Assert.True(SpinWait.SpinUntil(() => content.openConnections == 4, 30_000));

            // Filled from other addresses, each still takes a player from an address that holds fewer, in the place
            // of the longest idle connection of an address that holds the most.
            foreach (var (port, open) in ((int, Func<int>)[])[
                (tunnel.port, () => tunnel.openConnections), (content.port, () => content.openConnections)])
            {
                for (int i = 3; open() < limits.connectionsPerListener; i++)
                {
                    int expected = Math.Min(open() + 4, limits.connectionsPerListener);
                    for (int j = 0; j < 4; j++) held.Add(Open(IPAddress.Parse($"127.0.0.{i}"), port));
                    Assert.True(SpinWait.SpinUntil(() => open() == expected, 30_000));
                }
            }

            SignUp(Connect(tunnelPort: tunnel.port));
            Assert.StartsWith("HTTP/1.1 200", Get(content.port, $"/{ContentLayout.ServerListFile}"));

            // Six refused from the attacker at each listener, one from the address that filled the tunnel, and one
            // closed at each for the player.
            Assert.True(SpinWait.SpinUntil(() => held.Count(IsClosedByServer) == 15, 30_000));
            Assert.Equal(limits.connectionsPerListener, tunnel.openConnections);
        }
        finally
        {
            held.ForEach(socket => socket.Dispose());
        }
    }

    [Fact]
    public async Task ConnectionsThatAskForNothingWholeAreClosedWithinSecondsAndSoIsAnIdleTunnel()
    {
        var quick = new ServerLimits { requestSeconds = 1, tunnelIdleSeconds = 2 };
        using var tunnel = new TunnelEnd(IPAddress.Loopback, 0, server.peer.port, quick);
        using var content = new ContentHost(
            new IPEndPoint(IPAddress.Loopback, 0), host.profileFolder, _ => "the list", quick);
        using var silent = Open(attackerAddress, content.port);
        using var slow = Open(attackerAddress, content.port);
        using var answered = Open(attackerAddress, content.port);
        using var unused = Open(attackerAddress, tunnel.port);
        using var idle = Open(attackerAddress, tunnel.port);
        await TunnelFrames.WriteAsync(new NetworkStream(idle), new byte[] { 1 });
        answered.Send(Encoding.ASCII.GetBytes("GET /absent HTTP/1.1\r\nHost: localhost\r\n\r\n"));
        slow.Send(Encoding.ASCII.GetBytes("GET /absent HTTP/1.1\r\nX-Slow: "));
        answered.ReceiveTimeout = 30_000;
        var answer = new byte[4096];
        Assert.StartsWith("HTTP/1.1 404", Encoding.ASCII.GetString(answer, 0, answered.Receive(answer)));

        // Far longer than the limits, and shorter than the web server's own time-outs.
        var watch = System.Diagnostics.Stopwatch.StartNew();
        Socket[] all = [silent, slow, answered, unused, idle];
        while (!all.All(IsClosedByServer) && watch.Elapsed < TimeSpan.FromSeconds(20))
        {
            // A byte of a header at a time, which never ends it.
            try
            {
                slow.Send("x"u8);
            }
            catch (SocketException)
            {
                // Closed by now.
            }

            Thread.Sleep(100);
        }

        Assert.Equal([true, true, true, true, true], all.Select(IsClosedByServer));
    }

    [Fact]
    public async Task ATunnelledClientIsCountedByItsOwnAddressForAsLongAsItIsConnected()
    {
        using var server = new Socket(AddressFamily.InterNetwork, SocketType.Dgram, ProtocolType.Udp);
        server.Bind(new IPEndPoint(IPAddress.Loopback, 0));
        var clients = new TunnelledAddresses();
        using var tunnel = new TunnelEnd(
            IPAddress.Loopback, 0, ((IPEndPoint)server.LocalEndPoint!).Port, limits, clients);

        var client = Open(attackerAddress, tunnel.port);
        await TunnelFrames.WriteAsync(new NetworkStream(client), new byte[] { 1 });
        EndPoint seen = new IPEndPoint(IPAddress.Any, 0);
        server.ReceiveTimeout = 30_000;
        server.ReceiveFrom(new byte[16], ref seen);
        Assert.Equal(IPAddress.Loopback, ((IPEndPoint)seen).Address);
        Assert.Equal(attackerAddress, clients.Of((IPEndPoint)seen));

        client.Dispose();
        Assert.True(SpinWait.SpinUntil(() => clients.Of((IPEndPoint)seen).Equals(IPAddress.Loopback), 30_000));
    }

    [Fact]
    public void WrongPasswordsHoldUpNobodyElseAndAreAnsweredInOrderMoreAndMoreSlowly()
    {
        var player = Connect();
        string token = Ask(player, AuthMsgType.RegisterGuestAccount, Texts("")).ReadString();
        using var attacker = new RawMasterClient(server.peer.port);
        Assert.Equal(ResponseStatus.Success,
            attacker.Ask(AuthMsgType.RegisterGeneralAccount, Texts("victim", "right password", "v@example.com", ""))
                .status);

        var sent = attacker.now;
        uint[] guesses = [.. Enumerable.Range(0, 60).Select(i => attacker.Send(
            AuthMsgType.LoginGeneralAccount, Texts("victim", $"guess {i}")))];
        Ask(player, AuthMsgType.LoginGuestAccount, Texts(token));
        var playerAnswered = attacker.now;

        // The first two are checked straight away; each later one waits before its check.
        var answers = guesses[..5].Select(number =>
        {
            var (status, body) = attacker.Answer(number);
            return (status, body.ReadVarUInt32());
        }).ToList();
        Assert.All(answers, answer => Assert.Equal((ResponseStatus.Failed, (uint)LoginError.InvalidCredential), answer));
        Assert.Equal(guesses[..5], attacker.answerOrder[1..6]);

        // However quick the checks, the first guess past the free ones is answered no sooner than its wait; the waits
        // of a flood sent at once run side by side.
        var waited = attacker.ArrivalOf(guesses[2]) - sent;
        Assert.True(
            waited >= TimeSpan.FromSeconds(limits.loginDelaySeconds), $"The third guess was answered in {waited}");

        // Asked after the whole flood, the player is answered while the flood still waits its turns, however busy the
        // machine: held up, its answer would have come after them.
        Assert.True(playerAnswered < attacker.ArrivalOf(guesses[4]),
            $"The player was answered at {playerAnswered}, after the fifth guess at {attacker.ArrivalOf(guesses[4])}");

        // A request that needs no password check still waits for those before it on its connection.
        using var owner = new RawMasterClient(server.peer.port);
        uint login = owner.Send(AuthMsgType.LoginGeneralAccount, Texts("victim", "right password"));
        uint time = owner.Send(TwkMasterServerMsgType.GetServerLocalTimeOffset);
        Assert.Equal(ResponseStatus.Success, owner.Answer(time).status);
        Assert.Equal([login, time], owner.answerOrder);
        Assert.Equal(ResponseStatus.Success, owner.Answer(login).status);
    }

    [Fact]
    public async Task AFloodOfPasswordChecksFromOneAddressTakesOneThreadAndLeavesTheOtherFree()
    {
        var passwords = new Passwords(threads: 2);
        string hash = await passwords.Hash("victim", "right password");
        var flood = Enumerable.Range(0, 8)
            .Select(i => passwords.Check("victim", hash, $"guess {i}", queue: "127.0.0.2")).ToList();
        Assert.True(await passwords.Check("victim", hash, "right password", queue: "127.0.0.1"));

        // Taken in turns by both threads, the whole flood would have been checked first.
        int checkedBefore = flood.Count(check => check.IsCompleted);
        Assert.True(checkedBefore < flood.Count / 2, $"{checkedBefore} of the flood were checked first");
        Assert.All(await Task.WhenAll(flood), Assert.False);
    }

    [Fact]
    public void AccountsAndReportsAreCappedInLengthAndRateWithAClearRefusal()
    {
        var first = Connect();
        string token = Ask(first, AuthMsgType.RegisterGuestAccount, Texts("")).ReadString();
        Ask(first, AuthMsgType.RegisterGuestAccount, Texts(""));
        Assert.Equal((uint)RegisterError.InvalidRequest, RefusedGuest(first));

        // A new connection may make more.
        var second = Connect();
        Ask(second, AuthMsgType.RegisterGuestAccount, Texts(""));
        Ask(second, AuthMsgType.ConvertGuestAccountToGeneralAccount, Texts(token, "wren", "a password", "w@x.org"));

        Ask(first, AuthMsgType.LoginGeneralAccount, Texts("wren", "a password"));
        (string email, string title, int content, bool isTaken)[] reports =
        [
            (new string('e', 251) + "@x.org", "Bug", 10, false),
            ("w@x.org", new string('t', 257), 10, false),
            ("w@x.org", "Bug", 4001, false),
            ("w@x.org", new string('t', 256), 4000, true),
            ("w@x.org", "Bug", 10, true),
            ("w@x.org", "Bug", 10, false),
        ];
        foreach (var (email, title, content, isTaken) in reports)
        {
            Ask(first, TwkMasterServerMsgType.GiveFeedback, new FeedbackRequest
            {
                feedbackType = FeedbackType.BugReport,
                email = email,
                title = title,
                content = new string('c', content),
            }.Serialize, succeeds: isTaken);
        }
    }

    [Fact]
    public void ALimitsFileChangesWhatItNamesAndAMalformedOneStopsTheStart()
    {
        File.WriteAllText(Path.Combine(host.profileFolder, ServerLimits.FileName), """{ "connectionsPerAddress": 3 }""");
        var read = ServerLimits.In(host.profileFolder);
        Assert.Equal((3, new ServerLimits().hashThreads), (read.connectionsPerAddress, read.hashThreads));

        File.WriteAllText(Path.Combine(host.profileFolder, ServerLimits.FileName), "{ connectionsPerAddress");
        Assert.Throws<IOException>(() => ServerLimits.In(host.profileFolder));
    }

    uint RefusedGuest(ZuClient.Client client) =>
        Ask(client, AuthMsgType.RegisterGuestAccount, Texts(""), succeeds: false).ReadVarUInt32();

    static Action<NetBuffer> Texts(params string[] texts) => buffer => Array.ForEach(texts, buffer.Write);

    static Socket Open(IPAddress from, int port)
    {
        var socket = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
        socket.Bind(new IPEndPoint(from, 0));
        socket.Connect(IPAddress.Loopback, port);
        return socket;
    }

    /// <summary>The server sends nothing unasked, so a connection that can be read has been closed.</summary>
    static bool IsClosedByServer(Socket socket)
    {
        try
        {
            return socket.Poll(TimeSpan.Zero, SelectMode.SelectRead) && socket.Receive(new byte[1]) == 0;
        }
        catch (SocketException)
        {
            return true;
        }
    }

    static string Get(int port, string path)
    {
        using var client = new TcpClient("127.0.0.1", port);
        client.GetStream().Write(Encoding.ASCII.GetBytes($"GET {path} HTTP/1.1\r\nHost: localhost\r\n\r\n"));
        return new StreamReader(client.GetStream()).ReadLine() ?? "";
    }
}
