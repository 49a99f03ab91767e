/*
 * Sends a server on loopback more faults, or more paid stories, than it will log one by one, then
 * counts the lines in the log. Raw clients send the malformed and refused requests, while the
 * story test goes through a connected client and moves the fixture's clock. The fault tests wait
 * for the answer to a last request before they dispose of the client, then wait for the summary
 * line that gives the number of warnings left out. The nested relay gives a raw client a second
 * address by passing its UDP datagrams over TCP to a tunnel, so that the log can be checked for
 * that address.
 */
using System.Net;
using System.Net.Sockets;
using TcpTunnel;
using Thornwick.Utils;
using ZuMasterServerUtility;
using ZuNet;
using ZuUtility;

namespace Thornwick.Server.Tests;

/// <summary>
/// A client that sends nothing but faults, which must leave a trace in the log without filling it: the kept files
/// would otherwise roll over in minutes, and take with them what came before.
/// </summary>
public sealed class LogFloodTests : MasterServerFixture
{
    const int Faults = 100;

    [Fact]
    public void AClientThatSendsFaultsWithoutEndWritesAFewLinesAndThenTheirCount()
    {
        var client = new RawMasterClient(server.peer.port);
        string token = client.Ask(AuthMsgType.RegisterGuestAccount, Texts("")).body.ReadString();
        Assert.Equal(ResponseStatus.Success, client.Ask(AuthMsgType.LoginGuestAccount, Texts(token)).status);

        // Malformed messages, and requests that no honest client sends.
        uint last = 0;
        // Two faults a round make 200 in all. The last request's answer is awaited below, because
        // the count of lines relies on the earlier faults having been handled by then.
        for (int i = 0; i < Faults; i++)
        {
            client.Send(9999);
            last = client.Send(TwkMasterServerMsgType.CompleteGameStageChallenge, Numbers(First, 1, 9));
        }

        Assert.Equal(ResponseStatus.Failed, client.Answer(last).status);
        Assert.Equal(PeerWarnings.LinesPerPeer, log.Count(IsAboutAFault));

        client.Dispose();
        // Were the limit 10 lines, this would look for "190 more warnings about". That line starts
        // with its number, so IsAboutAFault does not match it and the count below stays the same.
        string count = $"{Faults * 2 - PeerWarnings.LinesPerPeer} more warnings about";
        Assert.True(SpinWait.SpinUntil(() => log.Any(line => line.StartsWith(count)), 30_000));
        Assert.Equal(PeerWarnings.LinesPerPeer, log.Count(IsAboutAFault));
    }

    [Fact]
    public void StoriesCompletedWithoutEndWriteAFewLinesAndThenTheirCount()
    {
        var client = Connect();
        SignUp(client);
        Action<NetBuffer> completed = new CompleteStorytellingStageRequest { storytellingStageID = Story }.Serialize;
        // Advancing by the shortest story each time makes all 20 completions payable. The test
        // shows a limit only while LinesPerPeer is below 20.
        for (int i = 0; i < 20; i++)
        {
            clock.Advance(PlayLimits.shortestStory);
            Ask(client, TwkMasterServerMsgType.CompleteStorytellingStage, completed);
        }

        Assert.Equal(PeerWarnings.LinesPerPeer, log.Count(line => line.Contains($"completed story {Story}")));
    }

