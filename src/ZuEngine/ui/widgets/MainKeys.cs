namespace ZuEngine.UI;

/// <summary>
/// Enter and Space press the main button in sight: one marked so, or the one control that a pointer filter lets the
/// pointer reach. Two candidates leave the keys alone, so that no key picks one of two offers for the player, and
/// Space goes to a line of text that has the keyboard.
/// </summary>
static class MainKeys
{
    /// <summary>The live buttons and toggles.</summary>
    internal static readonly List<Widget> clickables = [];

    internal static void Run()
    {
        var key = Input.WasPressed(Key.Enter) ? Key.Enter
            : Input.WasPressed(Key.Space) && !TextInput.isTyping ? Key.Space
            : Key.None;
        if (key == Key.None) return;

        Widget? found = null;
        foreach (var widget in clickables)
        {
            if (!widget.isUsable || !IsInSight(widget, out bool filtered)) continue;
            if (!filtered && widget is not Button { isMain: true }) continue;
            if (found != null) return;
            found = widget;
        }

        if (found == null) return;
        Press(found);
        Input.Swallow(key);
    }

    // Apart, since a closure in the caller would be made on every frame, pressed or not.
    static void Press(Widget widget)
    {
        if (widget is IClickTarget target) Log.Guard(() => target.OnPointerClick(Pointer.current), widget);
    }

    /// <summary>Whether a click at the widget's centre would reach it, perhaps only through a filter.</summary>
    internal static bool IsInSight(Widget widget, out bool filtered)
    {
        filtered = false;
        using var hits = ScratchList<Entity>.Rent();
        foreach (var hit in HitTest.All(widget.rect.screenArea.center, hits))
        {
            var receiver = Pointer.Receiver<IClickTarget>(hit);
            if (receiver == widget.entity) return true;
            if (receiver?.Find<IPointerFilter>() is not { } filter || !filter.PointsAt(widget.entity)) return false;
            filtered = true;
        }

        return false;
    }
}
