using System.Net.Sockets;
using System.Runtime.InteropServices;
using Thornwick.Server;

namespace Thornwick.App;

/// <summary>Runs the back end until it is interrupted.</summary>
static class ServerCommand
{
    /// <summary>Given by a parent, which has built the content, and whose end closes this process's input.</summary>
    public const string AttachedOption = "--attached";

    public const string ReadyLine = "The back end is listening";

    public static int Run(BackEndOptions options, bool isAttached)
    {
        if (!isAttached && !BuildContentCommand.RunApart(options.contentFolder)) return 1;

        using var log = new LogFile(options.dataFolder);
        var ended = new TaskCompletionSource();
        void End(PosixSignalContext signal)
        {
            signal.Cancel = true;
            ended.TrySetResult();
        }

        using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, End);
        using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, End);
        if (isAttached) ChildProcess.ListenToParent(onLine: null, onGone: () => ended.TrySetResult());

        try
        {
            // Before the limits, whose defaults follow from the files that the process may open.
            OpenFiles.Raise();
            using var backEnd = new BackEnd(options with { limits = ServerLimits.In(options.dataFolder) });
            Log.Info($"{ReadyLine} on {options.address}:{options.ports.content}; its rolls follow seed {options.seed}; "
                + $"it may open {OpenFiles.limit} files");
            ended.Task.Wait();
            return 0;
        }
        catch (Exception exception) when (exception is IOException or SocketException)
        {
            Log.Error($"The back end could not start: {exception.Message}");
            return 1;
        }
    }
}
