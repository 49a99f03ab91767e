/*
 * Shifts a texture across a screen-wide image until its centre lies on the focused control, and
 * fades it in and out. SetFocus enables the image and stores the control; LateTick then updates
 * placement and alpha until the fade-out ends and the image is disabled.
 */
using ZuEngine.UI;

namespace Thornwick.UI;

/// <summary>
/// Flashes a highlight over the control that the player should press. Its rectangle covers the screen.
/// </summary>
public sealed class UIFocus : Utilities.Singleton<UIFocus>
{
    public RawImage focusImage = null!;
    public UIRect? focusTransform;

    /// <summary>The texture is shown 1 + this many times as large as the screen's shorter side.</summary>
    public float scaleOffset;

    public float maxAlpha = 0.6f, alphaChangeTime = 0.1f, fadeOutDelay = 0.1f;

    bool switchingOn;
    float alphaChangeSpeed, switchOffTime;

    public void SetFocus(UIRect? focus)
    {
        if (focus == null) return;
        focusImage.enabled = switchingOn = true;
        focusTransform = focus;
    }

    public void UpdateFocus(UIRect? focus, float scaleOffset)
    {
        if (!focusImage.enabled) return;
        if (focus != null)
        {
            var v = focus.position.xy / Engine.host.screenSize;
            var (w, h) = (this.rect.size.X, this.rect.size.Y);
            var size = Vector2.One / (scaleOffset + 1);
            // Stretching the longer axis keeps the texture's proportions: a 1600 by 800 rectangle
            // with scaleOffset 1 gives (1, 0.5).
            if (w > h) size.X = w / h * size.X;
            else size.Y = h / w * size.Y;
            // Puts UV 0.5 at the control: for size 0.5 and v 0.75, origin is 0.125, and 0.125 +
            // 0.75 * 0.5 = 0.5.
            var origin = (Vector2.One - size) * 0.5f + (new Vector2(0.5f) - v) * size;
            focusImage.uvRect = new(origin, size);
        }

        focusImage.color.a = NextAlpha();
        if (focusImage.color.a == 0 && !switchingOn) focusImage.enabled = false;
    }

    protected override void Created()
    {
        base.Created();
        focusImage.enabled = false;
    }

    protected override void LateTick() => UpdateFocus(focusTransform, scaleOffset);

    float NextAlpha()
    {
        float target = switchingOn || Clock.time < switchOffTime ? maxAlpha : 0;
        float alpha =
            Maths.SmoothDamp(focusImage.color.a, target, ref alphaChangeSpeed, alphaChangeTime, Clock.deltaTime);
        // Close to the target the alpha snaps to it, so that the exact test for 0 in UpdateFocus
        // can succeed.
        if (MathF.Abs(alpha - target) >= 0.01f) return alpha;

        // Full alpha is held for fadeOutDelay before the target drops to 0.
        if (switchingOn) switchOffTime = Clock.time + fadeOutDelay;
        (switchingOn, alphaChangeSpeed) = (false, 0);
        return target;
    }
}
