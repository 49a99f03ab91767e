using AssetBundles;

namespace Thornwick;

/// <summary>Brings the downloaded texts into memory, where the localization finds them.</summary>
[Document("Helpers", "settings/language", "LanguageSourceHelper", "Assets/Settings")]
public sealed class LanguageSourceHelper : Document<LanguageSourceHelper>
{
    public Entity[] languageSourceTemplates = [];
    public LocalizationSource[] languageSourceAssets = [];

    public static void Initialize() => Localization.Refresh();
}
