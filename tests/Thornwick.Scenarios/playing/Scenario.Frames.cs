using System.Diagnostics;
using System.Diagnostics.CodeAnalysis;
using System.Runtime.CompilerServices;
using System.Text.RegularExpressions;
using Thornwick.App;
using ZuEngine.Audio;
using ZuEngine.Desktop;

namespace Thornwick.Scenarios;

// Running frames, waiting and expecting.
public abstract partial class Scenario
{
    protected const int FramesPerSecond = 60;

    const int UsualPatience = 30 * FramesPerSecond;

    static readonly TimeSpan frameTime = TimeSpan.FromSeconds(1.0 / FramesPerSecond);

    long frameDue;

    /// <summary>When the last frame began, and the step that the scenario itself has chosen for its frames.</summary>
    long frameStart;
    float chosenStep = 1f / FramesPerSecond, followingStep = 1f / FramesPerSecond;

    /// <summary>What looks at each frame once it has run.</summary>
    readonly List<Action> frameWatchers = [];

    /// <summary>Null unless asked for; see <see cref="FrameTimings"/>.</summary>
    readonly FrameTimings? timings = FrameTimings.isOn ? new() : null;

    int shotCount;

    /// <summary>
    /// THORNWICK_SCENARIO_SEED=N seeds the first peer's random numbers with N and each next peer's with one more, so
    /// that another course of a fight can be played and played again; 1 by default.
    /// </summary>
    static readonly int firstSeed =
        int.TryParse(Environment.GetEnvironmentVariable("THORNWICK_SCENARIO_SEED"), out int given) ? given : 1;

    /// <summary>
    /// Holds the game to the wall clock, as is needed to keep in step with other peers or with a server's clock: a
    /// frame that comes late covers the time that it took, as on a real screen. Otherwise frames run as fast as they
    /// can, each covering the same step, except while the game is waiting for an answer.
    /// </summary>
    protected virtual bool isRealTime => peerCount > 1;

    /// <summary>Null when playing headless.</summary>
    protected static WindowHost? window => Engine.host as WindowHost;

    protected static void Expect(
        [DoesNotReturnIf(false)] bool isTrue, [CallerArgumentExpression(nameof(isTrue))] string what = "")
    {
        if (!isTrue) throw new ScenarioFailure($"expected {what}");
    }

    protected static void ExpectEqual<T>(
        T expected, T actual, [CallerArgumentExpression(nameof(actual))] string what = "") =>
        Expect(Equals(expected, actual), $"{what} to be {expected}, but it is {actual}");

    protected static void ExpectNear(
        float expected, float actual, float tolerance, [CallerArgumentExpression(nameof(actual))] string what = "") =>
        Expect(MathF.Abs(actual - expected) <= tolerance, $"{what} to be within {tolerance} of {expected}, but it is {actual}");

    protected void RunFrames(int count = 1)
    {
        for (int i = 0; i < count; i++)
        {
            if (timings != null)
            {
                RunTimedFrame(timings);
                continue;
            }

            FollowWallClock();
            ChooseDrawing();
            Engine.RunFrame();
            foreach (var watch in frameWatchers) watch();
            FailOnLoggedError();
            KeepPace();
        }
    }

    /// <summary>The same frame as <see cref="RunFrames"/> runs, with each of its parts timed.</summary>
    void RunTimedFrame(FrameTimings timings)
    {
        long start = Stopwatch.GetTimestamp();
        timings.BeginFrame(start);
        FollowWallClock();
        ChooseDrawing();
        Engine.RunFrame();
        long end = Stopwatch.GetTimestamp();
        timings.AddEngine(end - start);
        for (int watcher = 0; watcher < frameWatchers.Count; watcher++)
        {
            start = end;
            frameWatchers[watcher]();
            end = Stopwatch.GetTimestamp();
            timings.AddWatcher(watcher, end - start);
        }

        FailOnLoggedError();
        start = Stopwatch.GetTimestamp();
        KeepPace();
        end = Stopwatch.GetTimestamp();
        timings.AddWait(end - start);
        timings.EndFrame(end);
    }

    /// <summary>The hero's sight, once <see cref="WatchHeroSight"/> has started it.</summary>
    protected HeroSight? heroSight { get; private set; }

    /// <summary>
    /// From now on each frame is counted, and each stage that the bot plays is named to it; call
    /// <see cref="HeroSight.Expect"/> at the end.
    /// </summary>
    protected HeroSight WatchHeroSight()
    {
        var sight = heroSight = new HeroSight(Note);
        WatchEveryFrame(sight.Look);
        return sight;
    }

    /// <summary>
    /// From now on each blow that an enemy of the kind lands on the hero is judged by the frame that it landed in; call
    /// <see cref="BiteWatch.Report"/> at the end.
    /// </summary>
    protected BiteWatch WatchBites(string kind)
    {
        var bites = new BiteWatch(kind, Note);
        WatchEveryFrame(bites.Look);
        return bites;
    }

    /// <summary>Has something look at every frame from now on, right after it has run.</summary>
    protected void WatchEveryFrame(Action watch) => frameWatchers.Add(watch);

    /// <summary>
    /// Whether something has been so after any frame from now on. Peers are let go from a meeting one after the other,
    /// so one that waits, after meeting, for what the other does as soon as it is let go can miss a moment that passes
    /// quickly, such as a dash or a shot: look out for it before the meeting, and wait for it after.
    /// </summary>
    protected Func<bool> LookOutFor(Func<bool> condition)
    {
        bool isSeen = condition();
        WatchEveryFrame(() => isSeen = isSeen || condition());
        return () => isSeen;
    }

