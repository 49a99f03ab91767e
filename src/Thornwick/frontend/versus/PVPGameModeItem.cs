using ZuEngine.UI;

namespace Thornwick.UI;

/// <summary>One game mode, which scrolls into view when chosen.</summary>
public sealed class PVPGameModeItem : Behaviour
{
    public Toggle toggle = null!;

    protected override void Created() => Views.WhenSwitchedOn(toggle, () => PVPGameModeUI.instance?.ScrollTo(this));
}
