using ZuEngine.UI;

namespace Thornwick;

/// <summary>A black overlay that hides a jump: it fades in, runs the waiting actions and fades out.</summary>
public sealed class SimpleScreenFader : ZuUtility.Singleton<SimpleScreenFader>
{
    const float Black = 0.99f, Clear = 0.01f;

    /// <summary>On another entity, which is switched off while the overlay is clear.</summary>
    public CanvasGroup canvasGroup = null!;

    /// <summary>Alpha per second.</summary>
    public float fadingSpeed = 10;

    readonly List<Action> actions = [];
    float currentAlpha;

    public void FadeAndTakeAction(Action? action)
    {
        if (action != null) actions.Add(action);
    }

    public bool IsActionPending() => actions.Count > 0;

    /// <summary>Turns the screen black at once.</summary>
    public void StartFadeOutImmediately() => currentAlpha = 1;

    public bool IsVisible() => canvasGroup.entity.isActive;

    protected override void Tick()
    {
        currentAlpha = Maths.MoveTowards(currentAlpha, IsActionPending() ? 1 : 0, fadingSpeed * Clock.deltaTime);
        if (currentAlpha > Black)
        {
            // An action may queue another. One that throws must not leave the screen black for good.
            for (int i = 0; i < actions.Count; i++) Log.Guard(actions[i], this);
            actions.Clear();
        }

        if (canvasGroup.alpha != currentAlpha) canvasGroup.alpha = currentAlpha;
        if (IsVisible() != currentAlpha > Clear) canvasGroup.entity.isActive = currentAlpha > Clear;
    }
}
