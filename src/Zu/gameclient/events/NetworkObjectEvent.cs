using ZuNet;

namespace ZuGameClient;

public delegate void NetworkObjectEventHandler(uint eventCode, uint senderID, NetBuffer eventData);

/// <summary>
/// An event for one network object, being raised. Write the payload into <see cref="netBuffer"/>, then send it once.
/// </summary>
public readonly struct NetworkObjectEvent : IDisposable
{
    readonly EventDraft draft;
    readonly int generation;

    internal NetworkObjectEvent(EventDraft draft)
    {
        this.draft = draft;
        generation = draft.generation;
    }

    public NetBuffer netBuffer => draft.netBuffer;

    /// <summary>A handler that runs on the sender does so inside this call, before the message leaves.</summary>
    public void Send(Delivery deliveryMethod = Delivery.ReliableOrdered, int sequenceChannel = 0)
    {
        if (generation == draft.generation) draft.Send(deliveryMethod, sequenceChannel);
    }

    /// <summary>Gives up an event that will not be sent.</summary>
    public void Dispose()
    {
        if (generation == draft.generation) draft.Release();
    }
}
