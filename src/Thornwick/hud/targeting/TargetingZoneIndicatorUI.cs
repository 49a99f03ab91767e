/*
 * Fades the zone's outline toward isShowing in LateTick and sizes it on request. SetSize turns a
 * fraction of the screen into canvas units by dividing by the canvas scale: half of 1920 pixels at
 * a scale of 2 becomes 480 units.
 */
using ZuEngine.UI;

namespace Thornwick.UI;

/// <summary>Outlines the part of the screen in which targets are chosen.</summary>
public sealed class TargetingZoneIndicatorUI : ZuUtility.Singleton<TargetingZoneIndicatorUI>
{
    public CanvasGroup canvasGroup = null!;
    public float fadeInSpeed = 10, fadeOutSpeed = 5;

    Canvas? m_canvas;
    UIRect? m_rectTransform;

    public Canvas canvas
    {
        get
        {
            // Searched for on first use and then kept, so later reads skip the walk through the
            // parents.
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

    public void Show(bool value) => isShowing = value;

    public void SetAlpha(float alpha)
    {
        if (canvasGroup.alpha != alpha) canvasGroup.alpha = alpha;
    }

    /// <summary>As a fraction of the screen.</summary>
    public void SetSize(Vector2 size) => rectTransform.size = Engine.host.screenSize * size / canvas.scale;

    /// <summary>
    /// Each enabling starts invisible; if isShowing is still true, LateTick fades the outline in
    /// again.
    /// </summary>
    protected override void Enabled() => SetAlpha(0);

    protected override void LateTick() => SetAlpha(
        Maths.MoveTowards(
            canvasGroup.alpha, isShowing ? 1 : 0, Clock.deltaTime * (isShowing ? fadeInSpeed : fadeOutSpeed)));
}
