using System.Runtime.CompilerServices;
using ZuNet;

namespace Thornwick.Server;

/// <summary>
/// Warnings about what a peer sends, which a hostile one can repeat without end, or other lines that it brings about
/// with each request. The first few of each connection are written, and the rest counted, to be written as one line
/// when it ends; all connections together write a bounded number of lines a minute, and beyond that one line a minute
/// that counts those left out. A flood so leaves a trace without pushing out of the kept log files what came before
/// it. Any thread may call this.
/// </summary>
/// <param name="nameOf">What to call a connection in the lines about it.</param>
public sealed class PeerWarnings(
    TimeProvider time, Func<UdpConnection, object> nameOf, int linesPerMinute = 60, LogLevel level = LogLevel.Warning)
{
    /// <summary>Those written of each connection, the last of which says that the rest are counted.</summary>
    public const int LinesPerPeer = 5;

    static readonly TimeSpan minute = TimeSpan.FromMinutes(1);

    readonly Lock gate = new();
    readonly ConditionalWeakTable<UdpConnection, StrongBox<int>> counts = [];
    readonly OccasionalLog overflow = new(time, level);
    long minuteSince = time.GetTimestamp();
    int linesInMinute;

    public void Warn(UdpConnection peer, string message)
    {
        lock (gate)
        {
            int count = ++counts.GetOrCreateValue(peer).Value;
            if (count < LinesPerPeer) Write(message);
            else if (count == LinesPerPeer)
                Write($"{message} (further {Kind} about {nameOf(peer)} are counted until it leaves)");
        }
    }

    /// <summary>Writes how many warnings about the connection were left out, if any were.</summary>
    public void Ended(UdpConnection peer)
    {
        lock (gate)
        {
            if (!counts.TryGetValue(peer, out var count)) return;

            counts.Remove(peer);
            if (count.Value > LinesPerPeer)
                Write($"{count.Value - LinesPerPeer} more {Kind} about {nameOf(peer)} were left out");
        }
    }

    void Write(string line)
    {
        long now = time.GetTimestamp();
        if (time.GetElapsedTime(minuteSince, now) >= minute) (minuteSince, linesInMinute) = (now, 0);

        if (++linesInMinute <= linesPerMinute) OccasionalLog.Write(level, line);
        else overflow.Warn($"Lines about peers come too fast to write each, such as: {line}");
    }

    string Kind => level == LogLevel.Warning ? "warnings" : "lines";
}
