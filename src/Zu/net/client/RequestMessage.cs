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
        var request = pool.Spawn();
        request.requestID = requestID;
        request.client = client;
        request.timeoutInMs = timeoutInMs;
        // A client stopped since the caller's check has no message to give; the wrapper stays out of the pool,
        // as an unsent one does.
        if (client.CreateRawMessageInternal(msgType, initialCapacity) is not { } buffer) return null;

        buffer.WriteVarUInt32(requestID);
        request.outMsg = request.netBuffer = buffer;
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
