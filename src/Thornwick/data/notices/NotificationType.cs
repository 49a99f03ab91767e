namespace Thornwick.Notification;

public enum NotificationType
{
    /// <summary>The board's filter for every type.</summary>
    ALL,
    EVENT,
    UPDATE,
    SYSTEM,
}
