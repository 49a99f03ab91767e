using ZuNet;
using ZuUtility;

namespace ZuClient;

/// <summary>
/// Receives the outcome of a request. The message is null for a time-out, and valid only during the call.
/// </summary>
public delegate void RequestResultDelegate(ResponseStatus status, IncomingMessage? message);

public partial class ClientBase
{
    readonly List<uint> sentRequestsList = [];
    readonly Dictionary<uint, SentRequest> sentRequestsDictionary = [];
    uint lastRequestID;

    /// <summary>Runs only while connected, so a slow handshake does not use up a request's time.</summary>
    readonly RequestClock clientTimer = new();

    /// <summary>
    /// Set while a stop answers the pending requests, lest a callback that retries keep it going for ever.
    /// </summary>
    bool refusesRequests;

    public int defaultRequestTimeoutInMs { get; set; } = 30_000;

    /// <summary>What request time-outs are counted on. A test may give a clock that it steps itself.</summary>
    public TimeProvider time
    {
        get => clientTimer.time;
        set => clientTimer.time = value;
    }

    internal uint lastSentRequestID
    {
        get
        {
            lock (this) return lastRequestID;
        }
    }

    public IRequestMessage? CreateRequest(uint msgType) => CreateRequest(msgType, 0, 0);

    public IRequestMessage? CreateRequest(uint msgType, int timeoutInMs) => CreateRequest(msgType, timeoutInMs, 0);

    /// <summary>Null when the client is not started. A time-out or capacity below 1 means the default.</summary>
    public IRequestMessage? CreateRequest(uint msgType, int timeoutInMs, int initialCapacity)
    {
        lock (this)
        {
            if (!isStarted || refusesRequests) return null;

            if (timeoutInMs < 1) timeoutInMs = defaultRequestTimeoutInMs;
            return RequestMessage.Create(this, ++lastRequestID, msgType, timeoutInMs, initialCapacity);
        }
    }

    public IMessage? CreateMessage(uint msgType) => CreateMessage(msgType, 0);

    /// <summary>A one-way message, or null when the client is not started.</summary>
    public IMessage? CreateMessage(uint msgType, int initialCapacity) =>
        isStarted ? Message.Create(this, msgType, initialCapacity) : null;

    /// <summary>Answers every pending request with a time-out, also those that the callbacks send meanwhile.</summary>
    public void ForceTimeoutAllRequest()
    {
        lock (this)
        {
            // Callbacks of the first round may send once more; those of the second are told that they cannot.
            uint lastOfFirstRound = lastRequestID;
            bool wasRefusing = refusesRequests;
            while (sentRequestsList.Count > 0)
            {
                refusesRequests |= sentRequestsList[0] > lastOfFirstRound;
                TimeOut(sentRequestsList[0]);
            }

            refusesRequests = wasRefusing;
        }
    }

    /// <summary>A pooled buffer that holds the message type, or null when the client is not started.</summary>
    internal NetBuffer? CreateRawMessageInternal(uint msgType, int initialCapacity)
    {
        if (netClientConfiguration is not { } config) return null;

        var buffer = NetBufferPool.CreateNetBuffer(initialCapacity > 0 ? initialCapacity : config.outgoingCapacity);
        buffer.WriteVarUInt32(msgType);
        return buffer;
    }

    internal SendResult SendMessageInternal(NetBuffer message, Delivery deliveryMethod, int sequenceChannel) =>
        netClient?.Send(message, deliveryMethod, sequenceChannel) ?? SendResult.NotConnected;

    internal void SendRequestInternal(RequestMessage request, RequestResultDelegate? requestResult, int sequenceChannel)
    {
        lock (this)
        {
            if (!isStarted) return;

            var sent = new SentRequest(requestResult, clientTimer.ElapsedMilliseconds + request.timeoutInMs);
            if (sentRequestsDictionary.TryAdd(request.requestID, sent))
            {
                sentRequestsList.Add(request.requestID);
                OutsideWork.BeginRequest();
            }
            else
            {
                Error($"Request ID: {request.requestID} already exists");
            }
        }

        SendMessageInternal(request.outMsg, Delivery.ReliableOrdered, sequenceChannel);
    }

    void ResetRequests()
    {
        lock (this)
        {
            lastRequestID = 0;
            clientTimer.Reset();
            OutsideWork.EndRequests(sentRequestsList.Count);
            sentRequestsList.Clear();
            sentRequestsDictionary.Clear();
        }
    }

    void DispatchResponse(IncomingMessage message)
    {
        uint requestID = message.ReadVarUInt32();
        var status = (ResponseStatus)message.ReadByte();
        if (TryTake(requestID, out var request)) Answer(request, status, message);
        else Error($"Request ID: {requestID} not found");
    }

    void ExpireRequests()
    {
        lock (this)
        {
            long now = clientTimer.ElapsedMilliseconds;
            for (int i = 0; i < sentRequestsList.Count; i++)
            {
                if (sentRequestsDictionary[sentRequestsList[i]].expireTime >= now) continue;

                TimeOut(sentRequestsList[i]);
                // The callback may have changed the list in any way, or restarted the client and its timer.
                now = Math.Min(now, clientTimer.ElapsedMilliseconds);
                i = -1;
            }
        }
    }

    void TimeOut(uint requestID)
    {
        if (TryTake(requestID, out var request)) Answer(request, ResponseStatus.Timeout, null);
    }

    bool TryTake(uint requestID, out SentRequest request)
    {
        lock (this)
        {
            if (!sentRequestsDictionary.Remove(requestID, out request) || !sentRequestsList.Remove(requestID))
                return false;

            OutsideWork.EndRequests();
            return true;
        }
    }

    void Answer(SentRequest request, ResponseStatus status, IncomingMessage? message)
    {
        try
        {
            request.requestResult?.Invoke(status, message);
        }
        catch (Exception exception)
        {
            Error(exception.ToString());
        }
    }

    /// <param name="expireTime">In milliseconds of the client's timer.</param>
    readonly record struct SentRequest(RequestResultDelegate? requestResult, long expireTime);

    /// <summary>A stopwatch on a <see cref="TimeProvider"/>. Changing the provider keeps the time counted so far.</summary>
    sealed class RequestClock
    {
        TimeSpan counted;
        long startedAt;
        bool isRunning;

        public TimeProvider time
        {
            get;
            set
            {
                bool wasRunning = isRunning;
                Stop();
                field = value;
                if (wasRunning) Start();
            }
        } = TimeProvider.System;

        public long ElapsedMilliseconds =>
            (long)(counted + (isRunning ? time.GetElapsedTime(startedAt) : TimeSpan.Zero)).TotalMilliseconds;

        public void Start()
        {
            if (isRunning) return;

            startedAt = time.GetTimestamp();
            isRunning = true;
        }

        public void Stop()
        {
            if (!isRunning) return;

            counted += time.GetElapsedTime(startedAt);
            isRunning = false;
        }

        public void Reset() => (counted, isRunning) = (TimeSpan.Zero, false);
    }
}
