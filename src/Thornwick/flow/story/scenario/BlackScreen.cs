using ZuEngine.UI;

namespace Thornwick.Staging;

/// <summary>The black screen's settings, on the entity named "BlackScreenSystem".</summary>
public sealed class BlackScreenValue : Component
{
    /// <summary>Whether the story opens on the black screen.</summary>
    public bool isUse;

    public bool immediately;

    /// <summary>The change of opacity in each step of a fade.</summary>
    public float ScreenAlphaSpeed;

    internal static BlackScreenValue? InScene() => Scenes.FindEntity("BlackScreenSystem")?.Find<BlackScreenValue>();
}

/// <summary>Fades the story to black and back, on the entity named "BlackScreenDialogue".</summary>
public sealed class useBlackScreen : Behaviour
{
    static readonly Wait step = Wait.Seconds(0.01f);

    /// <summary>Has a canvas group.</summary>
    public Entity BlackScreen = null!;

    BlackScreenValue? GetValue;
    Routine? fade;

    public void CallScreenIm()
    {
        fade?.Stop();
        Show(1);
    }

    /// <summary>"true" fades to black; anything else fades back.</summary>
    public void CallScreen(string TY)
    {
        fade?.Stop();
        if (GetValue != null) fade = StartRoutine(Fade(isShow: TY == "true", GetValue.ScreenAlphaSpeed));
    }

    protected override void Created()
    {
        GetValue = BlackScreenValue.InScene();
        BlackScreen.isActive = false;
    }

    IEnumerator Fade(bool isShow, float speed)
    {
        for (float progress = speed; progress is > 0 and < 1; progress += speed)
        {
            Show(isShow ? progress : 1 - progress);
            yield return step;
        }

        Show(isShow ? 1 : 0);
    }

    void Show(float alpha) => (BlackScreen.isActive, BlackScreen.Get<CanvasGroup>().alpha) = (alpha > 0, alpha);
}
