using System.Collections.Concurrent;
using Thornwick.Server;

namespace Thornwick.App;

/// <summary>A back end on loopback, in a process of its own that ends with this one.</summary>
public sealed class BackEndProcess : IDisposable
{
    const int LinesKept = 30;

    readonly ConcurrentQueue<string> lastLines = new();
    readonly TaskCompletionSource<bool> listening = new(TaskCreationOptions.RunContinuationsAsynchronously);
    readonly ChildProcess child;

    public BackEndProcess(string contentFolder, string dataFolder, BackEndPorts ports)
    {
        address = new Uri($"http://127.0.0.1:{ports.content}/");
        string[] options = ["--content", contentFolder, "--data", dataFolder, "--port", $"{ports.content}"];
        child = ChildProcess.Start(typeof(Game).Assembly, ["server", ServerCommand.AttachedOption, .. options], Hear);
        child.exit.ContinueWith(_ => listening.TrySetResult(false));
    }

    public Uri address { get; }

    /// <summary>True once it listens; false if it ends before that.</summary>
    public Task<bool> ready => listening.Task;

    public bool hasEnded => child.exit.IsCompleted;

    /// <summary>The end of what it has printed.</summary>
    public string output => string.Join('\n', lastLines);

    /// <summary>The first line that it logged as an error.</summary>
    public string? firstError { get; private set; }

    public void Kill() => child.Kill();

    public void Dispose() => child.Dispose();

    void Hear(string line)
    {
        lastLines.Enqueue(line);
        if (lastLines.Count > LinesKept) lastLines.TryDequeue(out _);
        if (line.Split(' ', 3) is [_, nameof(LogLevel.Error), _]) firstError ??= line;
        if (line.Contains(ServerCommand.ReadyLine)) listening.TrySetResult(true);
    }
}
