using System.Runtime.InteropServices;
using Raylib_cs;

namespace ZuEngine.Desktop;

/// <summary>
/// Moves the pointer and presses keys and buttons through the X server, which hands them to the window as it would a
/// player's. A script plays by it to prove the whole road from the devices, focus and capture included. Needs the
/// window to be open, and the server's XTEST extension.
/// </summary>
public sealed unsafe class XServerInput
{
    const ulong NoDelay = 0;
    const uint LeftButton = 1, MiddleButton = 2, RightButton = 3, WheelUp = 4, WheelDown = 5;
    const ulong ShiftKeysym = 0xffe1;

    readonly nint display;
    readonly delegate* unmanaged<nint, int, int, int, ulong, int> fakeMotion;
    readonly delegate* unmanaged<nint, int, int, ulong, int> fakeRelativeMotion;
    readonly delegate* unmanaged<nint, uint, int, ulong, int> fakeButton, fakeKey;
    readonly delegate* unmanaged<nint, ulong, byte> keysymToKeycode;
    readonly delegate* unmanaged<nint, int, int> sync;

    /// <exception cref="NoDisplayException">There is no X server, or it does not take made-up input.</exception>
    public XServerInput()
    {
        if (!OperatingSystem.IsLinux() || !Environment.Is64BitProcess)
            throw new NoDisplayException("Made-up input needs an X server.");
        if (!NativeLibrary.TryLoad("libXtst.so.6", out nint xtest))
            throw new NoDisplayException("Made-up input needs libXtst.so.6 (the Debian package libxtst6).");

        nint x11 = NativeLibrary.Load("libX11.so.6");
        nint currentDisplay = NativeLibrary.GetExport(NativeLibrary.Load("libGL.so.1"), "glXGetCurrentDisplay");

        // The window's own connection: once the server has answered a sync, the events it made are in that queue.
        display = ((delegate* unmanaged<nint>)currentDisplay)();
        if (display == 0) throw new NoDisplayException("Made-up input needs an open window.");

        fakeMotion = (delegate* unmanaged<nint, int, int, int, ulong, int>)
            NativeLibrary.GetExport(xtest, "XTestFakeMotionEvent");
        fakeRelativeMotion = (delegate* unmanaged<nint, int, int, ulong, int>)
            NativeLibrary.GetExport(xtest, "XTestFakeRelativeMotionEvent");
        fakeButton = (delegate* unmanaged<nint, uint, int, ulong, int>)
            NativeLibrary.GetExport(xtest, "XTestFakeButtonEvent");
        fakeKey = (delegate* unmanaged<nint, uint, int, ulong, int>)NativeLibrary.GetExport(xtest, "XTestFakeKeyEvent");
        keysymToKeycode = (delegate* unmanaged<nint, ulong, byte>)NativeLibrary.GetExport(x11, "XKeysymToKeycode");
        sync = (delegate* unmanaged<nint, int, int>)NativeLibrary.GetExport(x11, "XSync");

        var queryExtension = (delegate* unmanaged<nint, int*, int*, int*, int*, int>)
            NativeLibrary.GetExport(xtest, "XTestQueryExtension");
        int unused;
        if (queryExtension(display, &unused, &unused, &unused, &unused) == 0)
            throw new NoDisplayException("The X server does not take made-up input: it lacks the XTEST extension.");
    }

    /// <summary>To a point of the window, in pixels from its bottom-left corner.</summary>
    public void PointAt(Vector2 point)
    {
        var corner = Raylib.GetWindowPosition();
        int x = (int)MathF.Round(corner.X + point.X);
        int y = (int)MathF.Round(corner.Y + Raylib.GetScreenHeight() - 1 - point.Y);
        fakeMotion(display, -1, x, y, NoDelay);
        sync(display, 0);
    }

    /// <summary>
    /// Moves the mouse by whole pixels, right and up, as a hand does. A window that holds the pointer reads the raw
    /// travel of the device, to which a jump to a point is a travel as long as the point's distance from the corner.
    /// </summary>
    public void MoveBy(Vector2 travel)
    {
        fakeRelativeMotion(display, (int)MathF.Round(travel.X), -(int)MathF.Round(travel.Y), NoDelay);
        sync(display, 0);
    }

    /// <summary>Away from the player is positive. The server sends a notch as a click of a button of its own.</summary>
    public void TurnWheel(int notches)
    {
        uint button = notches > 0 ? WheelUp : WheelDown;
        for (int i = 0; i < Math.Abs(notches); i++)
        {
            fakeButton(display, button, 1, NoDelay);
            fakeButton(display, button, 0, NoDelay);
        }

        sync(display, 0);
    }

    public void Press(Key key) => Send(key, isDown: true);

    public void Release(Key key) => Send(key, isDown: false);

    /// <summary>Strikes the keys of each character; those outside Latin-1 have none.</summary>
    public void Type(string text)
    {
        foreach (char character in text)
        {
            bool isCapital = char.IsUpper(character);
            if (isCapital) SendKeysym(ShiftKeysym, isDown: true);
            ulong keysym = char.ToLowerInvariant(character);
            SendKeysym(keysym, isDown: true);
            SendKeysym(keysym, isDown: false);
            if (isCapital) SendKeysym(ShiftKeysym, isDown: false);
        }
    }

    void Send(Key key, bool isDown)
    {
        uint button = key switch
        {
            Key.MouseLeft => LeftButton,
            Key.MouseRight => RightButton,
            Key.MouseMiddle => MiddleButton,
            _ => 0,
        };
        if (button != 0)
        {
            fakeButton(display, button, isDown ? 1 : 0, NoDelay);
            sync(display, 0);
        }
        else SendKeysym(KeysymOf(key), isDown);
    }

    void SendKeysym(ulong keysym, bool isDown)
    {
        byte keycode = keysymToKeycode(display, keysym);
        if (keycode == 0) throw new ArgumentException($"The keyboard has no key for the symbol {keysym:x}.");
        fakeKey(display, keycode, isDown ? 1 : 0, NoDelay);
        sync(display, 0);
    }

    static ulong KeysymOf(Key key) => key switch
    {
        >= Key.A and <= Key.Z => (ulong)('a' + (key - Key.A)),
        >= Key.Digit0 and <= Key.Digit9 => (ulong)('0' + (key - Key.Digit0)),
        Key.Space => ' ',
        Key.Escape => 0xff1b,
        Key.Enter => 0xff0d,
        Key.Tab => 0xff09,
        Key.Backspace => 0xff08,
        Key.Delete => 0xffff,
        Key.Home => 0xff50,
        Key.End => 0xff57,
        Key.Left => 0xff51,
        Key.Up => 0xff52,
        Key.Right => 0xff53,
        Key.Down => 0xff54,
        Key.Shift => ShiftKeysym,
        Key.Control => 0xffe3,
        Key.Alt => 0xffe9,
        _ => throw new ArgumentException($"{key} has no key on an X keyboard here."),
    };
}
