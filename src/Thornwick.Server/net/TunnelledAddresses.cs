using System.Collections.Concurrent;
using System.Net;

namespace Thornwick.Server;

/// <summary>
/// The clients behind a tunnel. A tunnelled client reaches the server from the tunnel's own socket on this machine, so
/// without this they would all seem to come from one local address, share its limits, and be named by it in the log.
/// </summary>
public sealed class TunnelledAddresses
{
    readonly ConcurrentDictionary<IPEndPoint, IPEndPoint> clients = new();

    /// <summary>Notes the client behind a socket of the tunnel, until what it returns is disposed.</summary>
    public IDisposable Add(EndPoint? tunnelSide, EndPoint? client)
    {
        if (tunnelSide is not IPEndPoint side || client is not IPEndPoint far) return Nothing.one;

        var key = Normalised(side);
        clients[key] = Normalised(far);
        return new Entry(this, key);
    }

    /// <summary>The address of the client that a server sees at that end point, behind a tunnel or not.</summary>
    public IPAddress Of(IPEndPoint seen) => EndPointOf(seen).Address;

    /// <summary>The end point from which the client that a server sees there reached it or its tunnel.</summary>
    public IPEndPoint EndPointOf(IPEndPoint seen) =>
        clients.TryGetValue(Normalised(seen), out var client) ? client : Normalised(seen);

    static IPAddress Normalised(IPAddress address) => address.IsIPv4MappedToIPv6 ? address.MapToIPv4() : address;

    static IPEndPoint Normalised(IPEndPoint endPoint) => new(Normalised(endPoint.Address), endPoint.Port);

    sealed class Entry(TunnelledAddresses owner, IPEndPoint key) : IDisposable
    {
        public void Dispose() => owner.clients.TryRemove(key, out _);
    }

    sealed class Nothing : IDisposable
    {
        public static readonly Nothing one = new();

        public void Dispose()
        {
        }
    }
}
