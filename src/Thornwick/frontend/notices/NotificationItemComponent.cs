/*
 * Shows a notice's title and type, and keeps its unread mark in step with its read flag. A click
 * goes to NotificationUI, which calls back into SetSelected; that leads to SetRead, which sets the
 * flag and asks the panel to save.
 */
using Thornwick.UI;
using ZuEngine.UI;

namespace Thornwick.Notification;

/// <summary>One line of the news list. Selecting it marks its notice as read.</summary>
public sealed class NotificationItemComponent : Component
{
    public Button button = null!;
    public Text titleText = null!;
    public Entity selectedMark = null!, unreadMark = null!, eventSign = null!, systemSign = null!, updateSign = null!;

    public NotificationItem item { get; private set; } = null!;

    public void Setup(NotificationItem item)
    {
        this.item = item;
        titleText.text = item.title;
        eventSign.isActive = item.type == NotificationType.EVENT;
        systemSign.isActive = item.type == NotificationType.SYSTEM;
        updateSign.isActive = item.type == NotificationType.UPDATE;
        SetSelected(false);
        // SetSelected(false) leaves the unread mark untouched for a notice already read, so this
        // call is what hides it.
        SetRead(item.IsRead);
        Views.OnlyOnClick(button, () => NotificationUI.instance?.SetSelectedItem(this));
    }

    public void SetSelected(bool isSelected)
    {
        selectedMark.isActive = isSelected;
        SetRead(isSelected);
    }

    public void SetRead(bool isRead)
    {
        // Reading is not undone here, so losing the selection does not bring the mark back.
        if (item.IsRead && !isRead) return;

        unreadMark.isActive = !isRead;
        // Only the change from unread to read goes on to save.
        if (!isRead || item.IsRead) return;

        item.IsRead = true;
        NotificationUI.instance?.Save();
    }
}
