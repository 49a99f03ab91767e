/*
 * Defines voice lines as items that hold one audio event per character, with the database, proxy
 * and picker that refer to them by type. CharacterVoiceManager matches the character of each entry
 * against the player's own to choose the event.
 */
using AssetBundles;
using ItemSystem;

namespace Thornwick;

/// <summary>One line, as each character speaks it.</summary>
public sealed class VoiceGroup : Item
{
    public CharacterSpecificVoice[] voices = [];
}

public sealed class CharacterSpecificVoice
{
    public CharacterItem? character;
    public AudioEvent voiceEvent = new();
}

[BundleSingletonAsset(
    "databases/gameplay/voicegroup", "VoiceGroupDatabase", "Assets/Thornwick/Databases/Gameplay/VoiceGroupDatabase")]
public sealed class VoiceGroupDatabase : ItemDatabaseBase<VoiceGroupDatabase>;

public sealed class VoiceGroupProxy : ItemProxy<VoiceGroupDatabase, VoiceGroup>;

public sealed class VoiceGroupPickerAttribute() : ItemPickerAttribute(typeof(VoiceGroupDatabase), typeof(VoiceGroup));
