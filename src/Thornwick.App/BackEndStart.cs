using ZuEngine.UI;

namespace Thornwick.App;

/// <summary>How far the back end that this process runs has come.</summary>
public enum BackEndState
{
    Starting,
    Up,

    /// <summary>It ended before it listened.</summary>
    Ended,

    /// <summary>It is still not listening after <see cref="BackEndStart.patience"/>.</summary>
    Stalled,

    /// <summary>The player closed the window meanwhile.</summary>
    Closed,
}

/// <summary>
/// Keeps the window drawing, and tells the player what it waits for, while the back end that this process runs comes
/// up. Waiting on it without frames would freeze the window, and for good if the back end hangs.
/// </summary>
public sealed class BackEndStart
{
    /// <summary>A back end listens within seconds, even on a busy machine; one that takes this long has hung.</summary>
    public static readonly TimeSpan patience = TimeSpan.FromSeconds(60);

    readonly Task<bool> ready;
    readonly double deadline = Clock.exactRealTime + patience.TotalSeconds;

    BackEndStart(Task<bool> ready)
    {
        this.ready = ready;
        Scenes.Load(ContentLayout.StartingScene);
    }

    public BackEndState state { get; private set; }

    /// <summary>
    /// Shows the starting scene and runs frames until the back end listens, ends or stalls, or the window is closed.
    /// The engine has started, with the built-in content open. The patience is counted on the engine's real time, which
    /// in a window is the wall clock that the back end starts by.
    /// </summary>
    public static BackEndState Await(Task<bool> ready, Action runFrame)
    {
        var start = new BackEndStart(ready);
        while (start.Check() == BackEndState.Starting) runFrame();
        return start.state;
    }

    BackEndState Check()
    {
        if (state != BackEndState.Starting) return state;

        if (ready.IsCompleted) return state = ready.Result ? BackEndState.Up : BackEndState.Ended;
        if (Engine.isQuitting) return state = BackEndState.Closed;
        if (Clock.exactRealTime < deadline) return state;

        // The scene stays up with the word, for the player to read until closing the window.
        var status = Scenes.FindEntity(ContentLayout.StatusName)?.Find<Text>()
            ?? throw new InvalidOperationException($"The scene {ContentLayout.StartingScene} has no status text");
        status.term = ContentLayout.BackEndStalled;
        if (Scenes.FindEntity("Spinner") is { } spinner) spinner.isActive = false;
        return state = BackEndState.Stalled;
    }
}
