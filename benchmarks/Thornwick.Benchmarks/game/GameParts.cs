/*
 * Holds the child-process side of the game suite: Run picks one part by name, and that part drives
 * a Battle or a campaign scenario and prints its figures. The parent reads them from standard
 * output and learns from the exit code whether errors were logged. Frame lengths are fixed at a
 * sixtieth of a second in the battle and window parts, so that counts of frames stand for seconds
 * of play.
 */
using System.Diagnostics;
using Thornwick.App;
using Thornwick.Scenarios;
using ZuEngine.Desktop;

namespace Thornwick.Benchmarks;

/// <summary>What each process of <see cref="GameBenchmark"/> measures, printed as "name: number" lines.</summary>
static class GameParts
{
    public const string Battle = "battle", Window = "window", Title = "title", Campaign = "campaign";
    const int Crowd = 50, BigCrowd = 200, FramesPerSecond = 60, Stages = 20;
    const float Megabyte = 1 << 20;

    public static int Run(string part, string folder)
    {
        // Ends this process along with its parent, so that an interrupted run leaves no game
        // behind.
        ChildProcess.ListenToParent(null, onGone: () => Process.GetCurrentProcess().Kill());
        int errors = 0;
        // Subscribed before the part starts, so that errors during start-up count too. An error
        // does not stop the part; it only turns the exit code into 1.
        Log.written += (level, line) =>
        {
            if (level != LogLevel.Error) return;

            Console.WriteLine($"{nameof(LogLevel.Error)} {line}");
            errors++;
        };
        Action<string> measure = part switch
        {
            Battle => MeasureBattle,
            Window => MeasureWindow,
            Campaign => MeasureCampaign,
            _ => MeasureTitle,
        };
        measure(folder);
        return errors == 0 ? 0 : 1;
    }

    static void MeasureBattle(string folder)
    {
        using var battle = new Battle(folder, Headless);
        battle.ReachTitle();
        battle.EnterStage();
        battle.SummonUpTo(Crowd);
        // Lets the fight settle for ten seconds of play before anything is timed.
        battle.RunFrames(10 * FramesPerSecond);
        battle.Check(Crowd);

        var (frames, bytes) = TimeFrames(battle, 20 * FramesPerSecond);
        double total = frames.Sum(), median = Percentile(frames, 0.5);
        // Seconds of play per second of work: 1,200 frames are 20 seconds, so a total of 5,000 ms
        // gives 4.
        Print("battle_realtime", frames.Length / (double)FramesPerSecond / (total / 1000));
        // How many times longer than a typical frame the slowest hundredth take at least.
        Print("battle_spike", Percentile(frames, 0.99) / median);
        Print("battle_bytes_per_frame", bytes);

        // Tops the crowd up from 50 to 200, while the number of shots aimed for stays the same.
        battle.SummonUpTo(BigCrowd);
        battle.RunFrames(5 * FramesPerSecond);
        battle.Check(BigCrowd);
        var (crowded, _) = TimeFrames(battle, 10 * FramesPerSecond);
        Print("battle_growth", crowded.Average() / frames.Average());

        // Every stage that has a fight, in turn, each played for a few seconds and then given up. Memory is read back
        // in town, where each of them ends.
        GameStage[] stages = [.. GameStageDatabase.instance.gameStages.Where(each => !each.isStorytellingStage)];
        double second = 0, last = 0;
        for (int entry = 1; entry <= Stages; entry++)
        {
            // Starts over from the first stage when there are fewer than 20.
            var stage = stages[(entry - 1) % stages.Length];
            battle.EnterStage(stage);
            battle.SummonUpTo(Crowd);
            battle.RunFrames(3 * FramesPerSecond);
            battle.LeaveStage();
            battle.RunFrames(FramesPerSecond);
            last = SettledMegabytes();
            // The second reading is the baseline, so that what the first two stages load for good
            // does not pass for a leak. A ratio near 1 means that memory held steady.
            if (entry == 2) second = last;
            // The text after the colon is not a bare number, so the parent keeps this line as
            // output and not as a figure.
            Console.WriteLine(
                $"After {stage.name}: {last:0.0} MB resident, {GC.GetTotalMemory(false) / Megabyte:0.0} MB managed");
        }

        Print("stage_leak_ratio", last / second);
    }

