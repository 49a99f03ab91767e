using System.Runtime.InteropServices;

namespace Thornwick.Server;

/// <summary>How many files, sockets among them, this process may have open at once.</summary>
public static class OpenFiles
{
    /// <summary>Where the system sets no limit of this kind, or hides it.</summary>
    const int Unknown = 10_000;

    public static int limit { get; } = Read();

    static int Read()
    {
        int resource = OperatingSystem.IsLinux() ? 7 : OperatingSystem.IsMacOS() ? 8 : -1;
        if (resource < 0) return Unknown;

        try
        {
            return GetLimit(resource, out var current) == 0 ? (int)Math.Min(current.soft, int.MaxValue) : Unknown;
        }
        catch (Exception exception) when (exception is DllNotFoundException or EntryPointNotFoundException)
        {
            return Unknown;
        }
    }

    [DllImport("libc", EntryPoint = "getrlimit")]
    static extern int GetLimit(int resource, out ResourceLimit limit);

    [StructLayout(LayoutKind.Sequential)]
    struct ResourceLimit
    {
        public ulong soft;
        public ulong hard;
    }
}
