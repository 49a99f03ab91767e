/*
 * Keeps stories and background pictures as items of one database, and remembers the background
 * chosen last. SetBackground finds a picture by its name key, stores it and tells the listeners.
 * The proxies and picker attributes each tie a reference to this database and one item type.
 */
using ItemSystem;

namespace AssetBundles;

public sealed class Story : Item;

public sealed class StoryBackground : Item
{
    public Sprite? background;
}

/// <summary>The stories, and the backgrounds that their conversations can call up.</summary>
[BundleSingletonAsset("storydatabase", "StoryDatabase", "Assets/Thornwick/StoryDatabase")]
public sealed class StoryDatabase : ItemDatabaseBase<StoryDatabase>
{
    public delegate void OnBackgroundChange(Sprite background);

    public event OnBackgroundChange? onBackgroundChange;

    public Sprite? currentBackground { get; private set; }

    /// <summary>For authored content. A key that names no picture changes nothing.</summary>
    public void SetBackground(string bgNameKey)
    {
        // The first item with the key decides: if it has no picture, a later one with the same key
        // is not tried.
        var picture =
            GetItemsOfType<StoryBackground>().FirstOrDefault(item => item.itemNameKey == bgNameKey)?.background;
        if (picture == null) return;

        // Stored before the event, so that a handler reading currentBackground sees the new
        // picture.
        currentBackground = picture;
        onBackgroundChange?.Invoke(picture);
    }
}

public sealed class StoryProxy : ItemProxy<StoryDatabase, Story>;

public sealed class StoryBackgroundProxy : ItemProxy<StoryDatabase, StoryBackground>;

public sealed class StoryPickerAttribute() : ItemPickerAttribute(typeof(StoryDatabase), typeof(Story));

public sealed class StoryBackgroundPickerAttribute()
    : ItemPickerAttribute(typeof(StoryDatabase), typeof(StoryBackground));
