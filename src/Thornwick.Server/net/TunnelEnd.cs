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

    /// <summary>After a failed accept, as when the process has run out of files, lest the loop spin.</summary>
    static readonly TimeSpan pauseAfterFailure = TimeSpan.FromMilliseconds(50);

    readonly TcpListener listener;
    readonly IPEndPoint target;
    readonly CancellationTokenSource stopping = new();
    readonly ConnectionGate gate;
    readonly OccasionalLog failures = new(TimeProvider.System);
    readonly TunnelledAddresses? clients;

    /// <summary>Port 0 takes any free one, and a taken one throws <see cref="IOException"/>.</summary>
    /// <param name="clients">Learns which client is behind each of the tunnel's sockets towards the server.</param>
    public TunnelEnd(
        IPAddress address, int port, int udpPort, ServerLimits? limits = null, TunnelledAddresses? clients = null)
    {
        this.clients = clients;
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
        gate = new ConnectionGate($"tunnel on port {this.port}", limits ?? new());
        _ = Task.Run(AcceptAsync);
    }

    public int port { get; }

    public int openConnections => gate.openConnections;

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

    /// <summary>Nothing that a client does, nor a lack of files, ends it before the tunnel is disposed.</summary>
    async Task AcceptAsync()
    {
        while (!stopping.IsCancellationRequested)
        {
            Socket client;
            try
            {
                client = await listener.AcceptSocketAsync(stopping.Token);
            }
            catch (Exception exception) when (!stopping.IsCancellationRequested)
            {
                failures.Warn($"The tunnel on port {port} could not accept a client: {exception.Message}");
                await Task.Delay(pauseAfterFailure).ConfigureAwait(false);
                continue;
            }
            catch (Exception)
            {
                return;
            }

            if (gate.TryAdmit(RemoteOf(client)) is { } lease) _ = ServeAsync(client, lease);
            else client.Close(0);
        }
    }

    /// <summary>Null for a client that is gone already.</summary>
    static EndPoint? RemoteOf(Socket client)
    {
        try
        {
            return client.RemoteEndPoint;
        }
        catch (Exception exception) when (exception is SocketException or ObjectDisposedException)
        {
            return null;
        }
    }

    /// <summary>Each direction runs until it fails; closing the sockets then fails the other.</summary>
    async Task ServeAsync(Socket client, IDisposable lease)
    {
        try
        {
            using var tcp = new NetworkStream(client, ownsSocket: true);
            using var udp = new Socket(target.AddressFamily, SocketType.Dgram, ProtocolType.Udp);
            client.NoDelay = true;
            udp.Connect(target);
            using var behind = clients?.Add(udp.LocalEndPoint, client.RemoteEndPoint);
            await Task.WhenAny(CarryInAsync(tcp, udp), CarryOutAsync(udp, tcp)).WaitAsync(stopping.Token);
        }
        catch (Exception)
        {
            // The client went, the tunnel is closing, or there was no file left for the server's side.
        }
        finally
        {
            client.Dispose();
            lease.Dispose();
        }
    }
}
