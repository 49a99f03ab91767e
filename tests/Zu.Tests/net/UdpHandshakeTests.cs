using System.Net;
using ZuNet;

namespace Zu.Tests;

public sealed class UdpHandshakeTests : IDisposable
{
    readonly UdpServerEnd server = new(new UdpConfig("test"));

    public UdpHandshakeTests() => server.Listen(IPAddress.Loopback, 0);

    public void Dispose() => server.Shutdown("");

    /// <summary>
    /// A loopback answer comes back in a fraction of a millisecond, and an early one used to be lost now and then, which
    /// held up about one sign-in in a hundred for a whole handshake interval. With one attempt, a loss ends the link;
    /// the attempt waits longer than the test does, so that a lost answer leaves the client still connecting, and a
    /// busy machine's late one still lets it in.
    /// </summary>
    [Theory, InlineData("127.0.0.1"), InlineData("localhost")]
    public void EveryClientIsLetInAtItsFirstHandshake(string host)
    {
        for (int attempt = 0; attempt < 500; attempt++)
        {
            var client = new UdpClientEnd(
                new UdpConfig("test") { dualStack = true, handshakeAttempts = 1, handshakeInterval = 120 });
            try
            {
                client.Connect(host, server.port);
                SpinWait.SpinUntil(() => client.connectionStatus != LinkStatus.Connecting, 30_000);
                Assert.True(client.connectionStatus == LinkStatus.Connected, $"Client {attempt} was not answered");
            }
            finally
            {
                client.Shutdown("");
            }

            // One address may only have so many handshakes open, so the next client waits until this one is gone:
            // its leaving heard, or its handshake dropped once it has waited as long as any may.
            bool forgotten = SpinWait.SpinUntil(() =>
            {
                server.WaitForMessage(TimeSpan.FromMilliseconds(10));
                while (server.TryRead(out var message)) server.Recycle(message);
                return server.pendingHandshakes == 0;
            }, 30_000);
            Assert.True(forgotten, $"Client {attempt} was still awaited after it left");
        }
    }
}
