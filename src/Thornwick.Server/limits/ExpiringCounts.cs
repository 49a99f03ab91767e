namespace Thornwick.Server;

/// <summary>Counts per key, each forgotten once it has not grown for so long. Use it on one thread.</summary>
public sealed class ExpiringCounts(TimeSpan memory, TimeProvider time)
{
    const int FewestBeforeSweep = 1024;

    readonly Dictionary<string, (int count, long since)> counts = [];
    int sweepAt = FewestBeforeSweep, asksBeforePrune;

    /// <summary>Those held, some of which may have been forgotten but not yet swept away.</summary>
    public int entries => counts.Count;

    /// <summary>Returns the count with this one.</summary>
    public int Add(string key)
    {
        long now = time.GetTimestamp();
        int count = Count(key, now) + 1;
        counts[key] = (count, now);
        if (counts.Count >= sweepAt) Sweep(now);
        return count;
    }

    public int Count(string key) => Count(key, time.GetTimestamp());

    public void Subtract(string key)
    {
        if (!counts.TryGetValue(key, out var entry)) return;

        if (entry.count <= 1) counts.Remove(key);
        else counts[key] = (entry.count - 1, entry.since);
    }

    public void Forget(string key) => counts.Remove(key);

    /// <summary>
    /// Sweeps away what has been forgotten, and every count of one, which slows nobody down: most of what a flood of
    /// new keys leaves. A full table asks on every new key and each pruning reads them all, so it prunes again only
    /// after an eighth as many asks as it holds.
    /// </summary>
    public void Prune()
    {
        if (asksBeforePrune-- > 0) return;

        long now = time.GetTimestamp();
        foreach (var (key, entry) in counts)
        {
            if (entry.count <= 1 || time.GetElapsedTime(entry.since, now) >= memory) counts.Remove(key);
        }

        (sweepAt, asksBeforePrune) = (Math.Max(FewestBeforeSweep, counts.Count * 2), counts.Count / 8);
    }

    int Count(string key, long now) =>
        counts.TryGetValue(key, out var entry) && time.GetElapsedTime(entry.since, now) < memory ? entry.count : 0;

    /// <summary>Keeps what a flood of new keys can make it hold in proportion to the keys still remembered.</summary>
    void Sweep(long now)
    {
        foreach (var (key, entry) in counts)
        {
            if (time.GetElapsedTime(entry.since, now) >= memory) counts.Remove(key);
        }

        sweepAt = Math.Max(FewestBeforeSweep, counts.Count * 2);
    }
}
