using Raylib_cs;

namespace ZuEngine.Desktop;

/// <summary>Reports the window's keyboard and mouse to <see cref="Input"/>, and captures the mouse when asked.</summary>
sealed class WindowInput
{
    static readonly (Key key, KeyboardKey code, KeyboardKey twin)[] keys =
    [
        .. Enumerable.Range(0, 26).Select(i => (Key.A + i, KeyboardKey.A + i, KeyboardKey.A + i)),
        .. Enumerable.Range(0, 10).Select(i => (Key.Digit0 + i, KeyboardKey.Zero + i, KeyboardKey.Kp0 + i)),
        .. new[] { Key.Space, Key.Escape, Key.Tab, Key.Backspace, Key.Delete, Key.Home, Key.End }.Select(Namesake),
        .. new[] { Key.Left, Key.Right, Key.Up, Key.Down }.Select(Namesake),
        (Key.Enter, KeyboardKey.Enter, KeyboardKey.KpEnter),
        (Key.Shift, KeyboardKey.LeftShift, KeyboardKey.RightShift),
        (Key.Control, KeyboardKey.LeftControl, KeyboardKey.RightControl),
        (Key.Alt, KeyboardKey.LeftAlt, KeyboardKey.LeftAlt),
    ];

    readonly bool[] wasDown = new bool[Enum.GetValues<Key>().Length];
    readonly QueuedClicks clicks = new();
    readonly List<int> struck = [], typed = [];
    readonly PointerHold pointer = new(new RaylibPointer());

    public void Poll()
    {
        var (left, right) = clicks.Peek();
        if (left) Report(Key.MouseLeft, isDown: true);
        if (right) Report(Key.MouseRight, isDown: true);

        Raylib.PollInputEvents();
        if (Raylib.IsWindowMinimized() != Device.isPaused) Device.SetPaused(!Device.isPaused);
        ReadKeyboard();
        ReadMouse();
    }

    static (Key, KeyboardKey, KeyboardKey) Namesake(Key key)
    {
        var code = Enum.Parse<KeyboardKey>(key.ToString());
        return (key, code, code);
    }

    // Raylib queues the keys that went down and the characters that they typed apart from each other. Every printable
    // key typed the next character, which puts each character back among the editing keys where it was typed.
    void ReadKeyboard()
    {
        struck.Clear();
        typed.Clear();
        for (int code; (code = Raylib.GetKeyPressed()) != 0;) struck.Add(code);
        for (int character; (character = Raylib.GetCharPressed()) != 0;) typed.Add(character);

        int nextTyped = 0;
        foreach (int code in struck)
        {
            if (IsPrintable(code) && nextTyped < typed.Count) Input.Type(char.ConvertFromUtf32(typed[nextTyped++]));
            foreach (var (key, keyCode, twin) in keys)
            {
                if ((int)keyCode != code && (int)twin != code) continue;

                // Down in the last frame and struck again: it went up in between, which the queue does not show.
                if (wasDown[(int)key]) Report(key, isDown: false);
                Report(key, isDown: true);
            }
        }

        for (; nextTyped < typed.Count; nextTyped++) Input.Type(char.ConvertFromUtf32(typed[nextTyped]));

        foreach (var (key, code, twin) in keys)
        {
            Report(key, Raylib.IsKeyDown(code) || Raylib.IsKeyDown(twin));
            if (Raylib.IsKeyPressedRepeat(code)) Input.Repeat(key);
        }
    }

    /// <summary>The keys of the main block that type a character, and those of the number pad but Enter.</summary>
    static bool IsPrintable(int code) =>
        code is >= (int)KeyboardKey.Space and <= (int)KeyboardKey.Grave
        || (code is >= (int)KeyboardKey.Kp0 and <= (int)KeyboardKey.KpEqual && code != (int)KeyboardKey.KpEnter);

    void ReadMouse()
    {
        for (int i = 0; i < 3; i++) Report(Key.MouseLeft + i, Raylib.IsMouseButtonDown((MouseButton)i));
        Input.TurnWheel(Raylib.GetMouseWheelMove());
        if (!pointer.isHeld) Input.PointAt(new(Raylib.GetMouseX(), Raylib.GetScreenHeight() - 1 - Raylib.GetMouseY()));
        Input.MoveMouse(pointer.Read(MouseCapture.isCaptured) * new Vector2(1, -1));
    }

    void Report(Key key, bool isDown)
    {
        if (wasDown[(int)key] == isDown) return;
        wasDown[(int)key] = isDown;
        if (isDown) Input.Press(key);
        else Input.Release(key);
    }
}
