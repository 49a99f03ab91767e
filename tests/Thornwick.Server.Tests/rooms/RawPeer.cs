using ZuGameClient;
using ZuGameUtility;
using ZuNet;
using ZuUtility;

namespace Thornwick.Server.Tests;

/// <summary>A game-server client with no rules of its own, which writes the wire by hand.</summary>
sealed class RawPeer : IDisposable
{
    /// <summary>Far beyond any answer of a working server, however busy the machine.</summary>
    const int PatienceMilliseconds = 60_000;

    readonly UdpClientEnd socket = new(new UdpConfig(GameClient.AppIdentifier));
    uint lastRequestID;

    public RawPeer(int port)
    {
        socket.Connect("127.0.0.1", port);
        Assert.True(SpinWait.SpinUntil(() => socket.connectionStatus == LinkStatus.Connected, PatienceMilliseconds));
    }

    public void Dispose() => socket.Shutdown("Done");

    public void Send(uint type, Action<NetBuffer> write)
    {
        var message = new NetBuffer();
        message.WriteVarUInt32(type);
        write(message);
        socket.Send(message);
    }

    /// <summary>For messages that are small numbers throughout, where a byte and a varuint are the same.</summary>
    public void Send(uint type, params byte[] body) => Send(type, message => message.WriteRaw(body));

    public void Register(string token) =>
        Send(33, message => message.Write(new Dictionary<string, object> { ["AccessToken"] = token }));

    public void Instantiate(string assetID, bool isPersistent = false) => Send(isPersistent ? 39u : 38u, message =>
    {
        message.WriteVarUInt32(++lastRequestID);
        message.WriteVarUInt32(0);
        message.Write(assetID);
        message.Write(Vector3.One);
        message.Write(Quaternion.Identity);
        message.Write(Array.Empty<object>());
        if (isPersistent) message.Write(true);
    });

    /// <summary>Asserts that these types arrive next, and returns the last message, standing after its type.</summary>
    public NetBuffer Expect(params uint[] types)
    {
        IncomingMessage? message = null;
        foreach (uint type in types)
        {
            Assert.True(
                SpinWait.SpinUntil(() => socket.TryRead(out message) && message.kind == MessageKind.Data, PatienceMilliseconds),
                $"Message {type} did not come");
            Assert.Equal(type, message!.ReadVarUInt32());
        }

        return message!;
    }

    /// <summary>The next message of the type, standing after its type; the others before it are passed over.</summary>
    public NetBuffer Skipping(uint type)
    {
        IncomingMessage? message = null;
        Assert.True(
            SpinWait.SpinUntil(
                () => socket.TryRead(out message) && message.kind == MessageKind.Data && message.ReadVarUInt32() == type,
                PatienceMilliseconds),
            $"Message {type} did not come");
        return message!;
    }

    /// <summary>Throws away whatever has arrived.</summary>
    public void Drain()
    {
        while (socket.TryRead(out var message)) socket.Recycle(message);
    }

    public byte[] ExpectBody(uint type) => Expect(type).bytes[1..].ToArray();

    /// <summary>
    /// The code and first number of each object event that arrives before one with the closing code, other messages
    /// left out.
    /// </summary>
    public List<(uint code, uint number)> ObjectEventsUntil(uint closingCode)
    {
        List<(uint code, uint number)> heard = [];
        while (true)
        {
            IncomingMessage? message = null;
            Assert.True(
                SpinWait.SpinUntil(() => socket.TryRead(out message) && message.kind == MessageKind.Data, PatienceMilliseconds),
                $"No object event {closingCode} came");
            if (message!.ReadVarUInt32() != 56) continue;

            message.ReadNetworkInstanceID();
            message.ReadVarUInt32();
            uint code = message.ReadVarUInt32();
            if (code == closingCode) return heard;

            heard.Add((code, message.ReadVarUInt32()));
        }
    }
}
