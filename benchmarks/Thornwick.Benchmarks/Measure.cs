using System.Diagnostics;

namespace Thornwick.Benchmarks;

/// <summary>
/// Timing that holds up on a busy machine: warmed up first, and reported as the median of many rounds.
/// </summary>
public static class Measure
{
    /// <summary>Long enough for the runtime to have recompiled hot code fully.</summary>
    static readonly TimeSpan warmUp = TimeSpan.FromSeconds(1);

    /// <summary>The time of one against that of the other. They take turns, so that both meet the same load.</summary>
    public static double Ratio(Action measured, Action baseline, int rounds = 300)
    {
        WarmUp(measured + baseline);
        return Median(rounds, () => TimeOnce(measured) / TimeOnce(baseline));
    }

    public static double Milliseconds(Action action, int rounds = 30)
    {
        WarmUp(action);
        return Median(rounds, () => TimeOnce(action));
    }

    /// <summary>What one call allocates on this thread, on average.</summary>
    public static double Bytes(Action action, int calls = 1000)
    {
        WarmUp(action);
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < calls; i++) action();
        return (double)(GC.GetAllocatedBytesForCurrentThread() - before) / calls;
    }

    static void WarmUp(Action action)
    {
        for (var watch = Stopwatch.StartNew(); watch.Elapsed < warmUp;) action();
    }

    static double TimeOnce(Action action)
    {
        long start = Stopwatch.GetTimestamp();
        action();
        return (Stopwatch.GetTimestamp() - start) * 1000.0 / Stopwatch.Frequency;
    }

    static double Median(int rounds, Func<double> sample) =>
        Enumerable.Range(0, rounds).Select(_ => sample()).Order().ElementAt(rounds / 2);
}
