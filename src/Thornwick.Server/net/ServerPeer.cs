using System.Collections.Concurrent;
using System.Net;
using ZuNet;
using ZuUtility;

namespace Thornwick.Server;

/// <summary>
/// The server's half of the request and response framing. Handlers, events and posted work all run on the peer's
/// one thread, so they need no locks; nothing that a client sends can end that thread. A connection's messages are
/// handled in the order they came, also when a request's answer waits for work done elsewhere.
/// </summary>
public sealed class ServerPeer : IDisposable
{
    static readonly TimeSpan tickInterval = TimeSpan.FromMilliseconds(15);

    readonly UdpServerEnd socket;
    readonly Thread thread;
    readonly Dictionary<uint, Route> requestRoutes = [];
    readonly Dictionary<uint, Action<UdpConnection, IncomingMessage>> messageRoutes = [];
    readonly ConcurrentQueue<Action> posted = new();

    /// <summary>The messages of each connection whose request is being worked on elsewhere.</summary>
    readonly Dictionary<UdpConnection, Queue<IncomingMessage>> waiting = [];

    readonly OccasionalLog floods = new(TimeProvider.System);
    readonly PeerWarnings warnings, notes;
    readonly TunnelledAddresses? tunnelled;
    volatile bool isDisposed;

    /// <summary>Binds at once; port 0 takes any free one, and a taken one throws <see cref="IOException"/>.</summary>
    /// <param name="refusalOf">Judges a client's approval message on a network thread; null admits it.</param>
    /// <param name="tunnelled">
    /// The clients that come through a tunnel, each of which counts against its own address and is named by it.
    /// </param>
    public ServerPeer(
        UdpConfig config,
        IPAddress address,
        int port,
        Func<NetBuffer, string?>? refusalOf = null,
        TunnelledAddresses? tunnelled = null)
    {
        this.tunnelled = tunnelled;
        warnings = new PeerWarnings(TimeProvider.System, ClientOf);
        notes = new PeerWarnings(TimeProvider.System, ClientOf, level: LogLevel.Info);
        socket = new UdpServerEnd(config, refusalOf, tunnelled == null ? null : tunnelled.Of);
        socket.Listen(address, port);
        thread = new Thread(Run) { IsBackground = true, Name = config.appIdentifier };
    }

    public event Action<UdpConnection>? connected;

    /// <summary>Raised once for each connection, whichever end closed it.</summary>
    public event Action<UdpConnection>? disconnected;

    /// <summary>Raised after each batch of messages, and at least every few hundredths of a second.</summary>
    public event Action? ticked;

    public int port => socket.port;

    /// <summary>Clients let in and not heard from since.</summary>
    public int pendingHandshakes => socket.pendingHandshakes;

    /// <summary>Seconds since the peer was created: the clock that clients read as the server's.</summary>
    public double time => socket.time;

    /// <summary>A longer message is refused unread.</summary>
    public int largestMessageBytes { get; init; } = 64 * 1024;

    /// <summary>A connection that sends more while its request is being worked on is disconnected.</summary>
    public int mostWaitingMessages { get; init; } = 64;

    /// <param name="writeError">The payload of the error that answers a request whose handler threw.</param>
    public void OnRequest(uint type, Action<Request> handle, Action<NetBuffer>? writeError = null) =>
        requestRoutes.Add(type, new Route(handle, writeError));

    /// <summary>Handles one-way messages, which stand just after their type.</summary>
    public void OnMessage(uint type, Action<UdpConnection, IncomingMessage> handle) => messageRoutes.Add(type, handle);

    /// <summary>Begins to serve. Register every handler first.</summary>
    public void Start() => thread.Start();

    /// <summary>
    /// Logs what a client did wrong, in a few lines per connection however often it does it. Any thread may call this.
    /// </summary>
    public void Warn(UdpConnection client, string message) => warnings.Warn(client, message);

    /// <summary>
    /// Logs what a client did, as <see cref="Warn"/> does at the level of information: an honest client may ask for it
    /// as often as it likes, so one line for each would fill the log.
    /// </summary>
    public void Note(UdpConnection client, string message) => notes.Warn(client, message);

    /// <summary>Where the client is, behind a tunnel or not: what to call it in the log.</summary>
    public IPEndPoint ClientOf(UdpConnection client) =>
        tunnelled?.EndPointOf(client.remoteEndPoint) ?? client.remoteEndPoint;

    /// <summary>Runs the work on the peer's thread, from any other.</summary>
    public void Post(Action work) => posted.Enqueue(work);