    /// <summary>On the wall clock frames vary in length, so there it is the time that counts.</summary>
    protected void RunSeconds(float seconds)
    {
        if (!isRealTime || Engine.host is not HeadlessHost)
        {
            RunFrames((int)MathF.Ceiling(seconds * FramesPerSecond));
            return;
        }

        for (double end = Clock.exactRealTime + seconds - 1e-4; Clock.exactRealTime < end;) RunFrames();
    }

    protected void WaitUntil(
        Func<bool> condition,
        int mostFrames = UsualPatience,
        [CallerArgumentExpression(nameof(condition))] string what = "")
    {
        for (int frame = 0; !condition(); frame++)
        {
            if (frame >= mostFrames)
                throw new ScenarioFailure($"waited {mostFrames} frames for {what.Replace("() => ", "")}");

            RunFrames();
        }
    }

    /// <summary>Waits for an active component of the type in any scene.</summary>
    protected T WaitFor<T>(int mostFrames = UsualPatience) where T : class
    {
        T? found = null;
        WaitUntil(() => (found = Scenes.FindFirst<T>()) != null, mostFrames, $"a {typeof(T).Name}");
        return found!;
    }

    protected T Await<T>(T operation) where T : IOperation
    {
        WaitUntil(() => operation.isDone, what: $"a {operation.GetType().Name}");
        return operation;
    }

    protected void Resize(int width, int height)
    {
        if (Engine.host is HeadlessHost headless) headless.size = new(width, height);
        window?.Resize(width, height);
        WaitUntil(() => Engine.host.screenSize == new Vector2(width, height));
    }

    Host OpenHost() => setup.usesWindow
        ? new WindowHost(Game.Title)
        {
            profileFolder = setup.profileFolder,
            readsInput = playsByRealInput,
            drawsOnlyScreenshots = setup.shotsFolder.Length > 0,
            fixedFrameSeconds = 1f / FramesPerSecond,
            seed = firstSeed + peer,
        }
        : new HeadlessHost
        {
            profileFolder = setup.profileFolder,
            frameSeconds = 1f / FramesPerSecond,
            seed = firstSeed + peer,
        };

    /// <summary>With pictures asked for, saves one of the next frame in the midst of a step.</summary>
    protected void Shot(string title) => AskForShot($"{++shotCount:000}-{title}");

    /// <summary>The picture is of the next frame.</summary>
    void AskForShot(string title)
    {
        if (setup.shotsFolder.Length == 0) return;

        string who = peerCount > 1 ? $"-peer{peer}" : "";
        string words = Regex.Replace(title.ToLowerInvariant(), "[^a-z0-9]+", "-").Trim('-');
        window?.SaveScreenshot(Path.Combine(setup.shotsFolder, $"{setup.scenario}{who}-{stepCount:00}-{words}.png"));
    }

    /// <summary>Keeps what was heard beside the pictures, so that it can be listened to.</summary>
    protected void SaveRecording(SoundRecording recording, string title)
    {
        if (setup.shotsFolder.Length == 0) return;

        string words = Regex.Replace(title.ToLowerInvariant(), "[^a-z0-9]+", "-").Trim('-');
        recording.Save(Path.Combine(setup.shotsFolder, $"{setup.scenario}-{words}.wav"));
    }

    /// <summary>
    /// A busy machine runs the peers' frames late, each by its own amount; if every frame still covered the same step,
    /// their clocks would drift apart and from the server's. A scenario that changes the step (to hurry, say) is
    /// followed in proportion.
    /// </summary>
    void FollowWallClock()
    {
        long now = Stopwatch.GetTimestamp();
        if (isRealTime && Engine.host is HeadlessHost headless)
        {
            if (headless.frameSeconds != followingStep) chosenStep = headless.frameSeconds;

            float late = frameStart == 0 ? 1 : (float)Stopwatch.GetElapsedTime(frameStart, now).TotalSeconds
                * FramesPerSecond;
            headless.frameSeconds = followingStep = chosenStep * Math.Clamp(late, 0.1f, 15f);
        }

        frameStart = now;
    }

    /// <summary>
    /// A window that only the scenario's real input needs, with nobody watching and no pictures wanted, draws one frame
    /// in each second of play: the sight judge and the newcomer read the camera's list of calls, which the camera makes
    /// whether or not it draws, and drawing every frame in software would take most of the run's time. The frames that
    /// it does draw keep the game's drawing on the whole road in the run, so that what fails to draw is still logged.
    /// </summary>
    void ChooseDrawing()
    {
        if (setup.usesWindow && !setup.isWatched && window is { } unwatched)
            unwatched.drawsOnlyScreenshots = Clock.frame % FramesPerSecond != 0;
    }

    void KeepPace()
    {
        long length = (long)(frameTime.TotalSeconds * Stopwatch.Frequency);
        while ((isRealTime || isAwaitingRunner || OutsideWork.isPending) && Stopwatch.GetTimestamp() < frameDue)
            Thread.Sleep(1);

        // Counting from the previous due time cancels what sleeping overshoots; a free-running frame starts afresh.
        long now = Stopwatch.GetTimestamp();
        frameDue = Math.Clamp(frameDue, now - length, now) + length;
    }
}
