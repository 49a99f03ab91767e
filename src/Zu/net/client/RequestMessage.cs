using ZuNet;
using ZuUtility;

namespace ZuClient;

/// <summary>A pooled request. It travels reliably and in order.</summary>
public sealed class RequestMessage : IRequestMessage, IPoolable
{
    static readonly Pool<RequestMessage> pool = new(32);

    ClientBase client = null!;

    public NetBuffer netBuffer { get; private set; } = null!;

    /// <summary>The library's message, which <see cref="netBuffer"/> shows to the writer of the payload.</summary>
    internal NetBuffer outMsg { get; private set; } = null!;

    public bool isSent { get; private set; }

    public uint requestID { get; private set; }

    public int timeoutInMs { get; private set; }

    /// <summary>Null when the client is not started.</summary>
    public static RequestMessage? Create(
        ClientBase client, uint requestID, uint msgType, int timeoutInMs, int initialCapacity)
    {
        if (client.CreateRawMessageInternal(msgType, initialCapacity) is not { } buffer) return null;

        buffer.WriteVarUInt32(requestID);
        var request = pool.Spawn();
        request.client = client;
        request.outMsg = request.netBuffer = buffer;
        request.requestID = requestID;
        request.timeoutInMs = timeoutInMs;
        request.isSent = false;
        return request;
    }

    public void Send(RequestResultDelegate? requestResult) => Send(requestResult, 0);

    public void Send(RequestResultDelegate? requestResult, int sequenceChannel)
    {
        if (isSent) return;

        client.SendRequestInternal(this, requestResult, sequenceChannel);
        Sent();
    }

    public void OnSpawned() { }

    public void OnDespawned() { }

    void Sent()
    {
        isSent = true;
        pool.Despawn(this);
    }
}
