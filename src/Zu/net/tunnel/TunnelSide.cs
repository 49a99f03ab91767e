using System.Net.Sockets;
using ZuNet;

namespace TcpTunnel;

/// <summary>What the TCP side and the UDP side of a tunnel share: a status that any thread may move on.</summary>
public abstract class TunnelSide
{
    const int LingerSeconds = 2;

    volatile PeerStatus m_status;

    public PeerStatus status => m_status;

    /// <summary>Asks the side's thread to wind down.</summary>
    public void Stop()
    {
        if (!Move(PeerStatus.Starting, PeerStatus.ShutdownRequested))
            Move(PeerStatus.Running, PeerStatus.ShutdownRequested);
    }

    /// <summary>A plain line on the standard output, as the tunnel's lines are of no level.</summary>
    protected static void Info(string text) => Console.Out.WriteLine(text);

    /// <inheritdoc cref="Info"/>
    protected static void Error(string text) => Console.Out.WriteLine(text);

    protected static Socket CreateSocket(ProtocolVersion version, SocketType type, ProtocolType protocol) =>
        version == ProtocolVersion.IPv4
            ? new Socket(AddressFamily.InterNetwork, type, protocol)
            : new Socket(AddressFamily.InterNetworkV6, type, protocol) { DualMode = version == ProtocolVersion.Dual };

    /// <summary>False, and no change, when the status is not the expected one.</summary>
    protected bool Move(PeerStatus from, PeerStatus to) => Interlocked.CompareExchange(ref m_status, to, from) == from;

    protected void Close(Socket socket)
    {
        try
        {
            socket.Shutdown(SocketShutdown.Receive);
        }
        catch (Exception exception)
        {
            Error("Socket.Shutdown exception: " + exception.Message);
        }

        try
        {
            socket.Close(LingerSeconds);
        }
        catch (Exception exception)
        {
            Error("Socket.Close exception: " + exception.Message);
        }

        m_status = PeerStatus.NotRunning;
    }
}
