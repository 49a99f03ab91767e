using ZuEngine.UI;

namespace ZuEngine;

/// <summary>The on-screen face of a named button. While it is switched off, its key does nothing either.</summary>
public sealed class ControlButton : Behaviour, IPressTarget, IReleaseTarget
{
    public string control = "";

    /// <summary>No new press begins; one that is under way goes on.</summary>
    public bool refusesPresses;

    /// <summary>When clear, holding this button keeps the mouse from the <see cref="LookPad"/>.</summary>
    public bool sharesPointer = true;

    /// <summary>When clear, a click on this button stays held while the rig is hidden.</summary>
    public bool releasesWhenHidden = true;

    public bool isPressed => isLive && Controls.IsHeld(control);

    internal bool isUnderPress { get; private set; }

    /// <summary>Ends the press, whether by key or by pointer, until the player presses again.</summary>
    public void LetGo()
    {
        isUnderPress = false;
        Controls.Button(control).LetGo();
    }

    public void OnPointerDown(PointerEvent pointer) => isUnderPress = !refusesPresses;

    public void OnPointerUp(PointerEvent pointer) => isUnderPress = false;

    protected override void Created() => Controls.Button(control).onScreen.Add(this);

    protected override void Tick()
    {
        if (releasesWhenHidden && ControlRig.active is { isShown: false }) isUnderPress = false;
    }

    protected override void Disabled() => isUnderPress = false;

    protected override void Destroyed() => Controls.Button(control).onScreen.Remove(this);
}
