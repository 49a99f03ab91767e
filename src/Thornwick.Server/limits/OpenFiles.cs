using System.Runtime.InteropServices;

namespace Thornwick.Server;

/// <summary>How many files, sockets among them, this process may have open at once.</summary>
public static class OpenFiles
{
    /// <summary>Where the system sets no limit of this kind, or hides it.</summary>
    const int Unknown = 10_000;

    /// <summary>The most that some systems take as a soft limit, whatever the hard one says.</summary>
    const ulong MostOnSomeSystems = 10_240;

    /// <summary>The present soft limit, which alone the system enforces.</summary>
    public static int limit => Read(out var current) ? (int)Math.Min(current.soft, int.MaxValue) : Unknown;

    /// <summary>
    /// Raises the soft limit to the hard one, as a server does at its start: the soft limit that a shell gives is
    /// often a small share of what the process may have, and a server's connections need files. Returns the limit.
    /// </summary>
    public static int Raise()
    {
        if (!Read(out var current) || current.soft >= current.hard) return limit;

        int resource = Resource();
        var raised = current with { soft = current.hard };
        if (SetLimit(resource, raised) != 0 && current.soft < MostOnSomeSystems)
            _ = SetLimit(resource, current with { soft = Math.Min(current.hard, MostOnSomeSystems) });
        return limit;
    }

    internal static int Resource() => OperatingSystem.IsLinux() ? 7 : OperatingSystem.IsMacOS() ? 8 : -1;

    static bool Read(out ResourceLimit current)
    {
        current = default;
        if (Resource() is var resource && resource < 0) return false;

        try
        {
            return GetLimit(resource, out current) == 0;
        }
        catch (Exception exception) when (exception is DllNotFoundException or EntryPointNotFoundException)
        {
            return false;
        }
    }

    [DllImport("libc", EntryPoint = "getrlimit")]
    internal static extern int GetLimit(int resource, out ResourceLimit limit);

    [DllImport("libc", EntryPoint = "setrlimit")]
    internal static extern int SetLimit(int resource, in ResourceLimit limit);

    [StructLayout(LayoutKind.Sequential)]
    internal record struct ResourceLimit(ulong soft, ulong hard);
}
