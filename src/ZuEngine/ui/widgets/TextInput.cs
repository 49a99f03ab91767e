namespace ZuEngine.UI;

/// <summary>
/// One line that the player types. It takes the keyboard on a press, and gives it up on a press elsewhere.
/// </summary>
public sealed class TextInput : Widget
{
    public Signal<string> onChanged = new();

    public Text label = null!;
    public Entity? placeholder;

    /// <summary>A child of the label, anchored to its left edge.</summary>
    public UIRect? caret;

    /// <summary>0 for no limit.</summary>
    public int maxLength;

    public bool focusesWhenShown;

    /// <summary>For a name: a blank typed at the start, such as a Space meant for something else, is dropped.</summary>
    public bool startsWithNoBlank;

    int caretIndex, focusFrame = -1;
    float blinkStart;

    public bool isFocused
    {
        get => typing == this;
        private set
        {
            if (value) typing = this;
            else if (typing == this) typing = null;
        }
    }

    /// <summary>Whether a line has the keyboard, so that a Space is a blank and not a key.</summary>
    public static bool isTyping => typing.OrNull() is { isUsable: true };

    static TextInput? typing;

    static TextInput() => Engine.stopped += () => typing = null;

    public string text
    {
        get => label.text;
        set
        {
            string kept = maxLength > 0 && value.Length > maxLength ? value[..maxLength] : value;
            if (kept == text) return;
            label.text = kept;
            caretIndex = Math.Min(caretIndex, kept.Length);
            if (placeholder != null) placeholder.isActive = kept == "";
            onChanged.Raise(kept);
        }
    }

    /// <summary>What was typed in the frame in which the line takes the keyboard was meant for something else.</summary>
    public void Focus()
    {
        if (!isFocused) focusFrame = Clock.frame;
        (isFocused, caretIndex, blinkStart) = (true, text.Length, Clock.realTime);
    }

    public override void OnPointerDown(PointerEvent pointer)
    {
        if (isUsable) Focus();
    }

    protected override void Enabled()
    {
        if (focusesWhenShown) Focus();
    }

    protected override void Tick()
    {
        if (Input.WasPressed(Key.MouseLeft) && Pointer.current.pressed != entity) isFocused = false;
        if (isFocused && isUsable) Edit();
        if (caret == null) return;

        float x = label.OffsetOf(caretIndex);
        caret.entity.isActive = isFocused && Maths.Wrap(Clock.realTime - blinkStart, 1) < 0.6f;
        caret.anchoredPosition = new(x, 0);
        label.rect.anchoredPosition = new(MathF.Min(label.rect.size.X - caret.size.X - x, 0), 0);
    }

    protected override void Disabled()
    {
        base.Disabled();
        isFocused = false;
    }

    // Keystrokes rather than key states, so that a Backspace after some letters removes the last of them.
    void Edit()
    {
        if (focusFrame == Clock.frame) return;

        int before = caretIndex;
        foreach (var stroke in Input.keystrokes) Apply(stroke);
        if (caretIndex != before) blinkStart = Clock.realTime;
    }

    void Apply(Keystroke stroke)
    {
        switch (stroke.key)
        {
            case Key.None when !char.IsControl(stroke.character) && !char.IsSurrogate(stroke.character)
                && (maxLength <= 0 || text.Length < maxLength)
                && !(startsWithNoBlank && caretIndex == 0 && char.IsWhiteSpace(stroke.character)):
                text = text.Insert(caretIndex++, stroke.character.ToString());
                break;
            case Key.Backspace when caretIndex > 0:
                text = text.Remove(--caretIndex, 1);
                break;
            case Key.Delete when caretIndex < text.Length:
                text = text.Remove(caretIndex, 1);
                break;
            case Key.Left:
                caretIndex = Math.Max(caretIndex - 1, 0);
                break;
            case Key.Right:
                caretIndex = Math.Min(caretIndex + 1, text.Length);
                break;
            case Key.Home:
                caretIndex = 0;
                break;
            case Key.End:
                caretIndex = text.Length;
                break;
        }
    }
}
