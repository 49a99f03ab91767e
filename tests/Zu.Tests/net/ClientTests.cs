using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using System.Text;
using TcpTunnel;
using ZuClient;
using ZuNet;
using ZuUtility;

namespace Zu.Tests;

public sealed class ClientTests : EngineTest
{
    readonly UdpServerEnd silentServer = new(new UdpConfig("test"));
    readonly Client client = new("test");

    public ClientTests() => silentServer.Listen(IPAddress.Loopback, 0);

    public override void Dispose()
    {
        client.StopClient();
        silentServer.Shutdown("");
        base.Dispose();
    }

    [Fact]
    public void ACallbackThatStopsAndRetriesLeavesEveryRequestAnsweredOnce()
    {
        Connect();
        var answers = new List<string>();
        client.CreateRequest(40, timeoutInMs: 1)!.Send((status, _) =>
        {
            answers.Add($"first {status}");
            client.StopClient();
        });
        client.CreateRequest(41)!.Send((_, _) =>
        {
            answers.Add($"nested stop {client.StopClient()}");
            Retry();
        });
        PumpUntil(() => !client.isStarted);
        Assert.Equal(["first Timeout", "nested stop False", "retry"], answers);

        void Retry() => client.CreateRequest(42)?.Send((_, _) =>
        {
            answers.Add("retry");
            Retry();
        });
    }

    [Fact]
    public void ARequestTimesOutOnTheClientsOwnClock()
    {
        Connect();
        var time = new SteppedTime();
        client.time = time;
        ResponseStatus? answer = null;
        client.CreateRequest(40, timeoutInMs: 30_000)!.Send((status, _) => answer = status);

        time.seconds = 29.9;
        for (int i = 0; i < 20; i++) client.Update();
        Assert.Null(answer);

        time.seconds = 30.1;
        client.Update();
        Assert.Equal(ResponseStatus.Timeout, answer);
    }

    /// <summary>
    /// A stepped clock keeps to the wall clock while the game waits: a slow answer must not be outrun by frames because
    /// other messages came meanwhile or the usual answer time went by.
    /// </summary>
    [Fact]
    public void TheGameWaitsForAServerUntilEveryRequestIsAnsweredOrTimesOut()
    {
        Connect();
        var time = new SteppedTime();
        client.time = time;
        var answers = new List<ResponseStatus>();
        client.CreateRequest(40, timeoutInMs: 10_000)!.Send((status, _) => answers.Add(status));
        client.CreateRequest(41, timeoutInMs: 20_000)!.Send((status, _) => answers.Add(status));

        OutsideWork.NoteAnswer();
        Assert.True(OutsideWork.isPending);

        time.seconds = 15;
        client.Update();
        OutsideWork.NoteAnswer();
        Assert.True(OutsideWork.isPending);

        time.seconds = 25;
        client.Update();
        Assert.Equal([ResponseStatus.Timeout, ResponseStatus.Timeout], answers);
        Assert.False(OutsideWork.isPending);

        // A stop ends the wait for what is still unanswered.
        client.CreateRequest(42)!.Send((_, _) => { });
        client.StopClient();
        OutsideWork.NoteAnswer();
        Assert.False(OutsideWork.isPending);
    }

    [Fact]
    public void ALostConnectionGivesItsReasonAndClosesTheSocket()
    {
        Connect();
        var socket = client.netClient!;
        string? heard = null;
        client.onDisconnectedFromServer += reason => heard = reason;
        silentServer.Shutdown("Goodbye");
        PumpUntil(() => heard != null);
        Assert.Equal(("Goodbye", PeerStatus.NotRunning), (heard, socket.status));
    }

    /// <summary>A frame longer than a datagram ends the tunnel at its header, before its bytes are waited for.</summary>
    [Theory, InlineData(-1), InlineData(2049), InlineData(int.MaxValue)]
    public void TheTunnelEndsAtAnImpossibleHeader(int length)
    {
        using var listener = new TcpListener(IPAddress.Loopback, 0);
        var (tunnel, farEnd) = StartTunnelTo(listener);
        using var _ = farEnd;
        farEnd.Send([.. BitConverter.GetBytes(length), 7]);
        RunUntil(() => tunnel.status == PeerStatus.NotRunning);
    }

    [Fact]
    public async Task AnEmptyDatagramIsHandedOnWithoutWaitingForMoreBytes()
    {
        // A whole frame of nothing: held back for the next frame's bytes, it would be lost when the stream ends here.
        using var stream = new MemoryStream([0, 0, 0, 0]);
        Assert.Equal(0, await TunnelFrames.ReadAsync(stream, new byte[16]));
    }

