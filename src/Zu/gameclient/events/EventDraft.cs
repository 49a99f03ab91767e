/*
 * Carries a room event in a reusable object: Online or Offline takes a draft, the caller writes
 * the payload into its buffer, and Send runs or sends it, then releases the draft unless the
 * offline module keeps it. The static stack of spares serves all drafts, and a released one may be
 * handed out again at once, so a holder must let go of it after sending. Online the buffer belongs
 * to the message; offline it comes from the buffer pool.
 */
using ZuClient;
using ZuGameUtility;
using ZuNet;
using ZuUtility;

namespace ZuGameClient;

/// <summary>A room event between being raised and being sent.</summary>
sealed class EventDraft
{
    const int OfflineCapacity = 32;

    static readonly Stack<EventDraft> spare = new();

    public IMessage? message { get; private set; }

    public OfflineGamingModule? offlineModule { get; private set; }

    /// <summary>
    /// Goes up with each reuse, so that a stale copy of an event cannot send or recycle anything twice.
    /// </summary>
    public int generation { get; private set; }

    public NetBuffer netBuffer { get; private set; } = null!;

    public uint eventCode { get; private set; }

    public InternalEventTarget eventTarget { get; private set; }

    public uint channelID { get; private set; }

    public OfflineEventType offlineEventType { get; private set; }

    /// <summary>The bit at which the payload starts: after the header online, 0 offline.</summary>
    public int eventDataStartPos { get; private set; }

    /// <summary>The message holds the header up to the code. Without one, the event goes nowhere.</summary>
    public static EventDraft Online(IMessage? message, in EventAddress address)
    {
        if (message == null) return Offline(null, address, OfflineEventType.Ignore);

        // The code ends the header, so it must be written before Take, which records the buffer's
        // length as the start of the payload.
        message.netBuffer.WriteVarUInt32(address.eventCode);
        var draft = Take(address, message.netBuffer, OfflineEventType.None);
        draft.message = message;
        return draft;
    }

    public static EventDraft Offline(OfflineGamingModule? module, in EventAddress address, OfflineEventType type)
    {
        var draft = Take(address, NetBufferPool.CreateNetBuffer(OfflineCapacity), type);
        draft.offlineModule = module;
        return draft;
    }

    public static void Dispatch(uint eventCode, uint senderID, NetBuffer payload) =>
        GameEventHandlers.GetEventHandler(eventCode)?.Invoke(eventCode, senderID, payload);

    public void Send(Delivery delivery, int sequenceChannel)
    {
        // Raised before any handler runs, so that copies are already stale inside it; Release
        // raises it again, so 4 becomes 5 and then 6.
        generation++;
        if (message != null)
        {
            if (eventTarget.runsAtSender) RunLocally(GameNetworking.gamingModule.roster.localPlayerID);
            message.Send(delivery, sequenceChannel);
        }
        else if (offlineEventType == OfflineEventType.Invoke && offlineModule!.Deliver(this))
        {
            // The module has taken over the draft and its buffer, so neither goes back to its pool
            // here.
            return;
        }

        Release();
    }

    public void RunLocally(uint senderID)
    {
        // The handler has to start at the payload, past the header, and the old position is put
        // back for later readers.
        int readPosition = netBuffer.position;
        netBuffer.position = eventDataStartPos;
        Dispatch(eventCode, senderID, netBuffer);
        netBuffer.position = readPosition;
    }

    public void Release()
    {
        // Tested before message is cleared, since an online buffer is the message's own. Take
        // resets neither message nor module, so a message left here would make the next offline
        // draft send online.
        if (message == null) NetBufferPool.Recycle(netBuffer);
        generation++;
        message = null;
        offlineModule = null;
        spare.Push(this);
    }

    static EventDraft Take(in EventAddress address, NetBuffer buffer, OfflineEventType type)
    {
        var draft = spare.Count > 0 ? spare.Pop() : new EventDraft();
        draft.eventCode = address.eventCode;
        draft.eventTarget = address.target;
        draft.channelID = address.channelID;
        draft.netBuffer = buffer;
        draft.eventDataStartPos = buffer.lengthBits;
        draft.offlineEventType = type;
        return draft;
    }
}
