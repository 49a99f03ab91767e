using System.Collections.Concurrent;
using System.Diagnostics;
using Thornwick.App;
using Thornwick.Authoring;

namespace Thornwick.Scenarios;

/// <summary>
/// A play session written as named steps. It runs on the game's main thread and drives the frames itself, so a step
/// reads from top to bottom: nothing happens in the game except inside the calls that wait.
/// </summary>
public abstract partial class Scenario
{
    readonly ConcurrentQueue<string> loggedErrors = new();
    readonly List<string> allowedErrors = [];
    PeerSetup setup = null!;
    int stepCount;

    /// <summary>Content of its own, built in place of the game's. Such a scenario starts in an empty scene.</summary>
    public virtual Type[] modules => [];

    /// <summary>How many games play it side by side, each in its own process and profile.</summary>
    public virtual int peerCount => 1;

    /// <summary>In real time; a safety net for hangs, since waits are counted in frames.</summary>
    public virtual TimeSpan timeLimit => TimeSpan.FromMinutes(5);

    public virtual bool allowsServerErrors => false;

    /// <summary>
    /// Whether it runs only when it is named, and not with all the others: for one whose outcome swings too widely
    /// with the machine's pace to be a verdict, and that is run by hand after a change it measures.
    /// </summary>
    public virtual bool runsWhenNamed => false;

    /// <summary>Scenarios with the same <see cref="modules"/> can share one build by giving the same name.</summary>
    protected virtual string contentName => ScenarioCatalog.NameOf(GetType());

    /// <summary>Which of the games this process is, from 0.</summary>
    protected int peer => setup.peer;

    /// <summary>Where this game keeps its preferences, cache and log.</summary>
    protected string profileFolder => setup.profileFolder;

    internal ContentBuild ContentBuild() => modules.Length == 0
        ? Authoring.ContentBuild.OfGame(Folders.content)
        : new ContentBuild($"{Folders.content}-{contentName}", modules);

    internal int Run(PeerSetup given)
    {
        setup = given;
        ChildProcess.ListenToParent(answers.Enqueue, onGone: () => Process.GetCurrentProcess().Kill());
        using var log = new LogFile(setup.profileFolder, consoleLevel: null);
        Log.written += NoteError;

        // An instantiation is given 128 ms. A later answer is logged as an error, but the object appears all the same.
        if (peerCount > 1) AllowError("Request ID:");
        try
        {
            Game.Start(OpenHost(), ContentBuild().folder, new Uri(setup.backEnd));
            Device.addressOpener = openedAddresses.Add;
            Launch();
            Play();
            NoteTimings();
            StopGame();
            Tell(PeerRequest.Finish);
            return 0;
        }
        catch (Exception exception)
        {
            if (Engine.isRunning && window != null)
            {
                AskForShot("failure");
                Engine.RunFrame();
            }

            Tell(PeerRequest.Fail, value: exception is ScenarioFailure ? exception.Message : $"{exception}");
            return 1;
        }
    }

    /// <summary>The web addresses that the game has asked to show.</summary>
    protected List<string> openedAddresses { get; } = [];

    /// <summary>Starts the game proper. Override it to prepare the profile first.</summary>
    protected virtual void Launch()
    {
        if (modules.Length == 0) Game.Launch();
    }

    /// <summary>
    /// Calls <see cref="Step"/> for each step. After a restart it runs anew, and the steps taken are skipped.
    /// </summary>
    protected abstract void Play();

    protected void Step(string name, Action body)
    {
        if (++stepCount <= setup.stepsDone) return;

        Log.Info($"Step: {name}");
        Tell(PeerRequest.BeginStep, name);
        body();
        AskForShot(name);
        RunFrames();
    }

    /// <summary>Logs a figure or remark, which the runner also prints under its verdict.</summary>
    protected void Note(string text)
    {
        Log.Info(text);
        Tell(PeerRequest.Note, value: text);
    }

    void NoteTimings()
    {
        if (timings == null) return;

        foreach (string line in timings.Report(frameWatchers)) Note(line);
    }

    /// <summary>From now on, logged errors that contain the text do not fail the scenario.</summary>
    protected void AllowError(string text) => allowedErrors.Add(text);

    void NoteError(LogLevel level, string text)
    {
        if (level == LogLevel.Error) loggedErrors.Enqueue(text);
    }

    void FailOnLoggedError()
    {
        while (loggedErrors.TryDequeue(out string? error))
        {
            if (!allowedErrors.Exists(error.Contains)) throw new ScenarioFailure($"an error was logged: {error}");
        }
    }

    void StopGame()
    {
        var host = Engine.host;
        Engine.Stop();
        (host as IDisposable)?.Dispose();
        FailOnLoggedError();
    }
}
