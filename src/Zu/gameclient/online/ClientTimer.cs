using System.Diagnostics;
using ZuNet;

namespace ZuGameClient;

/// <summary>A server clock that runs on from one timestamp, in ticks of 100 ns.</summary>
public sealed class ClientTimer(long timestamp, UdpConnection connection)
{
    public const long secondToTicks = TimeSpan.TicksPerSecond;

    readonly Stopwatch stopwatch = Stopwatch.StartNew();

    public long syncServerTimestamp { get; } = timestamp - (long)(connection.roundTripTime * secondToTicks / 2);

    // The stopwatch's own ticks have a length that depends on the platform.
    public long serverTimestamp => syncServerTimestamp + stopwatch.Elapsed.Ticks;

    public float serverTime => (float)((double)serverTimestamp / secondToTicks);
}
