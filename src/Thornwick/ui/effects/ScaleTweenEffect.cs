using ZuEngine.UI;

namespace Thornwick.UI;

/// <summary>Pops its element from a smaller scale back to its own: on each press, or by itself when enabled.</summary>
public class ScaleTweenEffect : Behaviour
{
    public float m_Duration = 0.2f;
    public Easing m_Easing = Easing.InOutQuint;

    /// <summary>The factor that the tween starts from.</summary>
    public float targetAnimScale = 0.6f;

    public bool autoPlay, disableAfterAutoplay = true, loop;
    public Signal onFinished = new();

    readonly Tweener m_Vector3TweenRunner;
    float defaultScale = 1;

    public ScaleTweenEffect() => m_Vector3TweenRunner = new(this);

    public void StartTween() => StartTween(Vector3.One);

    public void StartTween(bool isOn)
    {
        if (isOn) StartTween();
    }

    public void StartTween(Vector3 targetScale)
    {
        var start = new Vector3(targetAnimScale);
        if (start != targetScale)
            m_Vector3TweenRunner.Play(start, targetScale, m_Duration, m_Easing, SetScale, OnTweenFinished);
    }

    public void StopTween()
    {
        m_Vector3TweenRunner.Stop();
        transform.localScale = new(defaultScale, defaultScale, 1);
    }

    public void SetScale(Vector3 scale) => transform.localScale = scale * defaultScale;

    public virtual void OnTweenFinished()
    {
        if (loop)
        {
            // On an inactive element a tween ends at once, so a restart would never return.
            if (entity.isActiveInScene) StartTween();
            return;
        }

        onFinished.Raise();
        if (autoPlay && disableAfterAutoplay) entity.isActive = false;
    }

    protected override void Created()
    {
        defaultScale = transform.localScale.X;
        HookPresses();
    }

    protected override void Enabled()
    {
        HookPresses();
        if (autoPlay) StartTween();
    }

    protected override void Disabled() => StopTween();

    static bool IsAuthored(SignalBase signal) =>
        signal.bindings.Any(binding => binding.methodName == nameof(StartTween));

    // Each enabling adds one more listener; a press then starts the tween again for each, and the last start holds.
    void HookPresses()
    {
        if (autoPlay) return;
        if (Find<Button>() is { } button && !IsAuthored(button.onClick)) button.onClick.Add(StartTween);
        else if (Find<Toggle>() is { } toggle && !IsAuthored(toggle.onChanged)) toggle.onChanged.Add(StartTween);
    }
}
