using System.Net;
using System.Net.Sockets;

namespace ZuNet;

/// <summary>The client's end: it makes one connection, once.</summary>
public sealed class UdpClientEnd : UdpEnd
{
    readonly ArrivalGate gate;

    public UdpClientEnd(UdpConfig config) : this(config, new ArrivalGate()) { }

    UdpClientEnd(UdpConfig config, ArrivalGate gate) : base(config, gate) => this.gate = gate;

    /// <summary>Null before <see cref="Connect"/>.</summary>
    public UdpConnection? connection { get; private set; }

    public LinkStatus connectionStatus => connection?.status ?? LinkStatus.None;

    /// <summary>Begins the handshake; its outcome arrives as a status message.</summary>
    /// <param name="from">The local address to send from; any, unless given.</param>
    public UdpConnection Connect(string host, int port, NetBuffer? approval = null, IPAddress? from = null)
    {
        var server = new IPEndPoint(HostResolver.Resolve(host, config.dualStack), port);
        bool isIPv6 = server.AddressFamily == AddressFamily.InterNetworkV6;
        Bind(from ?? (isIPv6 ? IPAddress.IPv6Any : IPAddress.Any), 0);

        var greeting = new NetBuffer();
        greeting.Write(config.appIdentifier);
        if (approval != null) greeting.Append(approval);
        OutsideWork.ExpectAnswer();
        try
        {
            return connection = ConnectionOf(manager.Connect(server, greeting.bytes));
        }
        finally
        {
            // Only now does the library know the connection that the server's answer is for.
            gate.Open();
        }
    }

    /// <summary>Sends a copy, so the buffer stays the caller's.</summary>
    public SendResult Send(NetBuffer message, Delivery delivery = Delivery.ReliableOrdered, int channel = 0)
    {
        if (delivery == Delivery.ReliableOrdered) OutsideWork.ExpectAnswer();
        var result = connection?.Send(message, delivery, channel) ?? SendResult.NotConnected;
        if (result != SendResult.NotConnected) return result;

        var warning = NewMessage(MessageKind.Warning, null);
        warning.Write("A message was dropped, since there is no connection to the server");
        Enqueue(warning);
        return result;
    }

    private protected override void OnClockLeftOut(UdpConnection connection)
    {
        var warning = NewMessage(MessageKind.Warning, connection);
        warning.Write("A reading of the server's clock was left out, since it cannot be right");
        Enqueue(warning);
    }

    private protected override void Enqueue(IncomingMessage message)
    {
        base.Enqueue(message);
        if (message.kind != MessageKind.Latency) OutsideWork.NoteAnswer();
    }
}
