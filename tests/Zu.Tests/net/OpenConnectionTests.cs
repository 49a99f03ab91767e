using System.Net;
using ZuNet;

namespace Zu.Tests;

/// <summary>Clients that answer, and so cannot hide their address, each keeping a connection open.</summary>
public sealed class OpenConnectionTests : IDisposable
{
    static readonly TimeSpan patience = TimeSpan.FromSeconds(30);

    readonly UdpServerEnd server = new(new UdpConfig("test") { mostConnectionsPerAddress = 3 });
    readonly List<UdpClientEnd> clients = [];

    public OpenConnectionTests() => server.Listen(IPAddress.Loopback, 0);

    public void Dispose()
    {
        clients.ForEach(client => client.Shutdown(""));
        server.Shutdown("");
    }

    [Fact]
    public void AnAddressHoldsSoManyConnectionsAndOpensAnotherOnceOneHasLeft()
    {
        for (int i = 0; i < 3; i++) Assert.Equal(LinkStatus.Connected, Open("127.0.0.2").connectionStatus);
        Assert.Equal(LinkStatus.Disconnected, Open("127.0.0.2").connectionStatus);
        Assert.Equal(LinkStatus.Connected, Open("127.0.0.3").connectionStatus);

        // The address has room again once the server has seen the client leave, however long that takes it.
        clients[0].Shutdown("");
        Assert.True(SpinWait.SpinUntil(() => HasLeft("127.0.0.2"), patience), "The server never saw the client leave");
        Assert.Equal(LinkStatus.Connected, Open("127.0.0.2").connectionStatus);
    }

    /// <summary>Whether the server has reported, since last asked, the end of a connection from the address.</summary>
    bool HasLeft(string address)
    {
        server.WaitForMessage(TimeSpan.FromMilliseconds(10));
        bool hasLeft = false;
        while (server.TryRead(out var message))
        {
            hasLeft |= message.kind == MessageKind.Status && (LinkStatus)message.ReadByte() == LinkStatus.Disconnected
                && message.sender!.remoteEndPoint.Address.Equals(IPAddress.Parse(address));
            server.Recycle(message);
        }

        return hasLeft;
    }

    /// <summary>Connects from the address and waits for the server's answer.</summary>
    UdpClientEnd Open(string address)
    {
        var client = new UdpClientEnd(new UdpConfig("test"));
        clients.Add(client);
        client.Connect("127.0.0.1", server.port, from: IPAddress.Parse(address));
        Assert.True(SpinWait.SpinUntil(() => client.connectionStatus != LinkStatus.Connecting, patience));
        while (server.TryRead(out var message)) server.Recycle(message);
        return client;
    }
}
