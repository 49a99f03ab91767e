using ZuEngine.UI;

namespace Thornwick.UI;

/// <summary>Gives every widget of its scene the click sound.</summary>
public sealed class WidgetSounds : Behaviour
{
    protected override void Enabled() => Widget.operated += PlayClick;

    protected override void Disabled() => Widget.operated -= PlayClick;

    static void PlayClick(Widget widget) => SFXManager.instance.OrNull()?.Play(AudioType.Button);
}
