/*
 * Plays an entrance towards a layout recorded ahead of time. BeforeSave stores the authored
 * position and scale, Enabled moves the element to its start and restarts the delay, and LateTick
 * then eases each chosen property to its target. A pause, local or shared by all instances,
 * freezes both the delay and the movement.
 */
using ZuEngine.UI;

namespace Thornwick.UI;

/// <summary>Slides, grows and fades its element into its authored layout whenever it is enabled.</summary>
public sealed class FadeInAnimation : Behaviour, IBeforeSave
{
    static bool isGloballyPaused;

    public float fadeInDelay, fadeInDampTime = 0.8f;
    public bool usePositionFadeIn;
    public Vector2 initialPositionOffset;
    public bool useScaleFadeIn;
    public Vector3 initialScale;
    public bool useAlphaFadeIn;
    public float initialAlpha;
    public CanvasGroup? canvasGroup;

    [Stored] bool initialized;
    [Stored] Vector2 targetAnchoredPosition;
    [Stored] Vector3 targetScale;
    float delayTimer;
    bool isLocallyPaused;

    /// <summary>
    /// The flag is static, so without this a pause still on when the engine stops could carry over
    /// into the next run.
    /// </summary>
    static FadeInAnimation() => Engine.stopped += () => isGloballyPaused = false;

    public bool isPaused => isLocallyPaused || isGloballyPaused;

    public UIRect rectTransform => this.rect;

    public static void SetPauseGlobally(bool pause) => isGloballyPaused = pause;

    public void SetPause(bool pause) => isLocallyPaused = pause;

    public void BeforeSave() =>
        (initialized, targetAnchoredPosition, targetScale) =
            (true, rectTransform.anchoredPosition, transform.localScale);

    protected override void Enabled()
    {
        delayTimer = fadeInDelay;
        // Starts from the stored target and not from the current position, so enabling again
        // halfway adds no second offset. A target of (0, 100) with an offset of (0, -40) starts at
        // (0, 60).
        if (usePositionFadeIn) rectTransform.anchoredPosition = targetAnchoredPosition + initialPositionOffset;
        if (useScaleFadeIn) transform.localScale = initialScale;
        if (useAlphaFadeIn) (canvasGroup ??= Find<CanvasGroup>())?.alpha = initialAlpha;
    }

    protected override void LateTick()
    {
        if (isPaused) return;
        if (delayTimer > 0)
        {
            // The frame that uses up the delay still returns here; movement starts with the next
            // one.
            delayTimer -= Clock.deltaTime;
            return;
        }

        if (usePositionFadeIn)
        {
            var current = rectTransform.anchoredPosition;
            Vector3 from = new(current, 0), to = new(targetAnchoredPosition, 0);
            var next = Settling.Step(from, to, fadeInDampTime).xy;
            // Written only on a change, so a settled element is not touched every frame.
            if (next != current) rectTransform.anchoredPosition = next;
        }

        if (useScaleFadeIn)
        {
            // Snaps closer than the default 0.01, which on a scale of 1 would be a jump of one
            // percent.
            var next = Settling.Step(transform.localScale, targetScale, fadeInDampTime, snapDistance: 0.001f);
            if (next != transform.localScale) transform.localScale = next;
        }
        if (useAlphaFadeIn && canvasGroup != null)
        {
            float alpha = Settling.Step(canvasGroup.alpha, 1, fadeInDampTime);
            if (alpha != canvasGroup.alpha) canvasGroup.alpha = alpha;
        }
    }
}
