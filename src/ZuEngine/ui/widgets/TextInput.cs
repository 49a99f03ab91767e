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

    int caretIndex;
    float blinkStart;

    public bool isFocused { get; private set; }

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

    public void Focus() => (isFocused, caretIndex, blinkStart) = (true, text.Length, Clock.realTime);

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

    void Edit()
    {
        int before = caretIndex;
        foreach (char typed in Input.typedText)
        {
            if (char.IsControl(typed) || char.IsSurrogate(typed) || (maxLength > 0 && text.Length >= maxLength))
                continue;
            text = text.Insert(caretIndex++, typed.ToString());
        }

        if (Input.WasStruck(Key.Backspace) && caretIndex > 0) text = text.Remove(--caretIndex, 1);
        if (Input.WasStruck(Key.Delete) && caretIndex < text.Length) text = text.Remove(caretIndex, 1);
        if (Input.WasStruck(Key.Left)) caretIndex = Math.Max(caretIndex - 1, 0);
        if (Input.WasStruck(Key.Right)) caretIndex = Math.Min(caretIndex + 1, text.Length);
        if (Input.WasPressed(Key.Home)) caretIndex = 0;
        if (Input.WasPressed(Key.End)) caretIndex = text.Length;
        if (caretIndex != before) blinkStart = Clock.realTime;
    }
}
