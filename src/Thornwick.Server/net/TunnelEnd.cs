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
    readonly TimeSpan firstDatagram, longestIdle;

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
        limits ??= new();
        gate = new ConnectionGate($"tunnel on port {this.port}", limits);
        firstDatagram = TimeSpan.FromSeconds(limits.requestSeconds);
        longestIdle = TimeSpan.FromSeconds(limits.tunnelIdleSeconds);
        _ = Task.Run(AcceptAsync);
    }

    public int port { get; }

    public int openConnections => gate.openConnections;

    public void Dispose()
    {
        stopping.Cancel();
        listener.Dispose();
    }

    /// <summary>Each whole datagram puts off the client's idle end, the first one sooner than the later ones.</summary>
    static async Task CarryInAsync(
        Stream tcp, Socket udp, ConnectionLease lease, CancellationTokenSource idle, TimeSpan longestIdle)
    {
        var datagram = new byte[LargestDatagram];
        while (true)
        {
            int size = await TunnelFrames.ReadAsync(tcp, datagram, idle.Token);
            idle.CancelAfter(longestIdle);
            lease.Touch();
            udp.Send(datagram.AsSpan(0, size));
        }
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

    /// <summary>How a tunnel ends: its client went, idled or sent a bad frame, or the tunnel is closing.</summary>
    static bool IsEnd(Exception exception) =>
        exception is IOException or SocketException or ObjectDisposedException or OperationCanceledException;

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

            // Closing the socket fails both directions, which then end the connection as its client's going would.
            if (gate.TryAdmit(RemoteOf(client), client.Dispose) is { } lease) _ = ServeAsync(client, lease);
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
    async Task ServeAsync(Socket client, ConnectionLease lease)
    {
        using var idle = CancellationTokenSource.CreateLinkedTokenSource(stopping.Token);
        try
        {
            idle.CancelAfter(firstDatagram);
            using var tcp = new NetworkStream(client, ownsSocket: true);
            using var udp = OpenTowardsServer();
            if (udp == null) return;

            client.NoDelay = true;
            using var behind = clients?.Add(udp.LocalEndPoint, client.RemoteEndPoint);
            var ended = await Task.WhenAny(CarryInAsync(tcp, udp, lease, idle, longestIdle), CarryOutAsync(udp, tcp));
            await ended;
        }
        catch (Exception exception) when (IsEnd(exception))
        {
            // As every tunnel ends; anything else is a fault of this end, and is logged.
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
        }
        finally
        {
            client.Dispose();
            lease.Dispose();
        }
    }

    /// <summary>Null, and a warning, when the process has no file left for it.</summary>
    Socket? OpenTowardsServer()
    {
        Socket? udp = null;
        try
        {
            udp = new Socket(target.AddressFamily, SocketType.Dgram, ProtocolType.Udp);
            udp.Connect(target);
            return udp;
        }
        catch (SocketException exception)
        {
            udp?.Dispose();
            failures.Warn($"The tunnel on port {port} could not reach its server for a client: {exception.Message}");
            return null;
        }
    }
}
