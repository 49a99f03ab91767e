using System.Net;

namespace Thornwick.Server;

/// <summary>
/// Counts each address's registrations, over all its connections. Beyond its bound for the hour, an address's
/// registrations take turns, one an hour's share of the bound after the other, however many connections they come
/// on: so an hour past the bound makes at most the bound again. They are slowed rather than refused, since many
/// players may share an address; a turn that would come more than an hour from now is refused, so that a flood
/// leaves no longer a wait behind it. Use it on one thread.
/// </summary>
public sealed class RegistrationTurns(ServerLimits limits, TimeProvider time)
{
    const int FewestBeforeSweep = 1024;

    static readonly TimeSpan hour = TimeSpan.FromHours(1);

    readonly ExpiringCounts counts = new(hour, time);

    /// <summary>When the last turn given to each address comes, by the clock's timestamp.</summary>
    readonly Dictionary<IPAddress, long> lastTurns = [];

    int sweepAt = FewestBeforeSweep;

    /// <summary>How long one registration past the bound waits after the one before it.</summary>
    public TimeSpan interval => hour / Math.Max(1, limits.registrationsPerAddressPerHour);

    /// <summary>
    /// Counts an attempt, and returns how long it must wait for its turn; null for one that is refused.
    /// </summary>
    public TimeSpan? Take(IPAddress address)
    {
        string key = $"{address}";
        bool isPastBound = counts.Count(key) >= limits.registrationsPerAddressPerHour;
        counts.Add(key);
        if (!isPastBound) return TimeSpan.Zero;

        long now = time.GetTimestamp();
        var wait = interval;
        if (lastTurns.TryGetValue(address, out long last) && last > now) wait += time.GetElapsedTime(now, last);
        if (wait > hour) return null;

        lastTurns[address] = now + (long)(wait.TotalSeconds * time.TimestampFrequency);
        if (lastTurns.Count >= sweepAt) Sweep(now);
        return wait;
    }

    /// <summary>Forgets the turns that have come, which hold nobody up any more.</summary>
    void Sweep(long now)
    {
        foreach (var (address, last) in lastTurns)
        {
            if (last <= now) lastTurns.Remove(address);
        }

        sweepAt = Math.Max(FewestBeforeSweep, lastTurns.Count * 2);
    }
}
