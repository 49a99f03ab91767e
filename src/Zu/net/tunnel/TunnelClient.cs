using System.Net;
using System.Net.Sockets;
using ZuNet;

namespace TcpTunnel;

/// <summary>Carries the datagrams of a local UDP port over one TCP connection, for networks that block UDP.</summary>
public sealed class TunnelClient
{
    TunnelPeer? m_tunnelPeer;

    public PeerStatus status => m_tunnelPeer?.status ?? PeerStatus.NotRunning;

    public int udpListenPort => m_tunnelPeer?.udpListenPort ?? 0;

    /// <summary>
    /// False when running already, or when the sockets cannot be set up. It connects in the background.
    /// </summary>
    public bool Start(
        string tunnelAddress, int tunnelTcpPort, int udpPort, ProtocolVersion protocolVersion, int udpBufferSize)
    {
        if (status != PeerStatus.NotRunning) return false;

        m_tunnelPeer = null;
        try
        {
            bool isIPv6 = protocolVersion != ProtocolVersion.IPv4;
            var address = HostResolver.Resolve(tunnelAddress, isIPv6);
            var server = new IPEndPoint(isIPv6 ? address.MapToIPv6() : address, tunnelTcpPort);
            m_tunnelPeer = new TunnelPeer(udpPort, udpBufferSize, server, protocolVersion);
            return true;
        }
        catch (Exception)
        {
            // Whatever fails on the way, the caller connects directly instead.
            return false;
        }
    }

    /// <summary>A peer that is winding down already is kept, so that a new start waits until it has ended.</summary>
    public void Stop()
    {
        if (m_tunnelPeer is not { status: PeerStatus.Starting or PeerStatus.Running } peer) return;

        peer.Stop();
        m_tunnelPeer = null;
    }
}
