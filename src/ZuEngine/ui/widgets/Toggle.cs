/*
 * A click, isOn and SetSilently all end in Set, which stops at once if the state would not change.
 * A toggle going on has its ToggleGroup switch the other members off through their own Set calls,
 * and those pass false, so they do not call the group back.
 */
namespace ZuEngine.UI;

/// <summary>A switch, a check box or a tab. It raises its event only on a real change.</summary>
public class Toggle : Widget, IClickTarget, IAfterLoad
{
    public Signal<bool> onChanged = new();
    public Entity? shownWhenOn;

    [Stored] bool state;

    public bool isOn
    {
        get => state;
        set => Set(value, notifies: true);
    }

    [field: Stored]
    public ToggleGroup? group
    {
        get;
        set
        {
            field?.Leave(this);
            field = value;
            value?.Join(this);
            if (state) value?.SwitchOffAllBut(this, notifies: true);
        }
    }

    public void SetSilently(bool on) => Set(on, notifies: false);

    public void OnPointerClick(PointerEvent pointer)
    {
        if (!isUsable || (isOn && group != null && !group.allowsNone)) return;
        ReportOperated();
        isOn = !isOn;
    }

    public void AfterLoad() => group?.Join(this);

    protected override void Enabled() => MainKeys.clickables.Add(this);

    protected override void Disabled()
    {
        base.Disabled();
        MainKeys.clickables.Remove(this);
    }

    internal void Set(bool on, bool notifies)
    {
        if (state == on) return;
        state = on;
        // Runs after the new state is stored, so a listener to another toggle's off event already
        // finds this one on.
        if (on) group?.SwitchOffAllBut(this, notifies);
        if (shownWhenOn != null) shownWhenOn.isActive = state;
        if (notifies) onChanged.Raise(state);
    }
}
