using System.Globalization;
using System.Text.Json;
using System.Text.Json.Serialization;
using AssetBundles;
using ItemSystem;

namespace Thornwick.Notification;

/// <summary>The notices, and this device's memory of which have been seen and read.</summary>
[BundleSingletonAsset("notificationdatabase", "NotificationDatabase", "Assets/Thornwick/NotificationDatabase")]
public sealed class NotificationDatabase : ItemDatabaseBase<NotificationDatabase>
{
    public const string playerPrefKey = "Notification_";

    /// <summary>Oldest first, each marked as new or as read from the saved state.</summary>
    public static NotificationItem[] GetAllNotification()
    {
        NotificationItem[] notices = [.. instance.GetItemsOfType<NotificationItem>().OrderBy(notice => notice.created)];
        var saved = GetAllSavedData();
        foreach (var notice in notices)
        {
            var entry = saved.Find(each => each.key == notice.itemNameKey && each.id == notice.id);
            notice.IsNew = entry == null;
            notice.IsRead = entry?.isRead ?? notice.IsRead;
        }
        return notices;
    }

    /// <summary>A damaged value counts as nothing saved, so that the next save replaces it.</summary>
    public static List<SaveData> GetAllSavedData()
    {
        string json = Preferences.GetString(playerPrefKey, "");
        if (json == "") return [];

        try
        {
            return [.. JsonSerializer.Deserialize<SaveDataJSON>(json)?.allData?.OfType<SaveData>() ?? []];
        }
        catch (JsonException)
        {
            return [];
        }
    }

    /// <summary>Remembers exactly these notices as seen.</summary>
    public static void SaveNotification(NotificationItem[] items)
    {
        var state = new SaveDataJSON([.. items.Select(item => new SaveData(item.itemNameKey, item.id, item.IsRead))]);
        Preferences.SetString(playerPrefKey, items.Length == 0 ? "" : JsonSerializer.Serialize(state));
    }

    public sealed record SaveData(string key, uint id, bool isRead)
    {
        /// <summary>
        /// The name key with the id after it. Two notices can share it (a1 and 2, a and 12), so a notice is found
        /// by its key and id apart.
        /// </summary>
        [JsonIgnore]
        public string uniqueKey => string.Concat(key, id.ToString(CultureInfo.InvariantCulture));
    }

    public sealed record SaveDataJSON(List<SaveData>? allData);
}

public sealed class NotificationItemProxy : ItemProxy<NotificationDatabase, NotificationItem>;

public sealed class NotificationItemPickerAttribute() : ItemPickerAttribute(typeof(NotificationDatabase), typeof(Item));
