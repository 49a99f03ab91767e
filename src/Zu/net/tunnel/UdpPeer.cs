using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using ZuNet;

namespace TcpTunnel;

/// <summary>The tunnel's local side: a UDP socket that serves the first program on this device to talk to it.</summary>
public sealed class UdpPeer(int bufferSize) : TunnelSide
{
    const int PollMicroseconds = 1000;

    readonly ConcurrentQueue<TunnelBuffer> m_receivedBuffers = new();
    readonly ConcurrentQueue<TunnelBuffer> m_queuedBuffers = new();
    readonly byte[] m_receivebuffer = new byte[bufferSize];
    ProtocolVersion m_protocolVersion;
    IPAddress m_localAddress = IPAddress.Any;
    Socket m_socket = null!;
    volatile EndPoint? m_targetEndPoint;

    public int listenPort { get; private set; }

    /// <summary>Port 0 takes any free one.</summary>
    public bool Start(int listenPort, ProtocolVersion protocolVersion)
    {
        if (!Move(PeerStatus.NotRunning, PeerStatus.Starting)) return false;

        m_protocolVersion = protocolVersion;
        m_localAddress = protocolVersion == ProtocolVersion.IPv4 ? IPAddress.Any : IPAddress.IPv6Any;
        if (!Bind(listenPort))
        {
            Stop();
            Move(PeerStatus.ShutdownRequested, PeerStatus.NotRunning);
            return false;
        }

        Move(PeerStatus.Starting, PeerStatus.Running);
        new Thread(Run) { IsBackground = true, Name = "Tunnel UDP" }.Start();
        return true;
    }

    /// <summary>Takes the oldest datagram from the local program. The caller recycles it.</summary>
    public bool ReadPacket(out TunnelBuffer packet) => m_receivedBuffers.TryDequeue(out packet);

    /// <summary>Queues a datagram for the local program; false while there is none yet.</summary>
    public bool SendPacket(byte[] bytes, int size)
    {
        if (m_targetEndPoint == null) return false;

        m_queuedBuffers.Enqueue(TunnelBuffer.CopyOf(bytes.AsSpan(0, size)));
        return true;
    }

    /// <summary>Only a program on this machine may speak to the tunnel, or anyone could take it over.</summary>
    public static bool IsLocal(EndPoint sender) => sender is IPEndPoint { Address: var address }
        && IPAddress.IsLoopback(address.IsIPv4MappedToIPv6 ? address.MapToIPv4() : address);

    bool Bind(int port)
    {
        try
        {
            m_socket = CreateSocket(m_protocolVersion, SocketType.Dgram, ProtocolType.Udp);
            m_socket.Blocking = false;
            m_socket.SendBufferSize = m_socket.ReceiveBufferSize = m_receivebuffer.Length;
            m_socket.Bind(new IPEndPoint(m_localAddress, port));
            listenPort = ((IPEndPoint)m_socket.LocalEndPoint!).Port;
            return true;
        }
        catch (Exception exception)
        {
            Error(exception.Message);
            m_socket?.Dispose();
            return false;
        }
    }

    void Run()
    {
        try
        {
            while (status == PeerStatus.Running)
            {
                SendQueued();
                if (m_socket.Poll(PollMicroseconds, SelectMode.SelectRead)) Receive();
            }
        }
        catch (Exception exception)
        {
            Error((exception is SocketException ? "Socket exception: " : "Exception: ") + exception.Message);
        }

        Info("Udp peer shutdown");
        Close(m_socket);
        Info("Udp peer thread ended");
    }

    void SendQueued()
    {
        while (m_queuedBuffers.TryDequeue(out var packet))
        {
            try
            {
                m_socket.SendTo(packet.bytes, m_targetEndPoint!);
            }
            catch (SocketException exception)
            {
                Error(exception.Message);
            }

            packet.Recycle();
        }
    }

    void Receive()
    {
        try
        {
            do
            {
                EndPoint sender = new IPEndPoint(m_localAddress, 0);
                int size = m_socket.ReceiveFrom(m_receivebuffer, ref sender);
                if (IsLocal(sender) && sender.Equals(m_targetEndPoint ??= sender))
                    m_receivedBuffers.Enqueue(TunnelBuffer.CopyOf(m_receivebuffer.AsSpan(0, size)));
            }
            while (m_socket.Available > 0 && status == PeerStatus.Running);
        }
        catch (SocketException exception) when (exception.SocketErrorCode == SocketError.NotConnected)
        {
            // Some systems take a socket away from a program that was suspended.
            m_socket.Dispose();
            if (!Bind(listenPort)) Stop();
        }
    }
}
