using System.Net;
using System.Net.Sockets;
using ZuNet;

namespace TcpTunnel;

/// <summary>The tunnel's local side: a UDP socket that serves the first program on this device to talk to it.</summary>
public sealed class UdpPeer(int bufferSize) : TunnelSide
{
    const int PollMicroseconds = 1000;

    /// <summary>From the local program, for the TCP side. Locked on itself, as is the other queue.</summary>
    readonly Queue<TunnelBuffer> m_receivedBuffers = new(8);

    /// <summary>From the TCP side, for the local program.</summary>
    readonly Queue<TunnelBuffer> m_queuedBuffers = new(8);
    readonly byte[] m_receivebuffer = new byte[bufferSize];

    /// <summary>Covers the choice of the target and the sending of what is queued for it.</summary>
    readonly Lock syncLock = new();

    ProtocolVersion m_protocolVersion;
    IPAddress m_localAddress = IPAddress.Any;
    Socket m_socket = null!;
    int m_listenPort;
    EndPoint m_senderRemote = new IPEndPoint(IPAddress.Any, 0);
    EndPoint? m_targetEndPoint;
    volatile bool m_hasTarget;

    public int listenPort => m_listenPort;

    /// <summary>Port 0 takes any free one.</summary>
    public bool Start(int listenPort, ProtocolVersion protocolVersion)
    {
        if (!Move(PeerStatus.NotRunning, PeerStatus.Starting)) return false;

        m_protocolVersion = protocolVersion;
        m_localAddress = protocolVersion == ProtocolVersion.IPv4 ? IPAddress.Any : IPAddress.IPv6Any;
        m_senderRemote = new IPEndPoint(m_localAddress, 0);
        if (!Bind(listenPort, logFailure: true))
        {
            Stop();
            Move(PeerStatus.ShutdownRequested, PeerStatus.NotRunning);
            return false;
        }

        // Running before the thread looks, or it could end before it began.
        Move(PeerStatus.Starting, PeerStatus.Running);
        new Thread(Run) { IsBackground = true, Name = "Tunnel UDP" }.Start();
        return true;
    }

    /// <summary>Takes the oldest datagram from the local program. The caller recycles it.</summary>
    public bool ReadPacket(out TunnelBuffer packet)
    {
        lock (m_receivedBuffers) return m_receivedBuffers.TryDequeue(out packet);
    }

    /// <summary>Queues a datagram for the local program; false while there is none yet.</summary>
    public bool SendPacket(byte[] bytes, int size)
    {
        if (!m_hasTarget) return false;

        var packet = TunnelBuffer.CopyOf(bytes.AsSpan(0, size));
        lock (m_queuedBuffers) m_queuedBuffers.Enqueue(packet);
        return true;
    }

    /// <summary>Only a program on this machine may speak to the tunnel, or anyone could take it over.</summary>
    public static bool IsLocal(EndPoint sender) => sender is IPEndPoint { Address: var address }
        && IPAddress.IsLoopback(address.IsIPv4MappedToIPv6 ? address.MapToIPv4() : address);

    bool Bind(int port, bool logFailure)
    {
        try
        {
            m_socket = CreateSocket(m_protocolVersion, SocketType.Dgram, ProtocolType.Udp);
            m_socket.Blocking = false;
            m_socket.SendBufferSize = m_socket.ReceiveBufferSize = m_receivebuffer.Length;
            m_socket.Bind(new IPEndPoint(m_localAddress, port));
            m_listenPort = ((IPEndPoint)m_socket.LocalEndPoint!).Port;
            return true;
        }
        catch (Exception exception)
        {
            if (logFailure) Error(exception.Message);
            m_socket?.Dispose();
            return false;
        }
    }

    void Run()
    {
        while (status == PeerStatus.Running)
        {
            try
            {
                SendQueued();
                if (m_socket.Poll(PollMicroseconds, SelectMode.SelectRead)) Receive();
            }
            catch (Exception exception)
            {
                Error("Socket exception: " + exception.Message);
                Stop();
            }
        }

        Info("Udp peer shutdown");
        Close(m_socket);
        Info("Udp peer thread ended");
    }

    void SendQueued()
    {
        lock (syncLock)
        {
            if (!m_hasTarget) return;

            while (NextQueued(out var packet))
            {
                try
                {
                    m_socket.SendTo(packet.bytes, m_targetEndPoint!);
                }
                catch (Exception exception)
                {
                    Error(exception.Message);
                }

                packet.Recycle();
            }
        }
    }

    bool NextQueued(out TunnelBuffer packet)
    {
        lock (m_queuedBuffers) return m_queuedBuffers.TryDequeue(out packet);
    }

    void Receive()
    {
        try
        {
            do
            {
                int size = m_socket.ReceiveFrom(m_receivebuffer, ref m_senderRemote);
                lock (syncLock)
                {
                    if (!IsLocal(m_senderRemote)) continue;

                    if (!m_hasTarget) (m_targetEndPoint, m_hasTarget) = (m_senderRemote, true);
                    if (m_senderRemote.Equals(m_targetEndPoint))
                    {
                        var packet = TunnelBuffer.CopyOf(m_receivebuffer.AsSpan(0, size));
                        lock (m_receivedBuffers) m_receivedBuffers.Enqueue(packet);
                    }
                }
            }
            while (m_socket.Available > 0 && status == PeerStatus.Running);
        }
        catch (SocketException exception) when (exception.SocketErrorCode == SocketError.NotConnected)
        {
            // Some systems take a socket away from a program that was suspended.
            // A failed rebind ends the tunnel without a line of its own.
            m_socket.Dispose();
            if (!Bind(m_listenPort, logFailure: false)) Stop();
        }
        catch (SocketException exception)
        {
            Error("Socket exception: " + exception.Message);
            Stop();
        }
        catch (Exception exception)
        {
            Error("Exception: " + exception.Message);
            Stop();
        }
    }
}
