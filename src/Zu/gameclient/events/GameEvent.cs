using ZuClient;
using ZuGameUtility;
using ZuNet;

namespace ZuGameClient;

/// <summary>
/// A room-wide event, being raised. Write the payload into <see cref="netBuffer"/>, then send it once.
/// </summary>
public readonly struct GameEvent : IDisposable
{
    readonly EventDraft draft;
    readonly int generation;

    internal GameEvent(EventDraft draft)
    {
        this.draft = draft;
        generation = draft.generation;
    }

    public NetBuffer netBuffer => draft.netBuffer;

    public uint eventCode => draft.eventCode;

    /// <summary>The target, or <see cref="InternalEventTarget.Targeted"/> for a list of players.</summary>
    public InternalEventTarget eventTarget => draft.eventTarget;

    /// <summary>0xFFFFFFFF for a list of players.</summary>
    public uint channelID => draft.channelID;

    /// <summary>The online module; null offline.</summary>
    public GamingModule? module => draft.message != null ? GameNetworking.gamingModule : null;

    /// <summary>The offline module; null online.</summary>
    public OfflineGamingModule? offlineModule => draft.offlineModule;

    public OfflineEventType offlineEventType => draft.offlineEventType;

    /// <summary>Online, the message being built; null offline.</summary>
    public IMessage? message => draft.message;

    /// <summary>Where the payload starts, in bits.</summary>
    public long eventDataStartPos => draft.eventDataStartPos;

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