    [Fact]
    public void WarningsAboutATunnelledClientNameWhereTheClientIs()
    {
        using var tunnel = new TunnelEnd(IPAddress.Loopback, 0, server.peer.port, limits, server.tunnelled);
        using var relay = new TunnelRelay(IPAddress.Parse("127.0.0.9"), tunnel.port);
        var client = new RawMasterClient(relay.port);
        uint last = 0;
        // The loop runs LinesPerPeer + 1 times, one past the limit, so that one warning is left
        // over for the summary line.
        for (int i = 0; i <= PeerWarnings.LinesPerPeer; i++) last = client.Send(9999);
        client.Send(TwkMasterServerMsgType.GetServerLocalTimeOffset);
        // Request numbers rise by one with each Send, so last + 1 is the valid request sent just
        // above.
        client.Answer(last + 1);
        client.Dispose();
        Assert.True(SpinWait.SpinUntil(() => log.Any(line => line.Contains("more warnings about")), 30_000));

        var aboutIt = log.Where(line => line.Contains("Bad message") || line.Contains("warnings about")).ToList();
        Assert.Equal(PeerWarnings.LinesPerPeer + 1, aboutIt.Count);
        Assert.All(aboutIt, line => Assert.Contains($"{relay.from}", line));
    }

    static bool IsAboutAFault(string line) => line.StartsWith("Bad message") || line.StartsWith("Refused request");

    static Action<NetBuffer> Texts(params string[] texts) => buffer => Array.ForEach(texts, buffer.Write);

    /// <summary>Carries a raw client's datagrams to a tunnel over TCP from an address of its own.</summary>
    sealed class TunnelRelay : IDisposable
    {
        readonly Socket udp = new(AddressFamily.InterNetwork, SocketType.Dgram, ProtocolType.Udp);
        readonly Socket tcp = new(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);

        /// <summary>
        /// Binding the TCP socket before connecting fixes the source address that the tunnel sees;
        /// port 0 lets the system choose the port. The UDP socket must be bound before the loops
        /// receive on it and before anyone reads port. Both loops run unawaited until Dispose.
        /// </summary>
        public TunnelRelay(IPAddress from, int tunnelPort)
        {
            tcp.Bind(new IPEndPoint(from, 0));
            tcp.Connect(IPAddress.Loopback, tunnelPort);
            udp.Bind(new IPEndPoint(IPAddress.Loopback, 0));
            var stream = new NetworkStream(tcp);
            // The client's address is unknown until its first datagram arrives, so the outward
            // loop waits on this before it sends anything back.
            var client = new TaskCompletionSource<EndPoint>();
            _ = CarryInAsync(stream, client);
            _ = CarryOutAsync(stream, client.Task);
        }

        public int port => ((IPEndPoint)udp.LocalEndPoint!).Port;

        /// <summary>Where the tunnel sees it.</summary>
        public IPEndPoint from => (IPEndPoint)tcp.LocalEndPoint!;

        /// <summary>
        /// Closing the sockets is what ends both loops: their pending calls throw, and the filters
        /// there take that as the normal end.
        /// </summary>
        public void Dispose()
        {
            tcp.Dispose();
            udp.Dispose();
        }

        async Task CarryInAsync(Stream stream, TaskCompletionSource<EndPoint> client)
        {
            var datagram = new byte[2048];
            try
            {
                while (true)
                {
                    var received = await udp.ReceiveFromAsync(datagram, new IPEndPoint(IPAddress.Any, 0));
                    // The first sender is kept and later calls change nothing, so one relay serves
                    // one client. SetResult would throw at the second datagram.
                    client.TrySetResult(received.RemoteEndPoint);
                    // The write is awaited before the next receive, since both use the same
                    // buffer.
                    await TunnelFrames.WriteAsync(stream, datagram.AsMemory(0, received.ReceivedBytes));
                }
            }
            catch (Exception exception) when (exception is SocketException or IOException or ObjectDisposedException)
            {
                // Disposed.
            }
        }

        async Task CarryOutAsync(Stream stream, Task<EndPoint> client)
        {
            var datagram = new byte[2048];
            try
            {
                while (true)
                {
                    int size = await TunnelFrames.ReadAsync(stream, datagram);
                    await udp.SendToAsync(datagram.AsMemory(0, size), await client);
                }
            }
            catch (Exception exception) when (exception is SocketException or IOException or ObjectDisposedException)
            {
                // Disposed.
            }
        }
    }
}
