using ZuNet;
using ZuUtility;

namespace ZuClient;

/// <summary>A pooled one-way message.</summary>
public sealed class Message : IMessage, IPoolable
{
    static readonly Pool<Message> pool = new(32);

    ClientBase client = null!;

    /// <summary>The library's message, which <see cref="netBuffer"/> shows to the writer of the payload.</summary>
    NetBuffer outMsg = null!;

    public NetBuffer netBuffer { get; private set; } = null!;

    public bool isSent { get; private set; }

    /// <summary>Null when the client is not started.</summary>
    public static Message? Create(ClientBase client, uint msgType, int initialCapacity)
    {
        var message = pool.Spawn();
        message.client = client;
        // A client stopped since the caller's check has no message to give; the wrapper stays out of the pool,
        // as an unsent one does.
        if (client.CreateRawMessageInternal(msgType, initialCapacity) is not { } buffer) return null;

        message.outMsg = message.netBuffer = buffer;
        message.isSent = false;
        return message;
    }

    public SendResult Send(Delivery deliveryMethod, int sequenceChannel)
    {
        if (isSent) return SendResult.Dropped;

        var result = client.SendMessageInternal(outMsg, deliveryMethod, sequenceChannel);
        isSent = true;
        pool.Despawn(this);
        return result;
    }

    public void OnSpawned() { }

    public void OnDespawned() { }
}
