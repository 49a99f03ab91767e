using ZuEngine.UI;

namespace Thornwick.UI;

/// <summary>A list of entries that fold open and shut.</summary>
public sealed class NotificationUI : ListItemView
{
    public static NotificationUI? instance { get => field.OrNull(); private set; }

    public void UpdateContentRect() => Layout.Settle(contentRect);

    protected override void Created() => instance = this;
}
