using System.Collections.Concurrent;
using System.Diagnostics;
using System.Diagnostics.CodeAnalysis;
using System.Net;
using System.Net.Sockets;
using System.Text;
using LiteNetLib;
using LiteNetLib.Layers;

namespace ZuNet;

/// <summary>
/// What a UDP client and server share: a socket with its own threads, which keep connections alive and put all
/// that happens into one queue, in order, for the owner to read whenever it likes.
/// </summary>
public abstract class UdpEnd
{
    internal const byte ClockChannel = 3;

    /// <summary>Bounds what the other end can make us hold for one message, to about a megabyte.</summary>
    internal const ushort MostFragments = 1024;

    const int MostSpareMessages = 256;

    static readonly Stopwatch clock = Stopwatch.StartNew();

    /// <summary>
    /// Marks the first reading of the clock sent to a new connection, whose receipt is the first sign that the other
    /// end is there; any other receipt is that of a farewell.
    /// </summary>
    private protected static readonly object FirstClockReceipt = new();

    readonly ConcurrentQueue<IncomingMessage> inbox = new();
    readonly ConcurrentQueue<IncomingMessage> spares = new();
    readonly Lock statusLock = new();
    readonly double startTime = localTime;

    /// <summary>Held while a connection is let in, and by a shutdown before it says goodbye.</summary>
    private protected readonly Lock admission = new();

    // Whatever matters of the library's console output also arrives as a result or an event.
    static UdpEnd() => NetDebug.Logger = new SilentLogger();

    /// <param name="layer">Sees every datagram before the library reads it.</param>
    private protected UdpEnd(UdpConfig config, PacketLayerBase? layer = null)
    {
        this.config = config;
        manager = new NetManager(listener, layer)
        {
            UnsyncedEvents = true,
            UnsyncedDeliveryEvent = true,
            AutoRecycle = true,
            ChannelsCount = ClockChannel + 1,
            MaxFragmentsCount = MostFragments,
            MtuOverride = Math.Min(config.mtu, NetConstants.MaxPacketSize),
            PingInterval = Milliseconds(config.pingInterval),
            DisconnectTimeout = Milliseconds(config.connectionTimeout),
            ReconnectDelay = Milliseconds(config.handshakeInterval),
            // The library does not count the first attempt.
            MaxConnectAttempts = config.handshakeAttempts - 1,
        };
        listener.PeerConnectedEvent += OnConnected;
        listener.PeerDisconnectedEvent += (peer, info) =>
        {
            var connection = ConnectionOf(peer);
            OnEnded(connection);
            ReportEnd(connection, ReasonOf(info));
        };
        listener.NetworkReceiveEvent += OnReceived;
        listener.NetworkLatencyUpdateEvent += (peer, _) =>
        {
            var connection = ConnectionOf(peer);
            Heard(connection);
            OnPinged(connection);
        };
        listener.NetworkErrorEvent += (_, error) => failedToSend?.Invoke(new SocketException((int)error));
        listener.DeliveryEvent += (peer, receipt) =>
        {
            if (receipt == FirstClockReceipt) Heard(ConnectionOf(peer));
            else manager.DisconnectPeer(peer, (byte[])receipt);
        };
    }

    /// <summary>Raised on a network thread.</summary>
    public event Action<Exception>? failedToSend;

    /// <summary>Seconds since this process first used the network.</summary>
    public static double localTime => clock.Elapsed.TotalSeconds;

    /// <summary>Seconds since this end was created.</summary>
    public double time => localTime - startTime;

    public UdpConfig config { get; }

    public PeerStatus status => manager.IsRunning ? PeerStatus.Running : PeerStatus.NotRunning;

    public int port => manager.LocalPort;

    /// <summary>The reason given by <see cref="Shutdown"/>, once it has begun.</summary>
    private protected string? farewell { get; private set; }

    private protected EventBasedNetListener listener { get; } = new();

    private protected NetManager manager { get; }

    /// <summary>Takes the oldest waiting message, which the caller hands back with <see cref="Recycle"/>.</summary>
    public bool TryRead([NotNullWhen(true)] out IncomingMessage? message) => inbox.TryDequeue(out message);

    public void Recycle(IncomingMessage message)
    {
        message.Clear();
        message.sender = null;
        if (spares.Count < MostSpareMessages) spares.Enqueue(message);
    }

    /// <summary>Gives every connection the reason, closes the socket and ends the threads.</summary>
    public void Shutdown(string reason)
    {
        if (!manager.IsRunning) return;

        // The library answers a connection that it lets in before it enters it in the table that the farewell is sent
        // to, so a client could be told that it is connected and then hear nothing until its time-out. Once a letting-in
        // under way has ended, every client that has been let in is in the table, and later ones are refused.
        lock (admission) farewell ??= reason;
        manager.DisconnectAll(Encoding.UTF8.GetBytes(reason));
        manager.Stop(sendDisconnectMessages: false);
    }

