using System.Diagnostics;
using System.Globalization;

namespace Thornwick.Scenarios;

/// <summary>
/// With THORNWICK_SCENARIO_TIMING=1, where a game's wall time goes: starting and loading before the first frame, the
/// engine's frames, each thing that looks at every frame, the scenario's and the bot's own work between frames, and
/// the waits that hold frames to the wall clock. The figures are noted at the end, under the verdict. Off, it costs a
/// branch a frame.
/// </summary>
sealed class FrameTimings
{
    public static readonly bool isOn = Environment.GetEnvironmentVariable("THORNWICK_SCENARIO_TIMING") == "1";

    readonly long started = Stopwatch.GetTimestamp();
    long firstFrame, frames, engine, between, waiting, lastEnd;
    long[] watched = [];

    public void BeginFrame(long now)
    {
        if (firstFrame == 0) firstFrame = now;
        else between += now - lastEnd;
        frames++;
    }

    public void AddEngine(long ticks) => engine += ticks;

    public void AddWatcher(int index, long ticks)
    {
        if (watched.Length <= index) Array.Resize(ref watched, index + 1);
        watched[index] += ticks;
    }

    public void AddWait(long ticks) => waiting += ticks;

    public void EndFrame(long now) => lastEnd = now;

    /// <summary>One line per figure, in seconds, with the watchers named by their methods.</summary>
    public IEnumerable<string> Report(IReadOnlyList<Action> watchers)
    {
        long now = Stopwatch.GetTimestamp();
        yield return Line("wall time of the game", now - started);
        yield return Line("before the first frame (start, loading)", firstFrame - started);
        yield return string.Create(CultureInfo.InvariantCulture, $"frames: {frames}");
        yield return Line("engine frames (ticking, drawing, presenting)", engine);
        for (int i = 0; i < watched.Length && i < watchers.Count; i++)
            yield return Line($"watching: {watchers[i].Method.DeclaringType?.Name}.{watchers[i].Method.Name}", watched[i]);
        yield return Line("between frames (scenario and bot)", between);
        yield return Line("waiting on the wall clock", waiting);
    }

    static string Line(string what, long ticks) => string.Create(
        CultureInfo.InvariantCulture, $"timing: {what}: {ticks / (double)Stopwatch.Frequency:0.0} s");
}