    public void Dispose()
    {
        isDisposed = true;
        if (thread.IsAlive && thread != Thread.CurrentThread) thread.Join();
        socket.Shutdown("Server shutdown");
    }

    void Run()
    {
        while (!isDisposed)
        {
            socket.WaitForMessage(tickInterval);
            while (posted.TryDequeue(out var work)) Log.Guard(work);
            while (!isDisposed && socket.TryRead(out var message)) Handle(message);

            if (ticked != null) Log.Guard(ticked);
        }
    }

    /// <summary>
    /// Handles one message as if it had been read from the socket, and recycles it. Use it only on the peer's thread.
    /// </summary>
    internal void Handle(IncomingMessage message)
    {
        if (message.sender is { } sender && waiting.TryGetValue(sender, out var queue))
        {
            Wait(sender, queue, message);
            return;
        }

        Process(message);
        socket.Recycle(message);
    }

    void Wait(UdpConnection sender, Queue<IncomingMessage> queue, IncomingMessage message)
    {
        // The news of its end always waits, so that it comes after the answer.
        if (queue.Count < mostWaitingMessages || message.kind != MessageKind.Data)
        {
            queue.Enqueue(message);
            return;
        }

        socket.Recycle(message);
        floods.Warn($"{ClientOf(sender)} was disconnected for sending more than {mostWaitingMessages} messages "
            + "while a request of theirs was worked on");
        sender.Disconnect("Too many requests");
    }

    void Process(IncomingMessage message)
    {
        if (message.sender is not { } sender) return;

        try
        {
            if (message.kind == MessageKind.Data) Dispatch(sender, message);
            else if (message.kind == MessageKind.Status) Report(sender, (LinkStatus)message.ReadByte());
        }
        catch (InvalidDataException exception)
        {
            Warn(sender, $"Bad message from {ClientOf(sender)}: {exception.Message}");
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
        }
    }

    void Report(UdpConnection sender, LinkStatus status)
    {
        if (status == LinkStatus.Connected)
        {
            connected?.Invoke(sender);
            return;
        }

        try
        {
            disconnected?.Invoke(sender);
        }
        finally
        {
            warnings.Ended(sender);
            notes.Ended(sender);
        }
    }

    void Dispatch(UdpConnection sender, IncomingMessage message)
    {
        uint type = message.ReadVarUInt32();
        if (messageRoutes.TryGetValue(type, out var handle))
        {
            CheckSize(message);
            handle(sender, message);
            return;
        }

        var request = new Request(sender, type, message.ReadVarUInt32(), message);
        var route = requestRoutes.GetValueOrDefault(type);
        try
        {
            CheckSize(message);
            if (route == null) throw new InvalidDataException($"Unknown message type {type}");
            route.handle(request);
        }
        finally
        {
            if (request.deferred is { } work) Defer(sender, request, route!, work);
            else if (!request.isAnswered) request.Answer(ResponseStatus.Error, route?.writeError);
        }
    }

    void Defer(UdpConnection sender, Request request, Route route, Task<Action> work)
    {
        waiting[sender] = new Queue<IncomingMessage>();
        work.ContinueWith(done => Post(() => Finish(sender, request, route, done)), TaskScheduler.Default);
    }

    /// <summary>Answers the request that held the connection up, and then handles what waited behind it.</summary>
    void Finish(UdpConnection sender, Request request, Route route, Task<Action> work)
    {
        try
        {
            work.GetAwaiter().GetResult()();
        }
        catch (InvalidDataException exception)
        {
            Warn(sender, $"Bad message from {ClientOf(sender)}: {exception.Message}");
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
        }
        finally
        {
            if (!request.isAnswered) request.Answer(ResponseStatus.Error, route.writeError);
        }

        if (!waiting.Remove(sender, out var queue)) return;

        // A message that defers again makes the rest wait once more, in the same order. Once the connection has
        // ended, what it asked for is no longer done: nobody would hear the answers.
        while (queue.TryDequeue(out var message))
        {
            if (message.kind == MessageKind.Data && sender.status == LinkStatus.Disconnected) socket.Recycle(message);
            else Handle(message);
        }
    }

    void CheckSize(NetBuffer message)
    {
        if (message.lengthBytes > largestMessageBytes)
            throw new InvalidDataException($"A message of {message.lengthBytes} bytes is too long");
    }

    /// <summary>Every type that a handler has been registered for.</summary>
    internal IEnumerable<uint> routedTypes => requestRoutes.Keys.Concat(messageRoutes.Keys);

    sealed record Route(Action<Request> handle, Action<NetBuffer>? writeError);
}
