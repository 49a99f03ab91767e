/*
 * Shows a server announcement and hides it again by time. It subscribes on its first tick and
 * unsubscribes when destroyed; each Show sets a deadline that Tick checks.
 */
using ZuEngine.UI;

namespace Thornwick.UI;

/// <summary>The banner that shows the master server's announcements over any scene.</summary>
public sealed class ServerNotificationCanvas : Utilities.PersistentSingleton<ServerNotificationCanvas>
{
    public float showDuration = 10;
    public Entity content = null!;
    public Text contentText = null!;

    float hideTime;

    public void OnReceiveServerNotification(string text) => Show(text, showDuration);

    public void Show(string text, float showDuration)
    {
        content.isActive = true;
        contentText.text = text;
        // A new message replaces the text and restarts the time: with ten seconds each, messages
        // at 100 and 105 keep the banner up until 115.
        hideTime = Clock.realTime + showDuration;
    }

    protected override void FirstTick() =>
        TwkNetworking.Common.onReceiveServerNotification += OnReceiveServerNotification;

    protected override void Tick()
    {
        if (content.isActive && Clock.realTime > hideTime) content.isActive = false;
    }

    protected override void Destroyed()
    {
        base.Destroyed();
        TwkNetworking.Common.onReceiveServerNotification -= OnReceiveServerNotification;
    }
}
