using System.Net;
using System.Text;
using LiteNetLib;

namespace ZuNet;

/// <summary>The server's end: it admits clients of its application and tells them its clock.</summary>
public sealed class UdpServerEnd : UdpEnd
{
    readonly Func<NetBuffer, string?>? refusalOf;
    readonly AutoResetEvent arrival = new(false);

    /// <param name="refusalOf">Judges a client's approval message on a network thread; null admits it.</param>
    public UdpServerEnd(UdpConfig config, Func<NetBuffer, string?>? refusalOf = null) : base(config)
    {
        this.refusalOf = refusalOf;
        listener.ConnectionRequestEvent += OnConnectionRequest;
    }

    /// <summary>Port 0 takes any free one. Throws <see cref="IOException"/> when the port is taken.</summary>
    public void Listen(IPAddress address, int port) => Bind(address, port);

    /// <summary>Sleeps until a message arrives, or for that long at most.</summary>
    public void WaitForMessage(TimeSpan longest) => arrival.WaitOne(longest);

    private protected override void Enqueue(IncomingMessage message)
    {
        base.Enqueue(message);
        arrival.Set();
    }

    private protected override void OnConnected(NetPeer peer)
    {
        ConnectionOf(peer).SendClock(time);
        manager.TriggerUpdate();
        base.OnConnected(peer);
    }

    private protected override void OnPinged(UdpConnection connection)
    {
        connection.SendClock(time);
        base.OnPinged(connection);
    }

    void OnConnectionRequest(ConnectionRequest request)
    {
        var greeting = new NetBuffer();
        greeting.WriteRaw(request.Data.GetRemainingBytes());
        if (RefusalOf(greeting) is { } reason) request.Reject(Encoding.UTF8.GetBytes(reason));
        else request.Accept();
    }

    string? RefusalOf(NetBuffer greeting)
    {
        try
        {
            return greeting.ReadString() == config.appIdentifier
                ? refusalOf?.Invoke(greeting)
                : "Wrong application identifier";
        }
        catch (InvalidDataException)
        {
            return "Malformed greeting";
        }
    }
}
