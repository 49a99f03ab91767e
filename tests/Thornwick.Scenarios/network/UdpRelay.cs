using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;

namespace Thornwick.Scenarios;

/// <summary>
/// How bad a link is. Chances run from 0 to 1; jitter adds up to that much delay, which reorders datagrams, and a
/// corrupted datagram has one byte garbled.
/// </summary>
public sealed record LinkQuality(
    double loss = 0, double duplication = 0, int delayInMs = 0, int jitterInMs = 0, double corruption = 0);

/// <summary>
/// Stands between clients and a UDP server on loopback, and mistreats their datagrams by a seeded rule.
/// </summary>
public sealed class UdpRelay : IDisposable
{
    readonly UdpClient front = new(new IPEndPoint(IPAddress.Loopback, 0));

    /// <summary>One socket for each client, by which the server tells them apart.</summary>
    readonly ConcurrentDictionary<IPEndPoint, UdpClient> backs = new();
    readonly IPEndPoint server;
    readonly Random random;

    public UdpRelay(int serverPort, LinkQuality quality, int seed)
    {
        server = new IPEndPoint(IPAddress.Loopback, serverPort);
        random = new Random(seed);
        this.quality = quality;
        _ = Listen(front, datagram => Pass(datagram.Buffer, BackFor(datagram.RemoteEndPoint), server));
    }

    /// <summary>Where clients connect.</summary>
    public int port => ((IPEndPoint)front.Client.LocalEndPoint!).Port;

    /// <summary>May be changed at any time; a loss of 1 cuts the link.</summary>
    public LinkQuality quality { get; set; }

    public void Dispose()
    {
        front.Dispose();
        foreach (var back in backs.Values) back.Dispose();
    }

    static async Task Listen(UdpClient socket, Action<UdpReceiveResult> handle)
    {
        while (true)
        {
            try
            {
                handle(await socket.ReceiveAsync().ConfigureAwait(false));
            }
            catch (SocketException exception) when (exception.SocketErrorCode == SocketError.ConnectionReset)
            {
                // Some systems report here that an earlier datagram found nobody listening.
            }
            catch (Exception exception) when (exception is SocketException or ObjectDisposedException)
            {
                return;
            }
        }
    }

    static async Task SendLater(byte[] datagram, UdpClient through, IPEndPoint to, int delayInMs)
    {
        await Task.Delay(delayInMs).ConfigureAwait(false);
        try
        {
            through.Send(datagram, to);
        }
        catch (Exception exception) when (exception is SocketException or ObjectDisposedException)
        {
            // One more lost datagram.
        }
    }

    UdpClient BackFor(IPEndPoint client) => backs.GetOrAdd(client, key =>
    {
        var back = new UdpClient(new IPEndPoint(IPAddress.Loopback, 0));
        _ = Listen(back, datagram => Pass(datagram.Buffer, front, key));
        return back;
    });

    void Pass(byte[] datagram, UdpClient through, IPEndPoint to)
    {
        lock (random)
        {
            if (random.NextDouble() < quality.loss) return;

            if (datagram.Length > 0 && random.NextDouble() < quality.corruption)
            {
                datagram = (byte[])datagram.Clone();
                datagram[random.Next(datagram.Length)] ^= (byte)random.Next(1, 256);
            }

            for (int copies = random.NextDouble() < quality.duplication ? 2 : 1; copies > 0; copies--)
                _ = SendLater(datagram, through, to, quality.delayInMs + random.Next(quality.jitterInMs + 1));
        }
    }
}
