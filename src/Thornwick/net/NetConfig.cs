/*
 * Carries connection settings as plain fields and copies them onto a UdpConfig through ApplyTo, so
 * a later change here reaches that config only when ApplyTo runs again.
 */
using ZuNet;

namespace Thornwick;

/// <summary>The authored connection settings for one kind of server. Times are in seconds.</summary>
public sealed class NetConfig
{
    public bool allowBagPingPong = true;
    public float pingInterval = 3;
    public float connectionTimeout = 120;
    public float resendHandshakeInterval = 3;
    public float maxHandshakeAttemptTime = 30;

    public void ApplyTo(UdpConfig config)
    {
        config.allowBadPingPong = allowBagPingPong;
        config.pingInterval = pingInterval;
        config.connectionTimeout = connectionTimeout;
        config.handshakeInterval = resendHandshakeInterval;
        // Rounded up so that a partial interval still gets its attempt: 30 / 3 gives 10, while 31
        // / 3 would give 11.
        config.handshakeAttempts = (int)MathF.Ceiling(maxHandshakeAttemptTime / resendHandshakeInterval);
    }
}
