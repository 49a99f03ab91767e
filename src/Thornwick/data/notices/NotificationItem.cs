using ItemSystem;

namespace Thornwick.Notification;

/// <summary>A piece of news for the notice board. Notices sort into the board's order.</summary>
public sealed class NotificationItem : Item, IComparable<NotificationItem>
{
    public NotificationType type;
    public string titleKey = "";
    public string contentKey = "";
    public YearMonthDay createdDate;

    bool isRead, isNew;

    public bool IsRead { get => isRead; set => isRead = value; }

    /// <summary>The board has not listed it before.</summary>
    public bool IsNew { get => isNew; set => isNew = value; }

    public string title => Localization.Find(titleKey);
    public string content => Localization.Find(contentKey);

    internal DateTime created => createdDate.GetDateTime(DateTimeKind.Utc);

    /// <summary>New ones first, then unread ones, then the latest.</summary>
    public int CompareTo(NotificationItem? other) =>
        other == null ? 1 : (other.IsNew, IsRead, other.created).CompareTo((IsNew, other.IsRead, created));

    protected override void Setup(string itemNameKey, uint id)
    {
        base.Setup(itemNameKey, id);
        var today = Clock.utcNow;
        createdDate = new YearMonthDay(today.Year, today.Month, today.Day);
    }
}
