/*
 * Eases the look of a group of graphics after each frame's button states are read: the group's
 * alpha follows whether any button is enabled, and the tints follow that and whether any is
 * pressed.
 */
using ZuEngine.UI;

namespace Thornwick.UI;

/// <summary>Dims and tints everything at and below it by the state of some on-screen buttons.</summary>
public sealed class ButtonAnimator : Behaviour
{
    public ControlButton[] buttons = [];
    public float disableAlpha = 0.5f, disableDampTime = 0.25f, colorLerpSpeed = 10;
    public Color normalColor = Color.white, pressedColor = Color.white, disabledColor = Color.white;

    CanvasGroup canvasGroup = null!;
    List<Graphic> canvasRenderers = [];

    protected override void Created()
    {
        canvasGroup = Find<CanvasGroup>()!;
        // Collected once, with inactive graphics included so that those shown later are tinted
        // too.
        canvasRenderers = FindAllInChildren<Graphic>(includeInactive: true);
    }

    protected override void LateTick()
    {
        bool anyEnabled = Array.Exists(buttons, static button => button.enabled);
        canvasGroup.alpha = Settling.Step(canvasGroup.alpha, anyEnabled ? 1 : disableAlpha, disableDampTime);

        // Disabled outranks pressed, and an empty button list counts as disabled. At speed 10 and
        // a frame of 0.02 seconds, each tint covers a fifth of its remaining way.
        var target = !anyEnabled ? disabledColor
            : Array.Exists(buttons, static button => button.isPressed) ? pressedColor
            : normalColor;
        foreach (var graphic in canvasRenderers)
            graphic.tint = Color.Lerp(graphic.tint, target, colorLerpSpeed * Clock.deltaTime);
    }
}
