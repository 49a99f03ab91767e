namespace ZuEngine.Poses;

/// <summary>A clip player steered by named switches, such as a lid's "Open".</summary>
public sealed class SimpleAnimator : ClipPlayer
{
    public List<Switch> switches = [];

    /// <summary>False for an unknown name.</summary>
    public bool GetBool(string parameter) => switches.Find(each => each.name == parameter) is { isOn: true };

    /// <summary>Plays the switch's clip if the value changes.</summary>
    public void SetBool(string parameter, bool value)
    {
        if (switches.Find(each => each.name == parameter) is not { } found || found.isOn == value) return;

        found.isOn = value;
        Play(value ? found.on : found.off);
    }

    // A clip that was cut short by hiding the entity must not leave a lid half open.
    protected override void Enabled()
    {
        if (!isPlaying && switches.Exists(each => clip != null && clip == (each.isOn ? each.on : each.off))) Resume();
        base.Enabled();
    }

    /// <summary>A bool parameter, and the clips played when it changes.</summary>
    public sealed class Switch
    {
        public string name = "";
        public Clip? on, off;
        [NotStored] public bool isOn;
    }
}