    /// <summary>False when the end of this connection has been reported already.</summary>
    internal bool ReportEnd(UdpConnection connection, string reason) =>
        Report(connection, LinkStatus.Disconnected, reason);

    private protected void Bind(IPAddress address, int port)
    {
        manager.IPv6Enabled = address.AddressFamily == AddressFamily.InterNetworkV6;
        var ipv4 = !manager.IPv6Enabled ? address : IPAddress.IsLoopback(address) ? IPAddress.Loopback : IPAddress.Any;
        if (!manager.Start(ipv4, manager.IPv6Enabled ? address : IPAddress.IPv6Any, port))
            throw new IOException($"Cannot listen on UDP port {port} of {address}: is it in use?");
    }

    private protected UdpConnection ConnectionOf(NetPeer peer)
    {
        if (peer.Tag is UdpConnection known) return known;

        lock (statusLock) return (UdpConnection)(peer.Tag ??= new UdpConnection(this, peer));
    }

    private protected IncomingMessage NewMessage(MessageKind kind, UdpConnection? sender)
    {
        if (!spares.TryDequeue(out var message)) message = new IncomingMessage();
        message.kind = kind;
        message.sender = sender;
        return message;
    }

    private protected virtual void Enqueue(IncomingMessage message) => inbox.Enqueue(message);

    private protected virtual void OnConnected(NetPeer peer) => Report(ConnectionOf(peer), LinkStatus.Connected, "");

    private protected virtual void OnPinged(UdpConnection connection)
    {
        if (!config.reportsLatency) return;

        var message = NewMessage(MessageKind.Latency, connection);
        message.Write(connection.roundTripTime);
        Enqueue(message);
    }

    static int Milliseconds(float seconds) => (int)MathF.Round(seconds * 1000);

    static string ReasonOf(DisconnectInfo info) => info.Reason switch
    {
        DisconnectReason.RemoteConnectionClose or DisconnectReason.ConnectionRejected =>
            info.AdditionalData.IsNull ? "" : Encoding.UTF8.GetString(info.AdditionalData.GetRemainingBytes()),
        DisconnectReason.ConnectionFailed => "The server did not answer",
        DisconnectReason.Timeout => "The connection timed out",
        _ => $"The connection was lost ({info.Reason})",
    };

    bool Report(UdpConnection connection, LinkStatus status, string reason)
    {
        lock (statusLock)
        {
            if (connection.status == LinkStatus.Disconnected) return false;

            connection.status = status;
            var message = NewMessage(MessageKind.Status, connection);
            message.Write((byte)status);
            message.Write(reason);
            Enqueue(message);
            return true;
        }
    }

    /// <summary>The other end has answered for the first time: it is there, and reads what it is sent.</summary>
    private protected virtual void OnHeard(UdpConnection connection)
    {
    }

    /// <summary>On a network thread, as soon as the link has ended.</summary>
    private protected virtual void OnEnded(UdpConnection connection)
    {
    }

    void Heard(UdpConnection connection)
    {
        if (connection.isHeard) return;

        connection.isHeard = true;
        OnHeard(connection);
    }

    /// <summary>A reading of the remote clock that cannot be right arrived, and was left out.</summary>
    private protected virtual void OnClockLeftOut(UdpConnection connection)
    {
    }

    void OnReceived(NetPeer peer, NetPacketReader reader, byte channel, DeliveryMethod method)
    {
        var connection = ConnectionOf(peer);
        Heard(connection);
        var bytes = reader.RawData.AsSpan(reader.Position, reader.AvailableBytes);
        if (channel == ClockChannel)
        {
            if (bytes.Length == sizeof(double) && !connection.ReceiveClock(BitConverter.ToDouble(bytes)))
                OnClockLeftOut(connection);
            return;
        }

        if (bytes.IsEmpty) return;

        var message = NewMessage(MessageKind.Data, connection);
        message.channel = channel;
        message.delivery = method switch
        {
            DeliveryMethod.Unreliable => Delivery.Unreliable,
            DeliveryMethod.Sequenced => Delivery.UnreliableSequenced,
            _ => Delivery.ReliableOrdered,
        };
        message.WriteRaw(bytes);
        lock (statusLock)
        {
            // No data may follow the report that the connection has ended.
            if (connection.status == LinkStatus.Connected) Enqueue(message);
        }
    }

    sealed class SilentLogger : INetLogger
    {
        public void WriteNet(NetLogLevel level, string str, params object[] args) { }
    }
}
