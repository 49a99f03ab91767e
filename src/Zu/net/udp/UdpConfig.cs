namespace ZuNet;

/// <summary>The settings of one UDP peer, read when it starts. Times are in seconds.</summary>
public sealed class UdpConfig(string appIdentifier)
{
    /// <summary>A server admits only clients that name the same one.</summary>
    public string appIdentifier { get; } = appIdentifier;

    /// <summary>Whether a client may reach its server over IPv6 as well as IPv4.</summary>
    public bool dualStack { get; set; }

    /// <summary>Whether late pongs are forgiven. This transport always forgives them.</summary>
    public bool allowBadPingPong { get; set; }

    public float pingInterval { get; set; } = 1;

    public float connectionTimeout { get; set; } = 25;

    public float handshakeInterval { get; set; } = 3;

    public int handshakeAttempts { get; set; } = 5;

    /// <summary>
    /// The longest wait before a resend that the caller can bear. This transport goes by the round trip.
    /// </summary>
    public float maxResendInterval { get; set; } = 1;

    /// <summary>The largest datagram sent, in bytes.</summary>
    public int mtu { get; set; } = 1200;

    /// <summary>The bytes that a new outgoing message starts with.</summary>
    public int outgoingCapacity { get; set; } = 128;

    /// <summary>In bytes; also the largest datagram that a tunnel carries.</summary>
    public int receiveBufferSize { get; set; } = 131_071;

    /// <summary>
    /// On a server: the clients let in and not heard from since, from one address and from all. A request beyond
    /// either is refused.
    /// </summary>
    public int mostHandshakesPerAddress { get; set; } = 16;

    public int mostHandshakes { get; set; } = 1024;

    /// <summary>On a server: the clients of one address that are let in and have not left. One more is refused.</summary>
    public int mostConnectionsPerAddress { get; set; } = 64;

    /// <summary>On a server: a client not heard from within so long of being let in is dropped.</summary>
    public float handshakeTimeout { get; set; } = 5;

    /// <summary>On a server: the clock by which a handshake's wait is measured.</summary>
    public TimeProvider handshakeClock { get; set; } = TimeProvider.System;

    /// <summary>Whether each ping yields a message of the kind <see cref="MessageKind.Latency"/>.</summary>
    public bool reportsLatency { get; set; }
}
