using ZuNet;

namespace Thornwick.Server;

/// <summary>
/// How much one client may hold or ask of the back end. The defaults lie far beyond what a player does; the file
/// <see cref="FileName"/> in the data folder may change any of them.
/// </summary>
public sealed class ServerLimits
{
    public const string FileName = "limits.json";

    /// <summary>
    /// Open connections of each TCP listener. Together they stay well below the process's open files, of which the
    /// server takes all that the hard limit allows as it starts: so 4096 where the hard limit is an ordinary 1048576,
    /// and 102 where it is 1024. Only that many connections being answered at once keep a newcomer out.
    /// </summary>
    public int connectionsPerListener = Math.Clamp(OpenFiles.limit / 10, 16, 4096);

    /// <summary>
    /// Open connections of each listener from one address: of a TCP listener, and of a UDP server, where a tunnel's
    /// clients count against the address that reached the tunnel.
    /// </summary>
    public int connectionsPerAddress = 64;

    /// <summary>
    /// A TCP connection that has not sent a whole request, or a tunnel's first datagram, within so long of opening or
    /// of its last answer is closed.
    /// </summary>
    public double requestSeconds = 5;

    /// <summary>A tunnel whose client has sent no datagram for so long is closed; a live one pings every second.</summary>
    public double tunnelIdleSeconds = 30;

    /// <summary>UDP clients of one server, from one address, that have been let in but not yet answered.</summary>
    public int handshakesPerAddress = 16;

    /// <summary>UDP clients of one server that have been let in but not yet answered, from all addresses.</summary>
    public int handshakes = 1024;

    /// <summary>A UDP client that has not answered within so long of being let in is dropped.</summary>
    public double handshakeSeconds = 5;

    /// <summary>Passwords hashed at once, each on a thread of its own.</summary>
    public int hashThreads = Math.Clamp(Environment.ProcessorCount / 4, 1, 4);

    /// <summary>Password logins to one name from one address that go unchecked before they are slowed down.</summary>
    public int freeLoginAttempts = 5;

    /// <summary>
    /// Unslowed password logins to one name from all addresses, before every login to it is slowed down: many
    /// addresses that guess together.
    /// </summary>
    public int freeLoginAttemptsPerAccount = 100;

    /// <summary>
    /// Unslowed password logins from one address to all names, before every login from it is slowed down.
    /// </summary>
    public int freeLoginAttemptsPerAddress = 100;

    /// <summary>The wait before the first slowed login; it doubles with each further attempt, up to the longest.</summary>
    public double loginDelaySeconds = 0.5;

    public double longestLoginDelaySeconds = 8;

    /// <summary>Failed logins are forgotten after so long without another.</summary>
    public double loginMemorySeconds = 15 * 60;

    /// <summary>
    /// Names that one address may begin to be counted for while it goes on trying new ones; a further name from it
    /// waits the longest, uncounted. Many players behind one address rarely try so many names in a quarter of an hour.
    /// </summary>
    public int loginNamesPerAddress = 500;

    /// <summary>
    /// Entries that the login counts hold in all, about 100 bytes each and the name's length. When they are full, counts
    /// of one are dropped; failing room even so, any name new to its address waits the longest, uncounted, until old
    /// entries are forgotten. What has been tried more than once keeps its count.
    /// </summary>
    public int loginEntries = 100_000;

    public int registrationsPerConnection = 5;

    /// <summary>
    /// Accounts or conversions from one address in an hour, on all its connections, beyond which each further one
    /// waits its turn: one in each such share of an hour, 18 s for the default. A question answered with a name, an
    /// address or a nickname that is taken counts as one.
    /// </summary>
    public int registrationsPerAddressPerHour = 200;

    public int feedbackPerAccountPerHour = 10;

    public int feedbackPerAddressPerHour = 30;

    public int longestFeedbackTitle = 256;

    public int longestFeedbackContent = 4000;

    /// <summary>
    /// The least time that a fighting stage takes from being entered to its win, both by the server's clock and by the
    /// game's own count that the win reports, whatever its content: a practised player needs well over a minute and a
    /// half for the quickest stage, the Gatehouse.
    /// </summary>
    public double shortestStageSeconds = 30;

    /// <summary>
    /// The share of a stage's least win, what its flow makes every winner wait through however strong the party,
    /// below which a win is not paid, if that is longer than <see cref="shortestStageSeconds"/>. A little under the
    /// whole, since the game counts those waits in frames and its clock may run a little ahead of the server's.
    /// </summary>
    public double leastWinShare = 0.9;

    /// <summary>
    /// Messages that wait behind a request that is being worked on elsewhere. A client that sends more is
    /// disconnected.
    /// </summary>
    public int waitingMessagesPerConnection = 64;

    /// <summary>Gives a server's UDP settings the bounds on its handshakes.</summary>
    public UdpConfig BoundHandshakes(UdpConfig config)
    {
        config.mostHandshakesPerAddress = handshakesPerAddress;
        config.mostConnectionsPerAddress = connectionsPerAddress;
        config.mostHandshakes = handshakes;
        config.handshakeTimeout = (float)handshakeSeconds;
        return config;
    }

    public TimeSpan ShortestPlayOf(StageDesign stage) =>
        TimeSpan.FromSeconds(Math.Max(shortestStageSeconds, leastWinShare * stage.leastWinSeconds));

    /// <summary>The defaults, changed by the data folder's file if it has one.</summary>
    /// <exception cref="IOException">The file cannot be read, or is malformed.</exception>
    public static ServerLimits In(string dataFolder)
    {
        var limits = new ServerLimits();
        string path = Path.Combine(dataFolder, FileName);
        try
        {
            if (File.Exists(path)) FieldJson.Overwrite(File.ReadAllText(path), limits);
        }
        catch (System.Text.Json.JsonException exception)
        {
            throw new IOException($"{path} is malformed: {exception.Message}", exception);
        }

        return limits;
    }
}
