namespace ZuEngine.UI;

/// <summary>Lets one of its toggles be on. The old one reports its off before the new one reports its on.</summary>
public sealed class ToggleGroup : Component
{
    /// <summary>Whether a click may switch off the toggle that is on.</summary>
    public bool allowsNone;

    readonly List<Toggle> members = [];

    public Toggle? chosen => members.Find(static toggle => toggle != null && toggle.isOn && toggle.entity.isActive);

    public bool isAnyOn => chosen != null;

    public void SwitchAllOff() => SwitchOffAllBut(null, notifies: true);

    internal void Join(Toggle toggle)
    {
        members.RemoveAll(static member => member == null);
        if (!members.Contains(toggle)) members.Add(toggle);
    }

    internal void Leave(Toggle toggle) => members.Remove(toggle);

    internal void SwitchOffAllBut(Toggle? kept, bool notifies)
    {
        using var toggles = ScratchList<Toggle>.CopyOf(members);
        foreach (var toggle in toggles)
        {
            if (toggle != null && toggle != kept) toggle.Set(false, notifies);
        }
    }
}
