using System.Runtime.InteropServices;

namespace ZuEngine.Desktop;

/// <summary>
/// Asks the X server before Raylib does, which crashes rather than fails when there is none. A program can ask it
/// first of all, before any slow work, so that a missing display is reported at once.
/// </summary>
public static unsafe class DisplayProbe
{
    static bool isOpen;

    /// <exception cref="NoDisplayException">There is no display that can be opened.</exception>
    public static void Require(string title)
    {
        if (!OperatingSystem.IsLinux() || isOpen) return;
        if (!NativeLibrary.TryLoad("libX11.so.6", out nint x11) || !NativeLibrary.TryLoad("libGL.so.1", out _))
            throw new NoDisplayException($"{title} needs a display, and the X11 or OpenGL library is missing.");

        // The connection stays open: a server that loses its last client resets, and refuses the next for a moment.
        if (((delegate* unmanaged<byte*, nint>)NativeLibrary.GetExport(x11, "XOpenDisplay"))(null) == 0)
            throw new NoDisplayException($"{title} needs a display, and none can be opened (is DISPLAY set?).");
        isOpen = true;
    }
}
