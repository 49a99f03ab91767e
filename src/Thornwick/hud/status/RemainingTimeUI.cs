using ZuEngine.UI;

namespace Thornwick.UI;

/// <summary>The minutes and seconds that are left of a stage with a time limit.</summary>
public sealed class RemainingTimeUI : Behaviour
{
    public Entity content = null!;
    public Text remainingTimeText = null!;

    int shownSeconds = -1;

    protected override void Tick()
    {
        float seconds = 0;
        content.isActive = GameManager.instance != null && GameManager.instance.GetGameRemainingTime(out seconds);
        if (!content.isActive || (int)seconds == shownSeconds) return;

        shownSeconds = (int)seconds;
        remainingTimeText.text = $"{shownSeconds / 60 % 60:D2}:{shownSeconds % 60:D2}";
    }
}
