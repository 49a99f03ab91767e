using System.Net;
using System.Text;
using LiteNetLib;

namespace ZuNet;

/// <summary>The server's end: it admits clients of its application and tells them its clock.</summary>
public sealed class UdpServerEnd : UdpEnd
{
    readonly Func<NetBuffer, string?>? refusalOf;
    readonly AutoResetEvent arrival = new(false);
    readonly Handshakes handshakes;

    /// <param name="refusalOf">Judges a client's approval message on a network thread; null admits it.</param>
    /// <param name="addressOf">
    /// Tells which address a client's handshakes count against, as when it comes through a tunnel on this machine.
    /// </param>
    public UdpServerEnd(
        UdpConfig config, Func<NetBuffer, string?>? refusalOf = null, Func<IPEndPoint, IPAddress>? addressOf = null)
        : base(config)
    {
        this.refusalOf = refusalOf;
        handshakes = new Handshakes(config, addressOf ?? (remote => remote.Address));
        listener.ConnectionRequestEvent += OnConnectionRequest;
    }

    /// <summary>Clients let in and not heard from since.</summary>
    public int pendingHandshakes => handshakes.count;

    /// <summary>Port 0 takes any free one. Throws <see cref="IOException"/> when the port is taken.</summary>
    public void Listen(IPAddress address, int port) => Bind(address, port);

    /// <summary>Sleeps until a message arrives, or for that long at most.</summary>
    public void WaitForMessage(TimeSpan longest)
    {
        arrival.WaitOne(longest);
        handshakes.Expire(Drop);
    }

    private protected override void Enqueue(IncomingMessage message)
    {
        base.Enqueue(message);
        arrival.Set();
    }

    private protected override void OnConnected(NetPeer peer)
    {
        ConnectionOf(peer).SendClock(time, FirstClockReceipt);
        manager.TriggerUpdate();
        base.OnConnected(peer);
    }

    private protected override void OnPinged(UdpConnection connection)
    {
        connection.SendClock(time);
        base.OnPinged(connection);
    }

    private protected override void OnHeard(UdpConnection connection) => handshakes.Forget(connection.remoteEndPoint);

    private protected override void OnEnded(UdpConnection connection) => handshakes.End(connection.remoteEndPoint);

    void OnConnectionRequest(ConnectionRequest request)
    {
        var greeting = new NetBuffer();
        greeting.WriteRaw(request.Data.GetRemainingBytes());
        string? reason = RefusalOf(greeting);
        NetPeer? Answer(bool isAddressFull)
        {
            if (reason == null && isAddressFull) reason = "Too many connections from this address";
            lock (admission)
            {
                // Let in after the farewell, a client would never hear it.
                reason ??= farewell;
                if (reason == null) return request.Accept();
            }

            request.Reject(Encoding.UTF8.GetBytes(reason));
            return null;
        }

        // Beyond the bounds, not even a refusal: the client tries again after a while, as after a lost datagram.
        if (!handshakes.TryAnswer(request.RemoteEndPoint, Answer, Drop)) request.RejectForce();
    }

    /// <summary>Without a word: a client that has not answered would not hear it.</summary>
    void Drop(NetPeer peer) => manager.DisconnectPeerForce(peer);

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
