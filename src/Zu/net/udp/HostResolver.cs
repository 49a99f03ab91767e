using System.Net;
using System.Net.Sockets;

namespace ZuNet;

/// <summary>Turns a host name or a literal address into an address.</summary>
public static class HostResolver
{
    /// <summary>Prefers IPv4. Blocks while a name is looked up, and throws when it is unknown.</summary>
    public static IPAddress Resolve(string host, bool allowIPv6 = true)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(host);
        var addresses = IPAddress.TryParse(host, out var literal) ? [literal] : Dns.GetHostAddresses(host);
        return Array.Find(addresses, address => address.AddressFamily == AddressFamily.InterNetwork)
            ?? (allowIPv6 ? addresses.FirstOrDefault() : null)
            ?? throw new SocketException((int)SocketError.HostNotFound);
    }
}
