using System.Runtime.InteropServices;

namespace ZuEngine.Desktop;

/// <summary>
/// Finds mouse presses in the X server's queue before Raylib empties it. Raylib keeps only each button's last state,
/// which loses a click that is shorter than a frame. On other systems this finds nothing.
/// </summary>
sealed unsafe class QueuedClicks
{
    const int ButtonPress = 4, LeftButton = 1, RightButton = 3;

    /// <summary>Of the button's number in a 64-bit XButtonEvent.</summary>
    const int ButtonOffset = 84;

    readonly nint display, checkIfEvent;

    /// <summary>Needs the window to be open.</summary>
    public QueuedClicks()
    {
        if (!OperatingSystem.IsLinux() || !Environment.Is64BitProcess) return;
        nint currentDisplay = NativeLibrary.GetExport(NativeLibrary.Load("libGL.so.1"), "glXGetCurrentDisplay");
        display = ((delegate* unmanaged<nint>)currentDisplay)();
        checkIfEvent = NativeLibrary.GetExport(NativeLibrary.Load("libX11.so.6"), "XCheckIfEvent");
    }

    public (bool left, bool right) Peek()
    {
        if (display == 0) return default;
        int pressed = 0;
        long* unusedEvent = stackalloc long[24];
        ((delegate* unmanaged<nint, long*, delegate* unmanaged<nint, byte*, int*, int>, int*, int>)checkIfEvent)(
            display, unusedEvent, &Note, &pressed);
        return ((pressed & (1 << LeftButton)) != 0, (pressed & (1 << RightButton)) != 0);
    }

    // Matching no event leaves all of them in the queue.
    [UnmanagedCallersOnly]
    static int Note(nint display, byte* queued, int* pressed)
    {
        if (*(int*)queued == ButtonPress) *pressed |= 1 << *(int*)(queued + ButtonOffset);
        return 0;
    }
}
