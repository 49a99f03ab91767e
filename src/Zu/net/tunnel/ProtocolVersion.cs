namespace TcpTunnel;

/// <summary>The address family of a tunnel's sockets. Dual is IPv6 that also carries IPv4.</summary>
public enum ProtocolVersion
{
    IPv4 = 0,
    IPv6 = 1,
    Dual = 2,
}
