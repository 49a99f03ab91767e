using ZuEngine.UI;

namespace Thornwick.Staging;

/// <summary>Locks or unlocks the skip and auto controls, which it finds by name.</summary>
public sealed class CantSkipAndAuto : ScenarioAction
{
    public bool isShow;

    /// <summary>The controls found by the last action.</summary>
    public Widget? SkipBtn, AutoBtn;

    public override void DoAction()
    {
        SkipBtn = Scenes.FindEntity("Skip")?.Find<Widget>();
        AutoBtn = Scenes.FindEntity("AutoToggle")?.Find<Widget>();
        SkipBtn?.interactable = isShow;
        AutoBtn?.interactable = isShow;
    }
}

/// <summary>Locks or unlocks the skip and auto controls on a conversation's message.</summary>
public sealed class InteractableSkip : Behaviour
{
    public Button SkipBtn = null!;
    public Toggle AutoBtn = null!;

    /// <summary>"show" unlocks them; anything else locks them.</summary>
    public void InteractableBtn(string Open) => SkipBtn.interactable = AutoBtn.interactable = Open == "show";
}
