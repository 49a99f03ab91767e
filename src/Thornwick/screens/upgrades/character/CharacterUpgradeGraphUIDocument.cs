using AssetBundles;
using Thornwick.Data;

namespace Thornwick.UI;

/// <summary>How upgrade nodes look, by the attribute that they raise.</summary>
[Document("Settings", "settings/uisettings", "CharacterUpgradeGraphUIDocument", "Assets/Settings")]
public sealed class CharacterUpgradeGraphUIDocument : Document<CharacterUpgradeGraphUIDocument>
{
    /// <summary>At most one for each attribute.</summary>
    public CharacterUpgradeNodeUISetting[] nodeUISettings = [];

    Dictionary<CharacterAttributeType, CharacterUpgradeNodeUISetting>? settingDict;

    public CharacterUpgradeNodeUISetting? GetSetting(CharacterAttributeType type) =>
        (settingDict ??= nodeUISettings.ToDictionary(setting => setting.characterAttributeType))
            .GetValueOrDefault(type);
}
