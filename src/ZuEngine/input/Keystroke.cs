namespace ZuEngine;

/// <summary>One step of typing: a character, or else a <see cref="key"/> that edits a line of text.</summary>
public readonly record struct Keystroke(char character, Key key)
{
    /// <summary>A key whose strike moves the caret or removes a character.</summary>
    public static bool Edits(Key key) =>
        key is Key.Backspace or Key.Delete or Key.Left or Key.Right or Key.Home or Key.End;

    /// <summary>An editing key that goes on working while it is held.</summary>
    public static bool Repeats(Key key) => key is Key.Backspace or Key.Delete or Key.Left or Key.Right;
}