    [Fact]
    public void TheTunnelCarriesALocalProgramsDatagrams()
    {
        using var listener = new TcpListener(IPAddress.Loopback, 0);
        var (tunnel, farEnd) = StartTunnelTo(listener);
        using var _ = farEnd;
        farEnd.ReceiveTimeout = 30_000; // only tells "never" from "late on a busy machine"

        using var game = new UdpClient(new IPEndPoint(IPAddress.Loopback, 0));
        game.Send([2], new IPEndPoint(IPAddress.Loopback, tunnel.udpListenPort));
        byte[] frame = new byte[5];
        int read = 0;
        for (int got = 1; read < frame.Length && got > 0; read += got)
            got = farEnd.Receive(frame, read, frame.Length - read, 0);

        // A tunnel that ends first closes the stream, which gives up the bytes that came before.
        Assert.Equal("0100000002", Convert.ToHexString(frame, 0, read));
        tunnel.Stop();
    }

    /// <summary>
    /// Frames as the server's TCP stream happens to bring them: two in one piece, one split in two, and the header of
    /// an empty one, which waits for the next bytes.
    /// </summary>
    [Fact]
    public void TheTunnelCutsFramesHoweverTheStreamBringsThem()
    {
        using var listener = new TcpListener(IPAddress.Loopback, 0);
        var (tunnel, farEnd) = StartTunnelTo(listener);
        using var _ = farEnd;
        using var game = new UdpClient(new IPEndPoint(IPAddress.Loopback, 0));
        game.Client.ReceiveTimeout = 30_000; // only tells "never" from "late on a busy machine"
        game.Send([2], new IPEndPoint(IPAddress.Loopback, tunnel.udpListenPort));
        for (int read = 0; read < 5;) read += farEnd.Receive(new byte[5], 0, 5 - read, 0);

        string[] pieces = ["02000000AABB01000000CC03000000DD", "EEFF", "00000000", "01000000", "11"];
        List<string> heard = [];
        foreach (string piece in pieces)
        {
            farEnd.Send(Convert.FromHexString(piece));
            Thread.Sleep(50);
        }

        IPEndPoint? from = null;
        while (heard.Count < 4) heard.Add(Convert.ToHexString(game.Receive(ref from)));
        Assert.Equal(["AABB", "CC", "DDEEFF", ""], heard);
        Assert.Equal("11", Convert.ToHexString(game.Receive(ref from)));
        tunnel.Stop();
    }

    [Fact]
    public void ATunnelWhoseFarEndLeavesEndsBothSidesAndSaysSoOnTheStandardOutput()
    {
        var (console, output) = (Console.Out, new Lines());
        Console.SetOut(output);
        try
        {
            using var listener = new TcpListener(IPAddress.Loopback, 0);
            var (tunnel, farEnd) = StartTunnelTo(listener);
            farEnd.Dispose();
            string[] ends = ["Tunnel peer shutdown", "Tunnel peer network thread ended", "Udp peer shutdown",
                "Udp peer thread ended"];
            RunUntil(() => tunnel.status == PeerStatus.NotRunning && Array.TrueForAll(ends, output.written.Contains));
        }
        finally
        {
            Console.SetOut(console);
        }

        Assert.DoesNotContain(log, line => line.Contains("peer", StringComparison.OrdinalIgnoreCase));
    }

    /// <summary>Stopped as soon as they are made, most peers are stopped before their thread has begun.</summary>
    [Fact]
    public void ATunnelThatIsStoppedWhileStartingStaysStopped()
    {
        using var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start(64);
        var peers = new TunnelPeer[20];
        for (int i = 0; i < peers.Length; i++)
        {
            peers[i] = new TunnelPeer(0, 2048, (IPEndPoint)listener.LocalEndpoint, ProtocolVersion.IPv4);
            peers[i].Stop();
        }
        RunUntil(() => Array.TrueForAll(peers, peer => peer.status == PeerStatus.NotRunning));
    }

    [Fact]
    public void ATunnelWhoseConnectFailsStillRunsItsStartedAndStoppedHooks()
    {
        var closed = new TcpListener(IPAddress.Loopback, 0);
        closed.Start();
        var nobody = (IPEndPoint)closed.LocalEndpoint;
        closed.Stop();

        int started = 0, stopped = 0;
        var peer = new TunnelPeer(0, 2048, nobody, ProtocolVersion.IPv4,
            () => Interlocked.Increment(ref started), () => Interlocked.Increment(ref stopped));
        RunUntil(() => peer.status == PeerStatus.NotRunning && Volatile.Read(ref stopped) == 1);
        Assert.Equal(1, Volatile.Read(ref started));
    }

    /// <summary>Starts a tunnel whose far end is the socket that the listener accepts.</summary>
    static (TunnelClient tunnel, Socket farEnd) StartTunnelTo(TcpListener listener)
    {
        listener.Start();
        var tunnel = new TunnelClient();
        Assert.True(
            tunnel.Start("127.0.0.1", ((IPEndPoint)listener.LocalEndpoint).Port, 0, ProtocolVersion.IPv4, 2048));
        return (tunnel, listener.AcceptSocket());
    }

