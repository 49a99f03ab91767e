using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using ZuGameClient;

namespace Thornwick.Scenarios;

/// <summary>
/// How bad a link is. Chances run from 0 to 1; jitter adds up to that much delay, which reorders datagrams.
/// Corruption is the share of the server's datagrams that are garbled: each is one that carries a command of the room
/// (see <see cref="UdpRelay.garbledKinds"/>), a kind not garbled before if one comes soon, with one byte changed in
/// the command's second half, among its values rather than in the ids and headers that are checked already.
/// </summary>
public sealed record LinkQuality(
    double loss = 0, double duplication = 0, int delayInMs = 0, int jitterInMs = 0, double corruption = 0);

/// <summary>
/// Stands between clients and a UDP server on loopback, and mistreats their datagrams by a seeded rule.
/// </summary>
public sealed class UdpRelay : IDisposable
{
    readonly UdpClient front = new(new IPEndPoint(IPAddress.Loopback, 0));

    /// <summary>One socket for each client, by which the server tells them apart.</summary>
    readonly ConcurrentDictionary<IPEndPoint, UdpClient> backs = new();
    readonly IPEndPoint server;
    readonly Random random;
    readonly Dictionary<ServerMessage, int> garbled = [];
    int fromServer;

    /// <summary>
    /// Datagrams from the server since a garble fell due, or -1 while none is due. A due garble waits that long at the
    /// most for a command of a kind that nothing has garbled yet, so that every kind has its turn early on.
    /// </summary>
    int dueFor = -1;

    /// <summary>The owner and the assets of a new object that is to arrive garbled, once.</summary>
    (uint owner, Func<string, bool> isAsset)? spoiled;
    bool wasSpoiled;

    /// <summary>
    /// While set, object events and new objects pass whole: the client asks the room's master for its character once,
    /// by an object event, and is answered by one, and a request, answer or hero garbled on the way is refused where
    /// it lands and never comes again, so that the client waits out its deadline and leaves the room.
    /// </summary>
    volatile bool sparesTheWayToAHero;

    /// <summary>Lets the character that a client asks for reach it whole, until <see cref="GarbleAll"/>.</summary>
    public void SpareTheWayToAHero() => sparesTheWayToAHero = true;

    public void GarbleAll() => sparesTheWayToAHero = false;

    public UdpRelay(int serverPort, LinkQuality quality, int seed)
    {
        server = new IPEndPoint(IPAddress.Loopback, serverPort);
        random = new Random(seed);
        this.quality = quality;
        _ = Listen(front, datagram => Pass(datagram.Buffer, BackFor(datagram.RemoteEndPoint), server));
    }

    /// <summary>What the room tells a client that becomes state: properties, events, calls and new objects.</summary>
    public static IReadOnlySet<ServerMessage> garbledKinds { get; } = new HashSet<ServerMessage>
    {
        ServerMessage.Registered, ServerMessage.PlayerJoined, ServerMessage.JoinStarted, ServerMessage.Event,
        ServerMessage.Instantiate, ServerMessage.Rpc, ServerMessage.GamePropertyChanged,
        ServerMessage.ChannelPropertyChanged, ServerMessage.PlayerPropertyChanged, ServerMessage.ObjectEvent,
    };

    /// <summary>How many of the server's datagrams were garbled, of how many, and what they carried.</summary>
    public string report
    {
        get
        {
            lock (random)
            {
                var kinds = garbled.OrderByDescending(each => each.Value).Select(each => $"{each.Value} {each.Key}");
                return $"garbled {garbled.Values.Sum()} of {fromServer} datagrams from the room: "
                    + string.Join(", ", kinds) + (wasSpoiled ? "; and the asset of its own hero" : "");
            }
        }
    }

    /// <summary>Where clients connect.</summary>
    public int port => ((IPEndPoint)front.Client.LocalEndPoint!).Port;

    /// <summary>May be changed at any time; a loss of 1 cuts the link.</summary>
    public LinkQuality quality { get; set; }

    public void Dispose()
    {
        front.Dispose();
        foreach (var back in backs.Values) back.Dispose();
    }

    static async Task Listen(UdpClient socket, Action<UdpReceiveResult> handle)
    {
        while (true)
        {
            try
            {
                handle(await socket.ReceiveAsync().ConfigureAwait(false));
            }
            catch (SocketException exception) when (exception.SocketErrorCode == SocketError.ConnectionReset)
            {
                // Some systems report here that an earlier datagram found nobody listening.
            }
            catch (Exception exception) when (exception is SocketException or ObjectDisposedException)
            {
                return;
            }
        }
    }

    static async Task SendLater(byte[] datagram, UdpClient through, IPEndPoint to, int delayInMs)
    {
        await Task.Delay(delayInMs).ConfigureAwait(false);
        try
        {
            through.Send(datagram, to);
        }
        catch (Exception exception) when (exception is SocketException or ObjectDisposedException)
        {
            // One more lost datagram.
        }
    }

    UdpClient BackFor(IPEndPoint client) => backs.GetOrAdd(client, key =>
    {
        var back = new UdpClient(new IPEndPoint(IPAddress.Loopback, 0));
        _ = Listen(back, datagram => Pass(datagram.Buffer, front, key, isFromServer: true));
        return back;
    });

