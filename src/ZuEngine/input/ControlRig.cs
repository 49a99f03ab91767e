/*
 * Fades the group of on-screen controls in and out, and publishes the rig enabled last as active,
 * whose isShown the control buttons read to end presses.
 */
using ZuEngine.UI;

namespace ZuEngine;

/// <summary>Holds the on-screen controls. While one is live and shown, the game is being played.</summary>
public sealed class ControlRig : Behaviour
{
    const float FadeSeconds = 0.2f;

    public CanvasGroup? group;

    public static ControlRig? active { get; private set; }

    public bool isShown { get; private set; } = true;

    public void Show(bool shown, bool immediately = false)
    {
        isShown = shown;
        // A step of 1 spans the whole alpha range. A step of 0 leaves alpha to Tick, yet switches
        // pointer catching at once.
        Fade(immediately ? 1 : 0);
    }

    public ControlButton? FindButton(string control) =>
        FindAllInChildren<ControlButton>(includeInactive: true).Find(button => button.control == control);

    protected override void Enabled() => active = this;

    protected override void Tick() => Fade(Clock.realDeltaTime / FadeSeconds);

    protected override void Disabled()
    {
        // Another rig may have been enabled since, and must stay active.
        if (active == this) active = null;
    }

    void Fade(float step)
    {
        if (group == null) return;
        group.alpha = Maths.MoveTowards(group.alpha, isShown ? 1 : 0, step);
        group.catchesPointer = isShown;
    }
}
