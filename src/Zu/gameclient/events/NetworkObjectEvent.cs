using ZuClient;
using ZuGameUtility;
using ZuNet;
using ZuUtility;

namespace ZuGameClient;

public delegate void NetworkObjectEventHandler(uint eventCode, uint senderID, NetBuffer eventData);

/// <summary>
/// An event for one network object, being raised. Write the payload into <see cref="netBuffer"/>, send it once, and
/// leave the record alone afterwards: online the message then belongs to the transport, offline the buffer is back in
/// its pool or kept by the object's cache.
/// </summary>
public record struct NetworkObjectEvent : IDisposable
{
    const int OfflineCapacity = 32;

    /// <summary>The online module; null offline.</summary>
    public GamingModule? module { get; }

    public OfflineGamingModule? offlineModule { get; }

    public OfflineEventType offlineEventType { get; }

    public NetworkObject networkObject { get; }

    public uint eventCode { get; }

    /// <summary>The target, or <see cref="InternalEventTarget.Targeted"/> for a list of players.</summary>
    public InternalEventTarget eventTarget { get; }

    /// <summary>Online, the message being built; null offline.</summary>
    public IMessage? message { get; }

    /// <summary>The bit at which the payload starts: after the header online, 0 offline.</summary>
    public long eventDataStartPos { get; }

    /// <summary>Null once sent, unless the object's cache has kept it: the transport or the pool has it then.</summary>
    public NetBuffer netBuffer { get; set; }

    NetworkObjectEvent(
        GamingModule? module, OfflineGamingModule? offlineModule, OfflineEventType offlineEventType,
        NetworkObject networkObject, uint eventCode, InternalEventTarget eventTarget, IMessage? message,
        NetBuffer netBuffer)
    {
        this.module = module;
        this.offlineModule = offlineModule;
        this.offlineEventType = offlineEventType;
        this.networkObject = networkObject;
        this.eventCode = eventCode;
        this.eventTarget = eventTarget;
        this.message = message;
        this.netBuffer = netBuffer;
        eventDataStartPos = netBuffer.lengthBits;
    }

    /// <summary>The message already holds the header up to the code.</summary>
    internal static NetworkObjectEvent Online(
        GamingModule module, IMessage message, NetworkObject networkObject, uint eventCode,
        InternalEventTarget eventTarget) => new(
        module, null, OfflineEventType.None, networkObject, eventCode, eventTarget, message, message.netBuffer);

    /// <summary>Also what an online module that has no client hands out, with nothing to run it.</summary>
    internal static NetworkObjectEvent Offline(
        OfflineGamingModule? offlineModule, OfflineEventType offlineEventType, NetworkObject networkObject,
        uint eventCode, InternalEventTarget eventTarget) => new(
        null, offlineModule, offlineEventType, networkObject, eventCode, eventTarget, null,
        NetBufferPool.CreateNetBuffer(OfflineCapacity));

    /// <summary>Reliable and ordered, on sequence channel 0.</summary>
    public void Send() => Send(Delivery.ReliableOrdered, 0);

    /// <summary>A handler that runs on the sender does so inside this call, before the message leaves.</summary>
    public void Send(Delivery deliveryMethod, int sequenceChannel)
    {
        if (message != null)
        {
            if (eventTarget.runsAtSender)
            {
                var buffer = netBuffer;
                int readPosition = buffer.position;
                buffer.position = (int)eventDataStartPos;
                RunHandler(module?.localPlayer?.id ?? 0, buffer);
                buffer.position = readPosition;
            }

            message.Send(deliveryMethod, sequenceChannel);
            netBuffer = null!;
            return;
        }

        if (offlineEventType == OfflineEventType.Invoke)
        {
            netBuffer.position = 0;
            RunHandler(offlineModule?.localPlayer?.id ?? 0, netBuffer);
            if (eventTarget is InternalEventTarget.AllCached or InternalEventTarget.AllViaServerCached
                && offlineModule != null && offlineModule.CacheObjectEvent(this))
                return;
        }

        NetBufferPool.Recycle(netBuffer);
        netBuffer = null!;
    }

    /// <summary>Gives an unsent offline event's buffer back to its pool.</summary>
    public void Dispose()
    {
        if (offlineEventType == OfflineEventType.None || netBuffer == null) return;

        NetBufferPool.Recycle(netBuffer);
        netBuffer = null!;
    }

    internal readonly void RunHandler(uint senderID, NetBuffer payload) =>
        networkObject.GetEventHandler(eventCode)?.Invoke(eventCode, senderID, payload);
}
