using System.Net;
using System.Net.Sockets;
using TcpTunnel;

namespace Thornwick.Server;

/// <summary>
/// The far end of the TCP tunnel: gives each TCP client a UDP socket of its own towards a local server.
/// </summary>
public sealed class TunnelEnd : IDisposable
{
    const int LargestDatagram = 2048;

    readonly TcpListener listener;
    readonly IPEndPoint target;
    readonly CancellationTokenSource stopping = new();

    /// <summary>Port 0 takes any free one, and a taken one throws <see cref="IOException"/>.</summary>
    public TunnelEnd(IPAddress address, int port, int udpPort)
    {
        bool isAny = address.Equals(IPAddress.Any) || address.Equals(IPAddress.IPv6Any);
        target = new IPEndPoint(isAny ? IPAddress.Loopback : address, udpPort);
        listener = new TcpListener(address, port);
        try
        {
            listener.Start();
        }
        catch (SocketException exception)
        {
            throw new IOException($"Cannot listen on TCP port {port} of {address}: {exception.Message}", exception);
        }

        this.port = ((IPEndPoint)listener.LocalEndpoint).Port;
        _ = Task.Run(AcceptAsync);
    }

    public int port { get; }

    public void Dispose()
    {
        stopping.Cancel();
        listener.Dispose();
    }

    static async Task CarryInAsync(Stream tcp, Socket udp)
    {
        var datagram = new byte[LargestDatagram];
        while (true) udp.Send(datagram.AsSpan(0, await TunnelFrames.ReadAsync(tcp, datagram)));
    }

    static async Task CarryOutAsync(Socket udp, Stream tcp)
    {
        var datagram = new byte[LargestDatagram];
        while (true)
        {
            int size = await udp.ReceiveAsync(datagram);
            await TunnelFrames.WriteAsync(tcp, datagram.AsMemory(0, size));
        }
    }

    async Task AcceptAsync()
    {
        while (!stopping.IsCancellationRequested)
        {
            try
            {
                _ = ServeAsync(await listener.AcceptSocketAsync(stopping.Token));
            }
            catch (SocketException exception) when (!stopping.IsCancellationRequested)
            {
                Log.Warning($"The tunnel could not accept a client: {exception.Message}");
            }
        }
    }

    /// <summary>Each direction runs until it fails; closing the sockets then fails the other.</summary>
    async Task ServeAsync(Socket client)
    {
        using var tcp = new NetworkStream(client, ownsSocket: true);
        using var udp = new Socket(target.AddressFamily, SocketType.Dgram, ProtocolType.Udp);
        client.NoDelay = true;
        udp.Connect(target);
        await Task.WhenAny(CarryInAsync(tcp, udp), CarryOutAsync(udp, tcp)).WaitAsync(stopping.Token);
    }
}
