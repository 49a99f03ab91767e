/*
 * Shows the bar while stamina is short, keeps it for a delay once full, then fades it out.
 * LateTick picks the phase by comparing the clock with hideTime, and the bars are updated in the
 * first two phases only. A missing or dead player hides the bar at once, without a fade.
 */
using ZuEngine.UI;
using ZuUtility;

namespace Thornwick.UI;

/// <summary>The stamina bar, which fades away some time after it has filled up.</summary>
public sealed class PlayerStaminaUI : Behaviour
{
    public Entity content = null!;
    public CanvasGroup canvasGroup = null!;
    public Entity dashStaminaFill = null!;

    /// <summary>The first shows what a dash would cost, once the stamina is less than that.</summary>
    public Slider dashStaminaSlider = null!, staminaSlider = null!;

    public float sliderValueDampTime = 0.15f;
    public float hideDelayWhenStaminaFull = 2, hideDampTime = 0.3f;

    float hideTime;

    protected override void Created() => (canvasGroup.alpha, content.isActive) = (0, false);

    protected override void LateTick()
    {
        if (Player.mine.OrNull() is not { } player || player.IsDead())
        {
            content.isActive = false;
            return;
        }

        float stamina = player.health.stamina, max = player.health.GetMaxStamina();
        if (stamina < max)
        {
            // Pushed forward on each tick below the maximum, so the delay counts from the last
            // such tick.
            hideTime = Clock.time + hideDelayWhenStaminaFull;
            (content.isActive, canvasGroup.alpha) = (true, 1);
        }
        else if (content.isActive && Clock.time > hideTime)
        {
            FadeOut();
            return;
        }

        if (!content.isActive) return;

        UpdateBars(Maths.Clamp01(stamina / max), Maths.Clamp01(player.motor.GetDashStaminaCost() / max));
    }

    void FadeOut()
    {
        canvasGroup.alpha += Damper.Damp(-canvasGroup.alpha, hideDampTime, Clock.deltaTime);
        // Damping only nears zero, so a small limit ends the fade.
        if (canvasGroup.alpha < 0.01f) content.isActive = false;
    }

    void UpdateBars(float stamina, float dash)
    {
        staminaSlider.value += Damper.Damp(stamina - staminaSlider.value, sliderValueDampTime, Clock.deltaTime);
        dashStaminaFill.isActive = true;
        // For a cost of 30 out of 100, this bar is set to 0.3 while the shown stamina is below
        // 0.3.
        if (staminaSlider.value < dash) dashStaminaSlider.value = dash;
    }
}
