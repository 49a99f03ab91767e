namespace ZuEngine.UI;

/// <summary>Raises its event on a click, or on its key.</summary>
public class Button : Widget, IClickTarget
{
    static readonly List<Button> withShortcuts = [];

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
            if (key == Key.None || !button.isUsable || !MainKeys.IsInSight(button, out _)) continue;
            Log.Guard(button.Click, button);
            Input.Swallow(key);
            return;
        }

        MainKeys.Run();
    }

    protected override void Enabled()
    {
        MainKeys.clickables.Add(this);
        if (shortcut != Key.None || otherShortcut != Key.None) withShortcuts.Add(this);
    }

    protected override void Disabled()
    {
        base.Disabled();
        MainKeys.clickables.Remove(this);
        withShortcuts.Remove(this);
    }
}
