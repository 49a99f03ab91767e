using System.Net;
using System.Net.Sockets;
using ZuNet;

namespace Zu.Tests;

/// <summary>
/// Connection requests that are never followed up, each from a port of its own: what a flood sends. The request is
/// a real client's, caught on its way, so that it passes every check that a real one does.
/// </summary>
public sealed class HandshakeFloodTests : IDisposable
{
    static readonly TimeSpan patience = TimeSpan.FromSeconds(30);

    readonly SteppedClock clock = new();
    readonly List<Socket> flood = [];
    readonly UdpServerEnd server;

    /// <summary>Handshakes age by a clock that moves only when told to, so none is dropped before its time.</summary>
    public HandshakeFloodTests()
    {
        server = new(new UdpConfig("test")
        {
            mostHandshakesPerAddress = 6,
            mostHandshakes = 10,
            mostConnectionsPerAddress = 3,
            handshakeTimeout = 1,
            handshakeClock = clock,
        });
        server.Listen(IPAddress.Loopback, 0);
    }

    public void Dispose()
    {
        flood.ForEach(socket => socket.Dispose());
        server.Shutdown("");
    }

    [Fact]
    public void RequestsThatAreNotFollowedUpAreBoundedPerAddressAndInAllAndThenDropped()
    {
        byte[] request = CaughtRequest();
        Flood(request, "127.0.0.2", 20);

        // Answered, the next request shows that the server has read those before it.
        Flood(request, "127.0.0.9", 1).Receive(new byte[2048]);
        Assert.Equal(7, server.pendingHandshakes);

        Flood(request, "127.0.0.3", 6);
        Flood(request, "127.0.0.4", 3);
        Assert.True(SpinWait.SpinUntil(() => server.pendingHandshakes == 10, patience));

        // Until they have had their time, they are held, and then the flood is dropped and makes way for a client that
        // answers.
        Assert.Equal(10, Pending());
        clock.Advance(TimeSpan.FromSeconds(1));
        Assert.True(SpinWait.SpinUntil(() => Pending() == 0, patience), $"{server.pendingHandshakes} still wait");
        AssertLetIn("127.0.0.1");
    }

    [Fact]
    public void DroppedRequestsLeaveTheirAddressFreeToConnect()
    {
        // Let in and never heard from, they hold all the connections that the address may have until they are dropped.
        Flood(CaughtRequest(), "127.0.0.5", 3).Receive(new byte[2048]);
        clock.Advance(TimeSpan.FromSeconds(1));
        Assert.True(SpinWait.SpinUntil(() => Pending() == 0, patience), $"{server.pendingHandshakes} still wait");
        AssertLetIn("127.0.0.5");
    }

    void AssertLetIn(string address)
    {
        var client = new UdpClientEnd(new UdpConfig("test"));
        try
        {
            client.Connect("127.0.0.1", server.port, from: IPAddress.Parse(address));
            Assert.True(SpinWait.SpinUntil(() => client.connectionStatus != LinkStatus.Connecting, patience));
            Assert.Equal(LinkStatus.Connected, client.connectionStatus);

            // The clock stands still, so only the client's answer can take it off the list.
            Assert.True(SpinWait.SpinUntil(() => Pending() == 0, patience), "The client was never heard from");
        }
        finally
        {
            client.Shutdown("");
        }
    }

    /// <summary>Drops are made while the server's owner waits for messages.</summary>
    int Pending()
    {
        server.WaitForMessage(TimeSpan.FromMilliseconds(10));
        while (server.TryRead(out var message)) server.Recycle(message);
        return server.pendingHandshakes;
    }

    /// <summary>Sends the request once from each of so many ports of the address, and returns the last socket.</summary>
    Socket Flood(byte[] request, string address, int count)
    {
        var target = new IPEndPoint(IPAddress.Loopback, server.port);
        for (int i = 0; i < count; i++)
        {
            var socket = new Socket(AddressFamily.InterNetwork, SocketType.Dgram, ProtocolType.Udp);
            flood.Add(socket);
            socket.Bind(new IPEndPoint(IPAddress.Parse(address), 0));
            socket.ReceiveTimeout = (int)patience.TotalMilliseconds;
            socket.SendTo(request, target);
        }

        return flood[^1];
    }

    static byte[] CaughtRequest()
    {
        using var catcher = new Socket(AddressFamily.InterNetwork, SocketType.Dgram, ProtocolType.Udp);
        catcher.Bind(new IPEndPoint(IPAddress.Loopback, 0));
        catcher.ReceiveTimeout = (int)patience.TotalMilliseconds;
        var client = new UdpClientEnd(new UdpConfig("test"));
        try
        {
            client.Connect("127.0.0.1", ((IPEndPoint)catcher.LocalEndPoint!).Port);
            var caught = new byte[2048];
            return caught[..catcher.Receive(caught)];
        }
        finally
        {
            client.Shutdown("");
        }
    }

    sealed class SteppedClock : TimeProvider
    {
        long ticks;

        public void Advance(TimeSpan span) =>
            Interlocked.Add(ref ticks, (long)(span.TotalSeconds * TimestampFrequency));

        public override long GetTimestamp() => Volatile.Read(ref ticks);
    }
}
