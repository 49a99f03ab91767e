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

    public static BackEndPorts standard => new(18_750);

    public int master => content + 1;

    public int masterTunnel => content + 2;

    public int rooms => content + 3;

    public int roomsTunnel => content + 4;

    /// <summary>The standard ports when all five are free, so that others join without being told a number.</summary>
    public static BackEndPorts StandardOrFree() => standard.AreFree() ? standard : Free();

    /// <summary>Five ports from a range above <see cref="standard"/>, so that tests never take those.</summary>
    [SuppressMessage("ApiDesign", "RS0030", Justification = "Two processes at once must not draw the same ports.")]
    public static BackEndPorts Free()
    {
        while (true)
        {
            int first = Random.Shared.Next(LowestFree / Count, HighestFree / Count) * Count;
            if (new BackEndPorts(first).AreFree()) return new(first);
        }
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
