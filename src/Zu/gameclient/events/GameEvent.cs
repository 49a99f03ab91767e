using ZuClient;
using ZuGameUtility;
using ZuNet;
using ZuUtility;

namespace ZuGameClient;

/// <summary>
/// A room-wide event, being raised. Write the payload into <see cref="netBuffer"/>, send it once, and leave the
/// record alone afterwards: online the message then belongs to the transport, offline the buffer is back in its pool
/// or kept by the channel's cache.
/// </summary>
public record struct GameEvent : IDisposable
{
    const int OfflineCapacity = 32;

    public uint eventCode { get; }

    /// <summary>The online module; null offline.</summary>
    public GamingModule? module { get; }

    /// <summary>The offline module; null online.</summary>
    public OfflineGamingModule? offlineModule { get; }

    public OfflineEventType offlineEventType { get; }

    /// <summary>Online, the message being built; null offline.</summary>
    public IMessage? message { get; }

    /// <summary>The target, or <see cref="InternalEventTarget.Targeted"/> for a list of players.</summary>
    public InternalEventTarget eventTarget { get; }

    /// <summary>0xFFFFFFFF for a list of players.</summary>
    public uint channelID { get; }

    /// <summary>The bit at which the payload starts: after the header online, 0 offline.</summary>
    public long eventDataStartPos { get; }

    /// <summary>Null once the event has been sent and its buffer is no longer the caller's.</summary>
    public NetBuffer netBuffer { get; set; }

    GameEvent(
        uint eventCode, GamingModule? module, OfflineGamingModule? offlineModule, OfflineEventType offlineEventType,
        IMessage? message, in EventAddress address, NetBuffer netBuffer)
    {
        this.eventCode = eventCode;
        this.module = module;
        this.offlineModule = offlineModule;
        this.offlineEventType = offlineEventType;
        this.message = message;
        eventTarget = address.target;
        channelID = address.channelID;
        this.netBuffer = netBuffer;
        eventDataStartPos = netBuffer.lengthBits;
    }

    /// <summary>The message already holds the header up to the code.</summary>
    internal static GameEvent Online(GamingModule module, IMessage message, in EventAddress address) =>
        new(address.eventCode, module, null, OfflineEventType.None, message, address, message.netBuffer);

    /// <summary>Also what an online module that has no client hands out, with nothing to run it.</summary>
    internal static GameEvent Offline(
        OfflineGamingModule? offlineModule, in EventAddress address, OfflineEventType offlineEventType) =>
        new(address.eventCode, null, offlineModule, offlineEventType, null, address,
            NetBufferPool.CreateNetBuffer(OfflineCapacity));

    /// <summary>Reliable and ordered, on sequence channel 0.</summary>
    public void Send() => Send(Delivery.ReliableOrdered, 0);

    /// <summary>A handler that runs on the sender does so inside this call, before the message leaves.</summary>
    public void Send(Delivery deliveryMethod, int sequenceChannel)
    {
        if (message != null)
        {
            if (eventTarget.runsAtSender) RunLocally(module?.localPlayer?.id ?? 0);
            message.Send(deliveryMethod, sequenceChannel);
            netBuffer = null!;
            return;
        }

        if (offlineEventType == OfflineEventType.Invoke && offlineModule != null && offlineModule.Deliver(this))
            return;

        NetBufferPool.Recycle(netBuffer);
        netBuffer = null!;
    }

    /// <summary>Gives an unsent offline event's buffer back to its pool; an online one is left alone.</summary>
    public void Dispose()
    {
        if (offlineEventType == OfflineEventType.None || netBuffer == null) return;

        NetBufferPool.Recycle(netBuffer);
        netBuffer = null!;
    }

    /// <summary>Runs the code's handler on the payload, leaving the buffer's read position as it was.</summary>
    internal readonly void RunLocally(uint senderID)
    {
        var buffer = netBuffer;
        int readPosition = buffer.position;
        buffer.position = (int)eventDataStartPos;
        Dispatch(eventCode, senderID, buffer);
        buffer.position = readPosition;
    }

    internal static void Dispatch(uint eventCode, uint senderID, NetBuffer payload) =>
        GameEventHandlers.GetEventHandler(eventCode)?.Invoke(eventCode, senderID, payload);
}
