using ZuEngine.UI;

namespace Thornwick.UI;

/// <summary>Fades a canvas group, and keeps its entity active only while it is wanted or still visible.</summary>
public sealed class CanvasGroupAlphaController
{
    public CanvasGroup? canvasGroup;
    public float targetAlphaWhenEnabled = 1;

    /// <summary>Alpha per second; at 0 or less the alpha jumps.</summary>
    public float alphaChangingSpeed = 5;

    /// <summary>Game seconds for which the alpha holds before it rises.</summary>
    public float activateAlphaDelay;

    float? activateAlphaDelayTime;

    public void Reset()
    {
        if (canvasGroup != null) canvasGroup.alpha = 0;
    }

    public void Update(bool enabled, float deltaTime)
    {
        if (canvasGroup == null) return;
        activateAlphaDelayTime = enabled ? activateAlphaDelayTime ?? Clock.time + activateAlphaDelay : null;

        float target = enabled ? targetAlphaWhenEnabled : 0;
        if (alphaChangingSpeed <= 0) canvasGroup.alpha = target;
        else if (!enabled || Clock.time > activateAlphaDelayTime)
            canvasGroup.alpha = Maths.MoveTowards(canvasGroup.alpha, target, alphaChangingSpeed * deltaTime);

        bool isNeeded = enabled || canvasGroup.alpha > 0;
        if (canvasGroup.entity.isActive != isNeeded) canvasGroup.entity.isActive = isNeeded;
    }
}
