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

    public float ScreenAlphaSpeed;

    BlackScreenValue? GetValue;
    Routine? fade;

    public void CallScreenIm()
    {
        // A fade still running would go on and undo this, as it would undo a later fade.
        fade?.Stop();
        Show(1);
    }

    /// <summary>"true" fades to black; anything else fades back.</summary>
    public void CallScreen(string TY)
    {
        fade?.Stop();
        if (GetValue != null) fade = StartRoutine(Fade(isShow: TY == "true"));
    }

    protected override void Created()
    {
        GetValue = BlackScreenValue.InScene();
        BlackScreen.isActive = false;
        if (GetValue != null) ScreenAlphaSpeed = GetValue.ScreenAlphaSpeed;
    }

    IEnumerator Fade(bool isShow)
    {
        var group = BlackScreen.Get<CanvasGroup>();
        if (isShow) BlackScreen.isActive = true;

        // A step that never grows would fade for ever.
        for (float i = ScreenAlphaSpeed; ScreenAlphaSpeed > 0 && i <= 1.1f; i += ScreenAlphaSpeed)
        {
            group.alpha = isShow ? i : 1 - i;
            yield return step;
            if (!isShow && i >= 1) BlackScreen.isActive = false;
        }

        // Steps that do not land on 1 would leave the screen part-way, or shown when faded out.
        group.alpha = isShow ? 1 : 0;
        if (!isShow) BlackScreen.isActive = false;
    }

    void Show(float alpha) => (BlackScreen.isActive, BlackScreen.Get<CanvasGroup>().alpha) = (true, alpha);
}
