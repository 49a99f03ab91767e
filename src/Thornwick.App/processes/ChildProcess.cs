using System.Diagnostics;
using System.Reflection;
using System.Runtime.InteropServices;

namespace Thornwick.App;

/// <summary>
/// Another of our programs, run as a child. Its input is a pipe, which closes however this process ends; a child that
/// calls <see cref="ListenToParent"/> therefore never outlives it.
/// </summary>
public sealed class ChildProcess : IDisposable
{
    static readonly TimeSpan graceTime = TimeSpan.FromSeconds(3);

    readonly Process process;

    ChildProcess(Process process)
    {
        this.process = process;
        exit = process.WaitForExitAsync().ContinueWith(_ => process.ExitCode);
    }

    /// <summary>Gives the exit code, once the last line of output has been delivered.</summary>
    public Task<int> exit { get; }

    static string dotnet => Path.GetFullPath(
        OperatingSystem.IsWindows() ? "../../../dotnet.exe" : "../../../dotnet",
        RuntimeEnvironment.GetRuntimeDirectory());

    /// <param name="onLine">Receives the child's output and error lines, on other threads.</param>
    /// <param name="display">The X display of the child's windows, if not this process's own.</param>
    public static ChildProcess Start(
        Assembly program, IEnumerable<string> arguments, Action<string> onLine, string? display = null)
    {
        var start = new ProcessStartInfo(dotnet, [program.Location, .. arguments])
        {
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        if (display != null)
        {
            start.Environment["DISPLAY"] = display;
            start.Environment.Remove("WAYLAND_DISPLAY");
        }

        var process = Process.Start(start)!;

        void Deliver(object sender, DataReceivedEventArgs line)
        {
            if (line.Data != null) onLine(line.Data);
        }

        process.OutputDataReceived += Deliver;
        process.ErrorDataReceived += Deliver;
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        return new ChildProcess(process);
    }

    /// <summary>For the child to call. Both callbacks run on a background thread.</summary>
    public static void ListenToParent(Action<string>? onLine, Action onGone) => new Thread(() =>
    {
        while (Console.In.ReadLine() is { } line) onLine?.Invoke(line);
        onGone();
    })
    { IsBackground = true }.Start();

    /// <summary>Does nothing when the child has ended.</summary>
    public void Send(string line) => WhileAlive(() => process.StandardInput.WriteLine(line));

    public void Kill()
    {
        process.Kill();
        exit.Wait();
    }

    /// <summary>Asks the child to end, and kills it if it does not.</summary>
    public void Dispose()
    {
        WhileAlive(process.StandardInput.Close);
        if (!exit.Wait(graceTime)) Kill();
    }

    void WhileAlive(Action usePipe)
    {
        try
        {
            lock (process) usePipe();
        }
        catch (Exception exception) when (exception is IOException or ObjectDisposedException)
        {
            // The pipe has closed, so there is nobody left to tell.
        }
    }
}
