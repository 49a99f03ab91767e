using System.Diagnostics.CodeAnalysis;
using System.Net;
using System.Net.Sockets;

namespace Thornwick.Server;

/// <summary>A back end's ports follow one another, so that one number names them all, across restarts too.</summary>
public readonly record struct BackEndPorts(int content)
{
    const int Count = 5;

    /// <summary>Below the range from which systems pick the ports of outgoing connections.</summary>
    const int LowestFree = 20_000, HighestFree = 32_000;

    const int RandomTries = 64;

    public static BackEndPorts standard => new(18_750);

    public int master => content + 1;

    public int masterTunnel => content + 2;

    public int rooms => content + 3;

    public int roomsTunnel => content + 4;

    /// <summary>The standard ports when all five are free, so that others join without being told a number.</summary>
    public static BackEndPorts StandardOrFree() => standard.AreFree() ? standard : Free();

    /// <summary>Five ports from a range above <see cref="standard"/>, so that tests never take those.</summary>
    /// <exception cref="IOException">No block of five in the range is free.</exception>
    public static BackEndPorts Free() => Free(LowestFree, HighestFree);

    /// <summary>
    /// Draws blocks at random, so that two processes at once seldom try the same, and then tries every block in
    /// turn, so that a range with no free block ends in an error rather than a search without end.
    /// </summary>
    [SuppressMessage("ApiDesign", "RS0030", Justification = "Two processes at once must not draw the same ports.")]
    internal static BackEndPorts Free(int lowest, int highest)
    {
        int firstBlock = (lowest + Count - 1) / Count, blocks = highest / Count - firstBlock;
        if (blocks <= 0) throw new IOException($"There is no block of {Count} ports between {lowest} and {highest}");

        for (int i = 0; i < Math.Min(blocks, RandomTries); i++)
        {
            var drawn = new BackEndPorts((firstBlock + Random.Shared.Next(blocks)) * Count);
            if (drawn.AreFree()) return drawn;
        }

        int start = Random.Shared.Next(blocks);
        for (int i = 0; i < blocks; i++)
        {
            var next = new BackEndPorts((firstBlock + (start + i) % blocks) * Count);
            if (next.AreFree()) return next;
        }

        throw new IOException($"No {Count} ports in a row are free between {lowest} and {highest}");
    }

    public bool AreFree() => Enumerable.Range(content, Count).All(IsFree);

    static bool IsFree(int port) => IsFree(port, SocketType.Stream) && IsFree(port, SocketType.Dgram);

    static bool IsFree(int port, SocketType type)
    {
        using var socket = new Socket(AddressFamily.InterNetwork, type, ProtocolType.Unspecified);
        try
        {
            socket.Bind(new IPEndPoint(IPAddress.Loopback, port));
            return true;
        }
        catch (SocketException)
        {
            return false;
        }
    }
}
