using ZuEngine.UI;

namespace Thornwick.UI.Temp;

/// <summary>Gives the listed buttons the click sound.</summary>
public sealed class ButtonAudio : Behaviour
{
    public Button?[] buttons = [];
    public float buttonVolume = 1;

    public static ButtonAudio? active { get; private set; }

    /// <summary>Silent on purpose: a button that is bound to this gets its sound from the listener instead.</summary>
    public static void PlayButtonAudio()
    {
    }

    protected override void Created() => active = this;

    protected override void FirstTick()
    {
        foreach (var button in buttons) button.OrNull()?.onClick.Add(PlayClick);
    }

    static void PlayClick() => SFXManager.instance.OrNull()?.Play(AudioType.Button);
}
