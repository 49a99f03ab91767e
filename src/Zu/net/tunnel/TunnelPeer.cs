using System.Net;
using System.Net.Sockets;
using ZuNet;

namespace TcpTunnel;

/// <summary>The tunnel's TCP side. Whichever side stops or fails takes the other down with it.</summary>
public sealed class TunnelPeer : TunnelSide
{
    const int IdleMilliseconds = 10;

    readonly Socket m_socket;
    readonly UdpPeer m_udpPeer;
    readonly byte[] m_receivedPacket;
    readonly Action? m_onStarted;
    readonly Action? m_onStopped;

    public TunnelPeer(int udpListenPort, int udpBufferSize, IPEndPoint server, ProtocolVersion protocolVersion,
        Action? onStarted = null, Action? onStopped = null)
    {
        m_onStarted = onStarted;
        m_onStopped = onStopped;
        m_receivedPacket = new byte[udpBufferSize];
        Move(PeerStatus.NotRunning, PeerStatus.Starting);

        m_socket = CreateSocket(protocolVersion, SocketType.Stream, ProtocolType.Tcp);
        m_socket.NoDelay = true;
        m_udpPeer = new UdpPeer(udpBufferSize);
        if (!m_udpPeer.Start(udpListenPort, protocolVersion))
        {
            m_socket.Dispose();
            throw new IOException("Failed to create tunnel peer");
        }

        new Thread(() => Run(server)) { IsBackground = true, Name = "Tunnel TCP" }.Start();
    }

    public int udpListenPort => m_udpPeer.listenPort;

    void Run(IPEndPoint server)
    {
        try
        {
            if (Move(PeerStatus.Starting, PeerStatus.Running)) Carry(server);
        }
        catch (Exception)
        {
            // A refused connect or a broken connection: the client on top reports the loss.
        }

        Stop();
        Info("Tunnel peer shutdown");
        m_udpPeer.Stop();
        Close(m_socket);
        m_onStopped?.Invoke();
        Info("Tunnel peer network thread ended");
    }

    void Carry(IPEndPoint server)
    {
        try
        {
            m_socket.Connect(server);
        }
        catch (SocketException)
        {
            // The loop below then ends at once, and the started and stopped hooks still run as a pair.
            Stop();
            m_onStarted?.Invoke();
            return;
        }

        using var stream = new NetworkStream(m_socket);
        m_onStarted?.Invoke();
        _ = ReceiveAsync(stream);

        while (status == PeerStatus.Running && m_udpPeer.status == PeerStatus.Running && m_socket.Connected)
        {
            while (m_socket.Connected && m_udpPeer.ReadPacket(out var packet))
            {
                TunnelFrames.WriteAsync(stream, packet.buffer.AsMemory(0, packet.bufferSize)).Wait();
                packet.Recycle();
            }

            Thread.Sleep(IdleMilliseconds);
        }
    }

    async Task ReceiveAsync(Stream stream)
    {
        try
        {
            while (true)
            {
                int size = await TunnelFrames.ReadAsync(stream, m_receivedPacket).ConfigureAwait(false);
                m_udpPeer.SendPacket(m_receivedPacket, size);
            }
        }
        catch (Exception)
        {
            // The end of the stream, an impossible header or a broken connection.
            Stop();
        }
    }
}
