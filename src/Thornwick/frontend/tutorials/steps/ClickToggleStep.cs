using ZuEngine.UI;

namespace Thornwick.UI;

/// <summary>Waits until a toggle is on, which it may be already.</summary>
public sealed class ClickToggleStep : TutorialStep
{
    public Toggle targetToggle = null!;

    public override void OnStart() => PointAt(targetToggle.entity);

    public override void OnEnd() => StopPointing();

    public override bool IsComplete() => targetToggle.isOn;
}
