using System.Globalization;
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
        bool isTimed = GameManager.instance != null && GameManager.instance.GetGameRemainingTime(out seconds);
        if (content.isActive != isTimed) content.isActive = isTimed;
        if (!isTimed || (int)seconds == shownSeconds) return;

        // Written only when the whole seconds change; the span's minutes drop its hours.
        shownSeconds = (int)seconds;
        var span = TimeSpan.FromSeconds(shownSeconds);
        remainingTimeText.text = string.Format(CultureInfo.InvariantCulture, "{0:D2}:{1:D2}", span.Minutes, span.Seconds);
    }
}
