/*
 * Fades a unit's name in while its marker is visible and out once the unit is dead. SetupUnit
 * supplies the unit, and until then the name stays hidden.
 */
using ZuEngine.UI;

namespace Thornwick.UI;

/// <summary>The name over a unit. Players do not see their own.</summary>
public sealed class UnitIndicator : LocationIndicator
{
    public CanvasGroup nameCanvasGroup = null!;
    public float fadeTime = 0.3f;
    public Text nameText = null!;

    Unit? unit;

    /// <summary>
    /// The nickname is copied once, so a later change needs another call.
    /// </summary>
    public void SetupUnit(Unit unit) => (this.unit, nameText.text) = (unit, unit.nickname);

    protected override void FirstTick() => SetNameAlpha(0);

    protected override void LateTick()
    {
        base.LateTick();
        if (!isVisualContentEnabled || unit == null || (unit.isMine && unit.IsPlayer())) SetNameAlpha(0);
        else SetNameAlpha(Maths.MoveTowards(nameCanvasGroup.alpha, unit.IsDead() ? 0 : 1, Clock.deltaTime / fadeTime));
    }

    void SetNameAlpha(float alpha)
    {
        if (nameCanvasGroup.alpha != alpha) nameCanvasGroup.alpha = alpha;
        // A name at or below 0.01 alpha is switched off entirely, not just drawn transparent.
        if (nameCanvasGroup.entity.isActive != alpha > 0.01f) nameCanvasGroup.entity.isActive = alpha > 0.01f;
    }
}
