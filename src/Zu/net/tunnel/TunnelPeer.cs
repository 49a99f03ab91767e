using System.Net;
using System.Net.Sockets;
using ZuNet;
using ZuUtility;

namespace TcpTunnel;

/// <summary>The tunnel's TCP side. Whichever side stops or fails takes the other down with it.</summary>
public sealed class TunnelPeer : TunnelSide
{
    const int IdleMilliseconds = 10, HeaderBytes = sizeof(int), Spare = 32;

    readonly Socket m_socket;
    readonly UdpPeer m_udpPeer;
    readonly int m_datagramSize;

    /// <summary>What came over TCP and is not yet cut into frames. Only the one receive under way touches it.</summary>
    readonly NetBuffer m_buffer;

    readonly byte[] m_receiveBuffer;
    readonly byte[] m_receivedPacket;
    readonly Action? m_onStarted;
    readonly Action? m_onStopped;

    /// <summary>The length of the frame being cut, kept while its bytes are still on their way.</summary>
    int m_receivedPacketSize;

    public TunnelPeer(int udpListenPort, int udpBufferSize, IPEndPoint server, ProtocolVersion protocolVersion,
        Action? onStarted = null, Action? onStopped = null)
    {
        m_onStarted = onStarted;
        m_onStopped = onStopped;
        m_datagramSize = udpBufferSize;
        m_buffer = NetBufferPool.CreateNetBuffer(udpBufferSize + Spare);
        m_receiveBuffer = new byte[udpBufferSize + Spare];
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
        // A stop that came while starting holds: the thread does not take the tunnel back to running.
        if (Move(PeerStatus.Starting, PeerStatus.Running))
        {
            try
            {
                m_socket.Connect(server);
            }
            catch (Exception)
            {
                Stop();
            }

            try
            {
                m_onStarted?.Invoke();
                _ = ReceiveAsync();
                Carry();
            }
            catch (Exception)
            {
                Stop();
            }
        }

        Info("Tunnel peer shutdown");
        m_udpPeer.Stop();
        Close(m_socket);
        m_onStopped?.Invoke();
        Info("Tunnel peer network thread ended");
    }

    void Carry()
    {
        while (status == PeerStatus.Running && m_udpPeer.status == PeerStatus.Running && m_socket.Connected)
        {
            while (m_socket.Connected && m_udpPeer.ReadPacket(out var packet))
            {
                var frame = NetBufferPool.CreateNetBuffer(m_datagramSize);
                frame.Write(packet.bufferSize);
                frame.WriteRaw(packet.bytes);
                m_socket.Send(frame.data, 0, frame.lengthBytes, SocketFlags.None);
                NetBufferPool.Recycle(frame);
                packet.Recycle();
            }

            Thread.Sleep(IdleMilliseconds);
        }
    }

    async Task ReceiveAsync()
    {
        try
        {
            int received;
            while ((received = await m_socket.ReceiveAsync(m_receiveBuffer, SocketFlags.None)
                .ConfigureAwait(false)) > 0)
            {
                m_buffer.WriteRaw(m_receiveBuffer.AsSpan(0, received));
                while (CutFrame()) m_udpPeer.SendPacket(m_receivedPacket, m_receivedPacketSize);
            }
        }
        catch (Exception)
        {
            // A broken connection or an impossible header; the end of the stream comes here too.
        }

        Stop();
    }

    /// <summary>True when a whole frame has been taken from the front of what was received.</summary>
    bool CutFrame()
    {
        if (m_buffer.lengthBytes <= HeaderBytes) return false;

        if (m_buffer.position == 0)
        {
            m_receivedPacketSize = m_buffer.ReadInt32();

            // Checked before the frame's bytes are waited for, which would let the buffer grow without end.
            if (m_receivedPacketSize < 0 || m_receivedPacketSize > m_receivedPacket.Length)
                throw new IOException($"A tunnel frame of {m_receivedPacketSize} bytes");
        }

        int frameBytes = m_receivedPacketSize + HeaderBytes;
        if (m_buffer.lengthBytes < frameBytes) return false;

        m_buffer.ReadRaw(m_receivedPacket.AsSpan(0, m_receivedPacketSize));
        int rest = m_buffer.lengthBytes - frameBytes;
        Buffer.BlockCopy(m_buffer.data, frameBytes, m_buffer.data, 0, rest);
        m_buffer.position = 0;
        m_buffer.lengthBits = rest * 8;
        return true;
    }
}
