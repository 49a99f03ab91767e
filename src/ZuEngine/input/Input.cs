using System.Runtime.InteropServices;

namespace ZuEngine;

/// <summary>
/// Keyboard and mouse. A window or a script reports to it at any time, and what was reported shows from the start of
/// the next frame. Positions are pixels from the bottom-left corner.
/// </summary>
public static class Input
{
    static readonly Queue<(Key key, bool isDown)> changes = new();
    static ulong held, heldBefore, repeated, pendingRepeats;
    static Vector2 pendingPointer = -Vector2.One, pendingTravel;
    static float pendingWheel;
    static string pendingText = "";
    static List<Keystroke> pendingStrokes = [], strokes = [];

    static Input() => Engine.stopped += Forget;

    public static Vector2 pointer { get; private set; } = -Vector2.One;

    /// <summary>How far the hand moved the captured mouse in this frame; a window reports no travel of a free pointer.</summary>
    public static Vector2 mouseTravel { get; private set; }

    /// <summary>Notches in this frame; positive is away from the player.</summary>
    public static float wheel { get; private set; }

    public static string typedText { get; private set; } = "";

    /// <summary>
    /// This frame's typing in the order in which it came: each character of <see cref="typedText"/>, and each strike
    /// or repeat of a key that edits a line of text.
    /// </summary>
    public static ReadOnlySpan<Keystroke> keystrokes => CollectionsMarshal.AsSpan(strokes);

    public static bool IsHeld(Key key) => (held & Bit(key)) != 0;

    public static bool WasPressed(Key key) => (held & ~heldBefore & Bit(key)) != 0;

    public static bool WasReleased(Key key) => (~held & heldBefore & Bit(key)) != 0;

    /// <summary>Pressed in this frame, or repeated by the keyboard while held.</summary>
    public static bool WasStruck(Key key) => WasPressed(key) || (repeated & Bit(key)) != 0;

    public static void Press(Key key)
    {
        changes.Enqueue((key, true));
        if (Keystroke.Edits(key)) pendingStrokes.Add(new('\0', key));
    }

    public static void Release(Key key) => changes.Enqueue((key, false));

    /// <summary>Holds the key for one frame.</summary>
    public static void Tap(Key key)
    {
        Press(key);
        Release(key);
    }

    public static void Repeat(Key key)
    {
        pendingRepeats |= Bit(key);
        if (Keystroke.Repeats(key)) pendingStrokes.Add(new('\0', key));
    }

    public static void PointAt(Vector2 position) => pendingPointer = position;

    public static void MoveMouse(Vector2 pixels) => pendingTravel += pixels;

    public static void TurnWheel(float notches) => pendingWheel += notches;

    public static void Type(string text)
    {
        pendingText += text;
        foreach (char typed in text) pendingStrokes.Add(new(typed, Key.None));
    }

    /// <summary>
    /// Takes back what a key typed in this frame, once the key has done something else: a line of text that takes the
    /// keyboard in the same frame, as when the Space that ends a story opens a field, must not receive it. Strikes of
    /// the key that came with this one and still wait their turn go too: they were made for what the key has just
    /// pressed, and would otherwise fall on whatever that press brought up, which the player never saw.
    /// </summary>
    public static void Swallow(Key key)
    {
        DropWaitingStrikes(key);
        char typed = key switch
        {
            Key.Space => ' ',
            >= Key.A and <= Key.Z => (char)('a' + (key - Key.A)),
            >= Key.Digit0 and <= Key.Digit9 => (char)('0' + (key - Key.Digit0)),
            _ => '\0',
        };
        if (typed == '\0') return;

        int stroke = strokes.FindIndex(each => each.key == Key.None && char.ToLowerInvariant(each.character) == typed);
        if (stroke >= 0) strokes.RemoveAt(stroke);
        for (int i = 0; i < typedText.Length; i++)
        {
            if (char.ToLowerInvariant(typedText[i]) != typed) continue;
            typedText = typedText.Remove(i, 1);
            return;
        }
    }

    /// <summary>The key ends where its waiting changes would have left it, without another press on the way.</summary>
    static void DropWaitingStrikes(Key key)
    {
        bool? last = null;
        for (int left = changes.Count; left > 0; left--)
        {
            var change = changes.Dequeue();
            if (change.key == key) last = change.isDown;
            else changes.Enqueue(change);
        }

        if (last is { } isDown && isDown != IsHeld(key)) changes.Enqueue((key, isDown));
    }

    internal static void BeginFrame()
    {
        heldBefore = held;
        ApplyChanges();

        pointer = pendingPointer;
        (mouseTravel, wheel, typedText, repeated) = (pendingTravel, pendingWheel, pendingText, pendingRepeats);
        (pendingTravel, pendingWheel, pendingText, pendingRepeats) = (default, 0, "", 0);
        (strokes, pendingStrokes) = (pendingStrokes, strokes);
        pendingStrokes.Clear();
    }

    /// <summary>
    /// A key changes once a frame at most, so that a tap shorter than a frame is still seen. A change waits only for
    /// changes of its own key: another key pressed just after a tap counts in the frame of the tap.
    /// </summary>
    static void ApplyChanges()
    {
        ulong waiting = 0;
        for (int left = changes.Count; left > 0; left--)
        {
            var change = changes.Dequeue();
            ulong bit = Bit(change.key);
            if ((((held ^ heldBefore) | waiting) & bit) != 0)
            {
                waiting |= bit;
                changes.Enqueue(change);
                continue;
            }

            held = change.isDown ? held | bit : held & ~bit;
        }
    }

    static ulong Bit(Key key) => 1ul << (int)key;

    static void Forget()
    {
        changes.Clear();
        pendingStrokes.Clear();
        held = 0;
        pendingPointer = -Vector2.One;
        BeginFrame();
    }
}
