/*
 * Shows a unit's health on a slider that fades in after local damage and out again once
 * showDuration has passed. Setup binds the unit, and each late tick then updates the fade, the
 * slider and the flares. Slider and flares are touched only when the health fraction differs from
 * lastPecentage.
 */
using ZuEngine.Poses;
using ZuEngine.UI;

namespace Thornwick.UI;

/// <summary>A unit's health bar, which shows for a moment after the local player has hurt it.</summary>
public sealed class HealthIndicator : LocationIndicator
{
    public CanvasGroup healthCanvasGroup = null!;
    public float showDuration = 1, fadeTime = 0.3f;
    public Slider healthSlider = null!;
    public HealthBarFlare[] flares = [];
    public Entity[] flareObjects = [];

    IUnit? unit;
    UnitHealth health = null!;
    /// <summary>
    /// Below any real fraction, so the first update always fills the slider, and flares with
    /// triggers from 0 to 1 stay quiet on it.
    /// </summary>
    float lastPecentage = -1;

    public void Setup(IUnit? unit)
    {
        if (!unit.IsAlive()) return;

        (this.unit, health, lastPecentage) = (unit, unit.GetUnitHealth(), -1);
    }

    protected override void FirstTick() => healthCanvasGroup.alpha = 0;

    protected override void LateTick()
    {
        base.LateTick();
        if (!isVisualContentEnabled || !unit.IsAlive())
        {
            // Hiding is immediate here, without a fade, and flare objects are switched off so none
            // lingers beside a hidden bar.
            if (healthCanvasGroup.alpha != 0) healthCanvasGroup.alpha = 0;
            foreach (var flare in flareObjects)
            {
                if (flare.isActive) flare.isActive = false;
            }

            return;
        }

        bool isShown = !unit.IsDead() && Clock.time - health.localLastDamagedTime < showDuration;
        // A full fade takes fadeTime seconds: at 0.3, a frame of 0.03 seconds moves alpha by 0.1.
        float alpha = Maths.MoveTowards(healthCanvasGroup.alpha, isShown ? 1 : 0, Clock.deltaTime / fadeTime);
        if (healthCanvasGroup.alpha != alpha) healthCanvasGroup.alpha = alpha;

        float fraction = Maths.Clamp01((float)health.health / health.GetMaxHealth());
        if (fraction == lastPecentage) return;

        healthSlider.value = fraction;
        // Must come before lastPecentage is updated, since the flare check compares the old
        // fraction with the new one.
        PlayFirstPassedFlare(fraction);
        lastPecentage = fraction;
    }

    void PlayFirstPassedFlare(float fraction)
    {
        foreach (var flare in flares)
        {
            // A fall from 0.6 to 0.25 passes triggers at 0.5 and 0.3, and whichever comes first in
            // the array plays alone. A rise passes none.
            if (lastPecentage <= flare.triggerPercentage || flare.triggerPercentage < fraction) continue;

            flare.animation.Play();
            return;
        }
    }

    /// <summary>Plays when the health falls to or below a fraction.</summary>
    public struct HealthBarFlare
    {
        public ClipPlayer animation;
        public float triggerPercentage;
    }
}
