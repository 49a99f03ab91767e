using ZuEngine.UI;

namespace Thornwick.UI;

/// <summary>
/// Waits until a toggle is on, which it may be already. After the start only the toggle's own reports count, so a
/// screen that sets it silently does not pass the step for the player.
/// </summary>
public sealed class ClickToggleStep : TutorialStep
{
    public Toggle targetToggle = null!;

    bool isComplete;

    public override void OnStart()
    {
        isComplete = targetToggle.isOn;
        targetToggle.onChanged.Add(OnChanged);
        PointAt(targetToggle.entity);
    }

    public override void OnEnd()
    {
        targetToggle.onChanged.Remove(OnChanged);
        StopPointing();
    }

    public override bool IsComplete() => isComplete;

    void OnChanged(bool isOn) => isComplete = isOn;
}
