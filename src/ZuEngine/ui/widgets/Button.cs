namespace ZuEngine.UI;

/// <summary>Raises its event on a click, or on its key.</summary>
public class Button : Widget, IClickTarget
{
    static readonly List<Button> withShortcuts = [], all = [];

    public Signal onClick = new();

    /// <summary>Works only while nothing covers the button, so the topmost dialog gets the key.</summary>
    public Key shortcut;

    /// <summary>A second key that does the same, as Escape does for the only button that closes a pop-up.</summary>
    public Key otherShortcut;

    /// <summary>
    /// The button that a dialog is for. Enter and Space press it, as long as it is the only main button in sight; a
    /// control that a pointer filter alone lets through counts as one too.
    /// </summary>
    public bool isMain;

    /// <summary>Does what a click does, if the button is usable.</summary>
    public void Click()
    {
        if (!isUsable) return;
        ReportOperated();
        onClick.Raise();
    }

    public void OnPointerClick(PointerEvent pointer) => Click();

    internal static void RunShortcuts()
    {
        foreach (var button in withShortcuts)
        {
            var key = Input.WasPressed(button.shortcut) ? button.shortcut
                : Input.WasPressed(button.otherShortcut) ? button.otherShortcut
                : Key.None;
            if (key == Key.None || !button.isUsable || !button.IsInSight(out _)) continue;
            Log.Guard(button.Click, button);
            Input.Swallow(key);
            return;
        }

        PressMainButton();
    }

    /// <summary>
    /// Two main buttons in sight leave the keys alone, so that no key picks one of two offers for the player. Space
    /// goes to a line of text that has the keyboard.
    /// </summary>
    static void PressMainButton()
    {
        var key = Input.WasPressed(Key.Enter) ? Key.Enter
            : Input.WasPressed(Key.Space) && !TextInput.isTyping ? Key.Space
            : Key.None;
        if (key == Key.None) return;

        Button? found = null;
        foreach (var button in all)
        {
            if (!button.isUsable || !button.IsInSight(out bool filtered) || !(button.isMain || filtered)) continue;
            if (found != null) return;
            found = button;
        }

        if (found == null) return;
        Log.Guard(found.Click, found);
        Input.Swallow(key);
    }

    /// <summary>Whether a click at its centre would reach it, perhaps only through a filter.</summary>
    bool IsInSight(out bool filtered)
    {
        filtered = false;
        using var hits = ScratchList<Entity>.Rent();
        foreach (var hit in HitTest.All(this.rect.screenArea.center, hits))
        {
            var receiver = Pointer.Receiver<IClickTarget>(hit);
            if (receiver == entity) return true;
            if (receiver?.Find<IPointerFilter>() is not { } filter || !filter.LetsThrough(entity)) return false;
            filtered = true;
        }

        return false;
    }

    protected override void Enabled()
    {
        all.Add(this);
        if (shortcut != Key.None || otherShortcut != Key.None) withShortcuts.Add(this);
    }

    protected override void Disabled()
    {
        base.Disabled();
        all.Remove(this);
        withShortcuts.Remove(this);
    }
}
