/*
 * Fades one marker in and out and places it on its canvas. The wished state sits in isShowing, and
 * LateTick moves the alpha toward it a little each frame, while position and lock look change at
 * once.
 */
using ZuEngine.UI;

namespace Thornwick.UI;

/// <summary>The marker on a target, with one look while locked and another while not.</summary>
public sealed class TargetIndicatorUI : Behaviour
{
    public CanvasGroup canvasGroup = null!;
    public float fadeInSpeed = 10, fadeOutSpeed = 5;
    public Entity nonLockStateObject = null!, lockStateObject = null!;

    Canvas? m_canvas;
    UIRect? m_rectTransform;

    public Canvas canvas
    {
        get
        {
            if (m_canvas == null) m_canvas = FindInParents<Canvas>();
            return m_canvas!;
        }
    }

    public UIRect rectTransform
    {
        get
        {
            if (m_rectTransform == null) m_rectTransform = entity.rect;
            return m_rectTransform;
        }
    }

    public bool isShowing { get; set; }

    /// <summary>
    /// Without immediate only the goal changes and LateTick does the fading; with it the alpha is
    /// already at the goal, so LateTick has nothing left to move.
    /// </summary>
    public void Show(bool value, bool immediate)
    {
        isShowing = value;
        if (immediate) SetAlpha(value ? 1 : 0);
    }

    public float GetAlpha() => canvasGroup.alpha;

    public void SetAlpha(float alpha)
    {
        if (canvasGroup.alpha != alpha) canvasGroup.alpha = alpha;
    }

    /// <summary>
    /// Scales by the canvas's pixel area: on 1920 by 1080 pixels, the point (0.5, 0.5) lands at
    /// (960, 540).
    /// </summary>
    public void SetPosition(Vector2 viewportPoint) =>
        rectTransform.position = new(canvas.pixelArea.size * viewportPoint, 0);

    public void SetTargetLock(bool isTargetLocked) =>
        (lockStateObject.isActive, nonLockStateObject.isActive) = (isTargetLocked, !isTargetLocked);

    protected override void Enabled() => SetAlpha(0);

    /// <summary>
    /// At the default speeds a full fade in takes 0.1 seconds and a full fade out 0.2.
    /// </summary>
    protected override void LateTick() => SetAlpha(
        Maths.MoveTowards(GetAlpha(), isShowing ? 1 : 0, Clock.deltaTime * (isShowing ? fadeInSpeed : fadeOutSpeed)));
}
