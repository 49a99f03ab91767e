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

        float alpha = canvasGroup.alpha, target = enabled ? targetAlphaWhenEnabled : 0;

        // During the delay the alpha holds where it is; it does not fall.
        if (alphaChangingSpeed > 0 && enabled && !(Clock.time > activateAlphaDelayTime)) target = alpha;
        float newAlpha = alphaChangingSpeed > 0
            ? Maths.MoveTowards(alpha, target, alphaChangingSpeed * deltaTime)
            : target;
        if (newAlpha != alpha) canvasGroup.alpha = newAlpha;

        bool isNeeded = enabled || canvasGroup.alpha > 0;
        if (canvasGroup.entity.isActive != isNeeded) canvasGroup.entity.isActive = isNeeded;
    }
}