    /// <summary>Garbles the asset's name in the next new object of this owner whose asset passes the test.</summary>
    public void SpoilNewObject(uint owner, Func<string, bool> isAsset)
    {
        lock (random) spoiled = (owner, isAsset);
    }

    /// <summary>
    /// Reads a new object's asset and owner, which come before anything that is not whole bytes: its id and channel,
    /// the asset's name, then its place and turn in seven floats.
    /// </summary>
    static bool TryReadNewObject(
        byte[] datagram, int start, int length, out int assetAt, out string asset, out uint owner)
    {
        const int PoseLength = 7 * sizeof(float);

        int at = start + 1, end = start + length;
        (assetAt, asset, owner) = (0, "", 0);
        if (!TryReadVarUInt(out _) || !TryReadVarUInt(out _) || !TryReadVarUInt(out _)
            || !TryReadVarUInt(out uint assetLength) || at + assetLength + PoseLength > end) return false;

        (assetAt, asset) = (at, System.Text.Encoding.UTF8.GetString(datagram, at, (int)assetLength));
        at += (int)assetLength + PoseLength;
        return assetLength > 0 && TryReadVarUInt(out owner);

        bool TryReadVarUInt(out uint value)
        {
            value = 0;
            for (int shift = 0; shift < 35 && at < end; shift += 7)
            {
                byte group = datagram[at++];
                value |= (uint)(group & 0x7F) << shift;
                if (group < 0x80) return true;
            }

            return false;
        }
    }

    /// <summary>
    /// Where the commands of the room lie in a datagram of the transport: one packet, or several merged. A packet of a
    /// channel starts with its kind, a sequence number and the channel, and holds one message or more, each with its
    /// length before it; a message starts with its type. Fragments are left out, as are messages that may be lost.
    /// </summary>
    static List<(int start, int length, ServerMessage kind)> CommandsIn(byte[] datagram)
    {
        const byte KindBits = 0x1F, Fragmented = 0x80, Channeled = 2, Merged = 13, ChannelAt = 3, HeaderLength = 4;
        const int ReliableOrdered = 2, DeliveryKinds = 4;

        List<(int start, int length, ServerMessage kind)> commands = [];
        var packets = (datagram[0] & KindBits) == Merged ? Parts(1, datagram.Length) : [(0, datagram.Length)];
        foreach (var (start, length) in packets)
        {
            if (length <= HeaderLength || (datagram[start] & (KindBits | Fragmented)) != Channeled
                || datagram[start + ChannelAt] % DeliveryKinds != ReliableOrdered) continue;

            foreach (var (at, size) in Parts(start + HeaderLength, start + length))
            {
                var kind = (ServerMessage)datagram[at];
                if (size > 1 && garbledKinds.Contains(kind)) commands.Add((at, size, kind));
            }
        }

        return commands;

        // Pieces with their lengths before them, as far as they fit.
        List<(int start, int length)> Parts(int from, int end)
        {
            List<(int start, int length)> parts = [];
            for (int at = from; at + 2 <= end;)
            {
                int length = datagram[at] | datagram[at + 1] << 8;
                if (at + 2 + length > end) break;

                parts.Add((at + 2, length));
                at += 2 + length;
            }

            return parts;
        }
    }

    void Pass(byte[] datagram, UdpClient through, IPEndPoint to, bool isFromServer = false)
    {
        lock (random)
        {
            if (random.NextDouble() < quality.loss) return;

            if (isFromServer && datagram.Length > 0) datagram = Garble(datagram);

            for (int copies = random.NextDouble() < quality.duplication ? 2 : 1; copies > 0; copies--)
                _ = SendLater(datagram, through, to, quality.delayInMs + random.Next(quality.jitterInMs + 1));
        }
    }

    byte[] Garble(byte[] datagram)
    {
        const int FreshKindWait = 50;

        fromServer++;
        if (dueFor < 0 && random.NextDouble() < quality.corruption) dueFor = 0;
        if (dueFor < 0 && spoiled == null) return datagram;

        var commands = CommandsIn(datagram);
        if (spoiled is { } wanted)
        {
            foreach (var (at, size, type) in commands)
            {
                if (type != ServerMessage.Instantiate || !TryReadNewObject(datagram, at, size, out int assetAt,
                        out string asset, out uint owner) || owner != wanted.owner || !wanted.isAsset(asset)) continue;

                datagram = (byte[])datagram.Clone();
                datagram[assetAt] ^= (byte)random.Next(1, 256);
                (spoiled, wasSpoiled) = (null, true);
                return datagram;
            }
        }

        if (dueFor < 0) return datagram;

        if (sparesTheWayToAHero)
            commands = commands.FindAll(each => each.kind is not (ServerMessage.ObjectEvent or ServerMessage.Instantiate));
        var fresh = commands.FindAll(each => !garbled.ContainsKey(each.kind));
        if (fresh.Count > 0) commands = fresh;
        else if (dueFor++ < FreshKindWait) return datagram;
        if (commands.Count == 0) return datagram;

        var (start, length, kind) = commands[random.Next(commands.Count)];
        datagram = (byte[])datagram.Clone();
        datagram[start + length / 2 + random.Next(length - length / 2)] ^= (byte)random.Next(1, 256);
        garbled[kind] = garbled.GetValueOrDefault(kind) + 1;
        dueFor = -1;
        return datagram;
    }
}
