using ZuGameUtility;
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

    // What the event was raised as. Once it is sent or given up, its draft serves another event, and these read empty.
    public NetworkObject? networkObject => IsCurrent() ? draft.networkObject : null;

    public uint eventCode => IsCurrent() ? draft.eventCode : 0;

    public InternalEventTarget eventTarget => IsCurrent() ? draft.eventTarget : default;

    public OfflineEventType offlineEventType => IsCurrent() ? draft.offlineEventType : OfflineEventType.None;

    public long eventDataStartPos => IsCurrent() ? draft.eventDataStartPos : 0;

    /// <summary>A handler that runs on the sender does so inside this call, before the message leaves.</summary>
    public void Send(Delivery deliveryMethod = Delivery.ReliableOrdered, int sequenceChannel = 0)
    {
        if (generation == draft.generation) draft.Send(deliveryMethod, sequenceChannel);
    }

    /// <summary>Gives up an unsent event's pooled buffer. An online event's message belongs to the transport.</summary>
    public void Dispose()
    {
        if (IsCurrent() && draft.offlineEventType != OfflineEventType.None) draft.Release();
    }

    bool IsCurrent() => draft != null && generation == draft.generation;
}
