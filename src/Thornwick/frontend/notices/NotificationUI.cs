/*
 * Fetches the notices, lists those of the chosen type and opens one of them for reading. Show and
 * the filter toggles lead to ShowNotificationList, which keeps the whole fetch in allNotification
 * and rebuilds the entries from a filtered view of it. The rebuild selects the first entry, and
 * clicks on entries come back through SetSelectedItem, which moves the selection and fills the
 * content area. Read flags live on the notices themselves, and Save passes the whole fetch to the
 * database.
 */
using Thornwick.UI;
using ZuEngine.UI;

namespace Thornwick.Notification;

/// <summary>The news panel: the notices by type, one of them open for reading.</summary>
public sealed class NotificationUI : Behaviour
{
    public Entity content = null!;
    public Toggle allToggle = null!, eventToggle = null!, updateToggle = null!, systemToggle = null!;
    public Text titleText = null!, contentText = null!;
    public Image contentIcon = null!;
    public Entity contentBg = null!;
    public Button backButton = null!;
    public Transform itemParent = null!;
    public NotificationItemComponent itemTemplate = null!;

    readonly List<NotificationItemComponent> instantiated = [];
    /// <summary>
    /// Holds the latest fetch unfiltered, so that Save and the toggles cover every type and not
    /// just those listed.
    /// </summary>
    NotificationItem[] allNotification = [];
    NotificationItemComponent? lastSelectedItem;

    public static NotificationUI? instance { get => field.OrNull(); private set; }

    public void Show()
    {
        OpenPanel();
        ShowNotificationList(NotificationType.ALL);
    }

    public void CheckForNewNotification()
    {
        if (Array.Exists(NotificationDatabase.GetAllNotification(), notice => notice.IsNew)) Show();
    }

    public void OpenPanel() => content.isActive = true;

    public void ClosePanel()
    {
        // Closing marks each listed notice as read, whether it was opened or not, while those left
        // out by the filter keep their flag. Saving is held back in the loop so that one Save
        // follows it.
        foreach (var entry in instantiated) MarkAsRead(entry.item, saveNotification: false);
        content.isActive = false;
        Save();
    }

    public void ShowNotificationList(NotificationType type)
    {
        allNotification = NotificationDatabase.GetAllNotification();
        UpdateNotificationList(allNotification.Where(notice => type == NotificationType.ALL || notice.type == type));
    }

    public void UpdateNotificationList(IEnumerable<NotificationItem> items)
    {
        foreach (var entry in instantiated) ListItems.Remove(entry.entity, pool: null);
        instantiated.Clear();
        foreach (var item in items.Order())
        {
            var entry = ListItems.Create(itemTemplate.entity, pool: null, itemParent.rect)
                .Get<NotificationItemComponent>();
            entry.Setup(item);
            instantiated.Add(entry);
        }

        // Selecting the first entry also marks it as read, and saves if it was unread. An empty
        // list clears the content area instead.
        if (instantiated is [var first, ..]) SetSelectedItem(first);
        else UpdateContent(null);
        UpdateToggleButtons();
    }

    public void SetSelectedItem(NotificationItemComponent item)
    {
        // After a rebuild this field still refers to an entry of the former list, which has been
        // removed, hence the OrNull.
        lastSelectedItem.OrNull()?.SetSelected(false);
        lastSelectedItem = item;
        item.SetSelected(true);
        UpdateContent(item.item);
    }

    public void UpdateContent(NotificationItem? item)
    {
        titleText.text = item?.title ?? "";
        contentText.text = item?.content ?? "";
        contentIcon.sprite = Views.SpriteOf(item?.icon);
        Views.Show(contentIcon, contentIcon.sprite != null);
        contentBg.isActive = item != null;
    }

    public void RefreshDescription()
    {
        if (lastSelectedItem != null) UpdateContent(lastSelectedItem.item);
    }

    public void UpdateToggleButtons()
    {
        // Looks at the unfiltered fetch: with two EVENT notices and no others, only the All and
        // Event toggles can be pressed, whichever filter is on.
        foreach (var (toggle, type) in Filters())
            toggle.interactable = type == NotificationType.ALL
                || Array.Exists(allNotification, each => each.type == type);
    }

    public void Save() => NotificationDatabase.SaveNotification(allNotification);

    public void MarkAsRead(NotificationItem item, bool saveNotification)
    {
        item.IsRead = true;
        if (saveNotification) Save();
    }

    /// <summary>Forgets the read flags in memory only; the next fetch applies the saved ones again.</summary>
    public void ResetNotification()
    {
        foreach (var notice in allNotification) notice.IsRead = false;
    }

    protected override void Created()
    {
        instance = this;
        foreach (var (toggle, type) in Filters()) Views.WhenSwitchedOn(toggle, () => ShowNotificationList(type));
        backButton.onClick.Add(ClosePanel);
        Localization.changed += RefreshDescription;
    }

    protected override void Destroyed()
    {
        ResetNotification();
        // The event belongs to no instance, so without this it would hold on to the destroyed
        // panel and go on calling it.
        Localization.changed -= RefreshDescription;
    }

    (Toggle toggle, NotificationType type)[] Filters() =>
    [
        (allToggle, NotificationType.ALL), (eventToggle, NotificationType.EVENT),
        (updateToggle, NotificationType.UPDATE), (systemToggle, NotificationType.SYSTEM),
    ];
}
