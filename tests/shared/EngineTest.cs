using System.Collections.Concurrent;
using System.Diagnostics;
using System.Globalization;

// The engine is static, so the tests of one assembly take turns.
[assembly: CollectionBehavior(DisableTestParallelization = true)]

namespace ZuEngine.Testing;

/// <summary>Gives each test a fresh headless engine and profile. A logged error that it did not expect fails it.</summary>
public abstract class EngineTest : IDisposable
{
    /// <summary>Far beyond the wait for any thread or socket of working code, however busy the machine.</summary>
    static readonly TimeSpan patience = TimeSpan.FromSeconds(60);

    readonly ConcurrentQueue<(LogLevel level, string text)> lines = new();
    readonly List<string> expectedErrors = [];

    protected EngineTest()
    {
        Log.written += Record;
        Device.culture = Device.CultureOf(CultureInfo.InvariantCulture);
        host = new HeadlessHost
        {
            profileFolder = Directory.CreateTempSubdirectory("thornwick-test-").FullName,
            startedUtc = startedUtc,
            zoneOffset = TimeSpan.Zero,
        };
        Engine.Start(host);
    }

    /// <summary>
    /// Where each test's calendar starts: noon on a Tuesday in the middle of a month, in universal time, so that what a
    /// day, a week or a month brings does not hang on when and where the tests run.
    /// </summary>
    protected static DateTime startedUtc { get; } = new(2026, 3, 10, 12, 0, 0, DateTimeKind.Utc);

    protected HeadlessHost host { get; }

    protected IEnumerable<string> log => lines.Select(line => line.text);

    IEnumerable<string> errors => lines.Where(line => line.level == LogLevel.Error).Select(line => line.text);

    public virtual void Dispose()
    {
        Engine.Stop();
        Log.written -= Record;
        Directory.Delete(host.profileFolder, recursive: true);
        GC.SuppressFinalize(this);

        string[] unexpected = [.. errors.Where(error => !expectedErrors.Exists(error.Contains))];
        Assert.True(unexpected.Length == 0, $"Unexpected errors:\n{string.Join('\n', unexpected)}");
    }

    protected static void RunFrames(int count = 1)
    {
        for (int i = 0; i < count; i++) Engine.RunFrame();
    }

    protected void RunSeconds(float seconds) => RunFrames((int)MathF.Ceiling(seconds / host.frameSeconds - 1e-3f));

    /// <summary>
    /// Sleeps between frames, so that the condition may depend on other threads and on sockets. Given a number of
    /// frames, it fails once they have run, as suits what the frames alone bring about; else it waits as long as any
    /// thread or socket of working code could take on a busy machine, which runs fewer frames meanwhile. While the game
    /// waits for a disk or a server, each frame lasts as long on the wall clock as on the game's, as in play, so that a
    /// deadline on the game's clock does not run out before a busy machine's prompt answer.
    /// </summary>
    protected static void RunUntil(Func<bool> condition, int? mostFrames = null)
    {
        long started = Stopwatch.GetTimestamp();
        for (int frame = 0; !condition(); frame++)
        {
            if (mostFrames is { } most) Assert.True(frame < most, $"The condition did not come true in {most} frames");
            else Assert.True(Stopwatch.GetElapsedTime(started) < patience, $"It did not come true in {patience}");

            long due = Stopwatch.GetTimestamp()
                + (long)(((HeadlessHost)Engine.host).frameSeconds * Stopwatch.Frequency);
            Engine.RunFrame();
            Thread.Sleep(1);
            while (OutsideWork.isPending && Stopwatch.GetTimestamp() < due) Thread.Sleep(1);
        }
    }

    /// <summary>Asserts that an error containing the text has been logged, and forgives all such errors.</summary>
    protected void AssertErrorLogged(string text)
    {
        expectedErrors.Add(text);
        Assert.Contains(errors, error => error.Contains(text));
    }

    protected static void AssertNear(Vector3 expected, Vector3 actual, float tolerance = 1e-3f) =>
        Assert.True(Vector3.Distance(expected, actual) <= tolerance, $"Expected {expected}, but found {actual}");

    void Record(LogLevel level, string text) => lines.Enqueue((level, text));
}
