using ZuEngine.UI;

namespace Thornwick.Staging;

/// <summary>Locks or unlocks the skip and auto controls, which it finds by name.</summary>
public sealed class CantSkipAndAuto : ScenarioAction
{
    public bool isShow;

    public override void DoAction()
    {
        Scenes.FindEntity("Skip")?.Find<Widget>()?.interactable = isShow;
        Scenes.FindEntity("AutoToggle")?.Find<Widget>()?.interactable = isShow;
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
