using System.ComponentModel;
using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Thornwick.Scenarios;

/// <summary>
/// An X server of one run's own, at 1920 by 1080, so that the events that the run makes up reach only its window, and
/// nobody's real pointer or keys reach it.
/// </summary>
sealed class VirtualScreen : IDisposable
{
    static readonly TimeSpan startPatience = TimeSpan.FromSeconds(20);

    readonly Process server;

    /// <summary>A run stopped with Ctrl+C, a hang-up or a plain kill still takes its screen with it.</summary>
    readonly PosixSignalRegistration[] stopSignals;

    VirtualScreen(Process server, string display)
    {
        this.server = server;
        this.display = display;
        stopSignals = [.. new[] { PosixSignal.SIGINT, PosixSignal.SIGTERM, PosixSignal.SIGHUP }
            .Select(signal => PosixSignalRegistration.Create(signal, _ => Stop()))];
    }

    /// <summary>As in ":3".</summary>
    public string display { get; }

    /// <summary>Gives either the screen or why there is none.</summary>
    public static async Task<(VirtualScreen? screen, string problem)> Start()
    {
        // The server picks a free display itself and writes its number to the descriptor named.
        var start = new ProcessStartInfo("Xvfb", ["-displayfd", "1", "-screen", "0", "1920x1080x24", "-nolisten", "tcp"])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        Process server;
        try
        {
            server = Process.Start(start)!;
        }
        catch (Win32Exception)
        {
            return (null, "there is no Xvfb to play on (the Debian package xvfb)");
        }

        var complaints = new List<string>();
        server.ErrorDataReceived += (_, line) =>
        {
            lock (complaints) if (line.Data != null) complaints.Add(line.Data);
        };
        server.BeginErrorReadLine();

        var number = server.StandardOutput.ReadLineAsync();
        if (await Task.WhenAny(number, Task.Delay(startPatience)) == number && int.TryParse(await number, out int shown))
            return (new VirtualScreen(server, $":{shown}"), "");

        server.Kill();
        await server.WaitForExitAsync();
        lock (complaints) return (null, $"Xvfb did not start:\n{string.Join('\n', complaints.TakeLast(10))}");
    }

    public void Dispose()
    {
        foreach (var registration in stopSignals) registration.Dispose();
        Stop();
        server.WaitForExit();
        server.Dispose();
    }

    void Stop()
    {
        try
        {
            if (!server.HasExited) server.Kill();
        }
        catch (InvalidOperationException)
        {
            // Gone already.
        }
    }
}