    [Theory]
    [InlineData("127.0.0.1", true)]
    [InlineData("127.4.5.6", true)]
    [InlineData("::1", true)]
    [InlineData("::ffff:127.0.0.1", true)]
    [InlineData("10.1.2.3", false)]
    [InlineData("192.168.0.7", false)]
    [InlineData("::ffff:192.168.0.7", false)]
    [InlineData("fe80::1", false)]
    public void OnlyAProgramOnThisMachineMaySpeakToTheTunnel(string address, bool accepted) =>
        Assert.Equal(accepted, UdpPeer.IsLocal(new IPEndPoint(IPAddress.Parse(address), 5000)));

    [Fact]
    public void ModulesJoinOnlyWhileTheClientSetsItselfUpAndOnlyOnce()
    {
        var unstarted = new WalledClient();
        Assert.Null(unstarted.GetModule<CountingModule>());
        unstarted.Dispose();

        var walled = new WalledClient();
        walled.AddModule(new CountingModule());
        Assert.Equal(["Server module can only be added in OnInitialize() method"], walled.errors);

        walled.StartClient("127.0.0.1", silentServer.port, null, false);
        RunUntil(() =>
        {
            walled.Update();
            return walled.module.starts > 0;
        });
        walled.StopClient();
        Assert.Equal((1, walled.module), (walled.module.starts, walled.GetModule<CountingModule>()));
    }

    [Fact]
    public void AStartOrAStopThatAListenerBreaksStillLeavesTheClientStopped()
    {
        var failing = new FailingStartClient();
        Assert.Throws<InvalidOperationException>(() => failing.StartClient("127.0.0.1", silentServer.port, null, false));
        Assert.Equal((false, ConnectionStatus.ConnectionFailed), (failing.isStarted, failing.connectionStatus));

        Connect();
        client.onDisconnectedFromServer += _ => throw new InvalidOperationException("listener");
        Assert.Throws<InvalidOperationException>(() => client.StopClient());
        Assert.Equal((false, ConnectionStatus.Disconnected), (client.isStarted, client.connectionStatus));
    }

    /// <summary>A failing handler or callback costs one error line with its text, and the update goes on.</summary>
    [Fact]
    public void FailuresWhileHandlingAMessageAreLoggedAsErrorsWithTheirText()
    {
        var walled = new WalledClient();
        walled.StartClient("127.0.0.1", silentServer.port, null, false);
        walled.RegisterHandler(77, (_, message) => message.ReadString());
        walled.CreateRequest(40)!.Send((_, _) => throw new InvalidOperationException("callback"));
        walled.errors.Clear();

        walled.Handle(Data(buffer => buffer.WriteVarUInt32(77)));
        walled.Handle(Data(buffer => buffer.WriteVarUInt32(78)));
        walled.Handle(Data(buffer =>
        {
            buffer.WriteVarUInt32(0);
            buffer.WriteVarUInt32(1);
            buffer.Write((byte)ResponseStatus.Success);
        }));
        walled.Handle(new IncomingMessage { kind = (MessageKind)9 });
        walled.StopClient();

        Assert.Equal(
            [
                "System.IO.InvalidDataException: Read past the end of the message",
                ": Message type(78) not found",
                "System.InvalidOperationException: callback",
            ],
            walled.errors.Select(error => error.Split(Environment.NewLine)[0]));

        static IncomingMessage Data(Action<NetBuffer> write)
        {
            var message = new IncomingMessage { kind = MessageKind.Data };
            write(message);
            message.position = 0;
            return message;
        }
    }

    void Connect()
    {
        client.StartClient("127.0.0.1", silentServer.port, null, false);
        PumpUntil(() => client.connectionStatus == ConnectionStatus.Connected);
    }

    void PumpUntil(Func<bool> condition) => RunUntil(() =>
    {
        client.Update();
        return condition();
    });

    sealed class Lines : TextWriter
    {
        public readonly ConcurrentQueue<string> written = new();

        public override Encoding Encoding => Encoding.UTF8;

        public override void WriteLine(string? value) => written.Enqueue(value ?? "");
    }

    sealed class SteppedTime : TimeProvider
    {
        public double seconds;

        public override long TimestampFrequency => TimeSpan.TicksPerSecond;

        public override long GetTimestamp() => (long)(seconds * TimeSpan.TicksPerSecond);
    }

    sealed class WalledClient() : Client("test")
    {
        public readonly CountingModule module = new();
        public readonly List<string> errors = [];

        public override void Error(string msg) => errors.Add(msg);

        protected override void OnInitialize()
        {
            AddModule(module);
            AddModule(module);
        }
    }

    sealed class FailingStartClient() : Client("test")
    {
        protected override void OnClientStarted(UdpClientEnd netClient) =>
            throw new InvalidOperationException("start");
    }

    sealed class CountingModule : ClientModule
    {
        public int starts;

        protected override void OnClientStarted(Client client) => starts++;
    }
}