    /// <summary>
    /// The game's own process over the whole campaign, as its scenario plays it: headless, against a back end of its
    /// own, from the introduction to the boss through the menus, the market and the draw.
    /// </summary>
    static void MeasureCampaign(string folder)
    {
        var run = new ScenarioRun(ScenarioCatalog.NameOf(typeof(CampaignScenario)), new RunOptions(false, "", false));
        if (!run.Run().Result) Log.Error("The campaign failed, so its memory means nothing");
        // Printed even after a failure; the logged error then marks the run through the exit code.
        Print("peak_megabytes", run.peakResidentBytes / Megabyte);
    }

    static void MeasureWindow(string folder)
    {
        using var battle = new Battle(folder, profile => new WindowHost(Game.Title)
        {
            profileFolder = profile,
            readsInput = false,
            fixedFrameSeconds = 1f / FramesPerSecond,
        });
        battle.ReachTitle();
        battle.EnterStage();
        battle.SummonUpTo(Crowd);
        battle.RunFrames(5 * FramesPerSecond);
        battle.Check(Crowd);

        const int frames = 10 * FramesPerSecond;
        var watch = Stopwatch.StartNew();
        battle.RunFrames(frames);
        // Wall-clock speed, including the healing and the new shots that each Step prepares.
        Print("window_fps", frames / watch.Elapsed.TotalSeconds);

        // Drawing alone, the fight standing still, against the same calls made bare.
        Print("stage_draw_ratio", Measure.Ratio(DrawOnly, new BareLoop(Pipeline.view).Frame, rounds: 60));
    }

    /// <summary>
    /// Prints no figure: GameBenchmark times the whole process from outside, back end and shutdown
    /// included. The folder decides whether the start is a first or a warm one.
    /// </summary>
    static void MeasureTitle(string folder)
    {
        using var battle = new Battle(folder, profile => new WindowHost(Game.Title) { profileFolder = profile });
        battle.ReachTitle();
    }

    static HeadlessHost Headless(string profile) =>
        new() { profileFolder = profile, frameSeconds = 1f / FramesPerSecond };

    /// <summary>Each frame's milliseconds, and the bytes that the frames allocated on average.</summary>
    static (double[] milliseconds, double bytes) TimeFrames(Battle battle, int count)
    {
        var milliseconds = new double[count];
        long bytes = 0;
        for (int i = 0; i < count; i++)
        {
            // Must stay ahead of both readings below, so that the driver's own time and
            // allocations are left out.
            battle.Prepare();
            long allocated = GC.GetAllocatedBytesForCurrentThread();
            long start = Stopwatch.GetTimestamp();
            Engine.RunFrame();
            milliseconds[i] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            // Covers this thread only; what other threads allocate during the frame is not seen.
            bytes += GC.GetAllocatedBytesForCurrentThread() - allocated;
        }

        return (milliseconds, (double)bytes / count);
    }

    /// <summary>
    /// Sorts a copy, so the caller's frames keep their order. The position is rounded down: of
    /// 1,200 values, a share of 0.99 picks index 1187 and 0.5 picks 599. Needs at least one value.
    /// </summary>
    static double Percentile(double[] values, double share)
    {
        double[] sorted = [.. values];
        Array.Sort(sorted);
        return sorted[(int)(share * (sorted.Length - 1))];
    }

    /// <summary>
    /// The second collection frees what the finalizers of the first have let go. The result is the
    /// resident memory of the whole process, native memory included.
    /// </summary>
    static double SettledMegabytes()
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        return Process.GetCurrentProcess().WorkingSet64 / Megabyte;
    }

    /// <summary>
    /// Draws without advancing the game, so that the view still matches the calls that BareLoop
    /// recorded from it.
    /// </summary>
    static void DrawOnly()
    {
        Engine.Draw();
        Gl.Finish();
    }

    /// <summary>
    /// The form that GameBenchmark.RunPart splits at the colon and parses.
    /// </summary>
    static void Print(string name, double number) => Console.WriteLine($"{name}: {number:0.###}");
}
