using ZuEngine.Audio;

namespace AssetBundles;

/// <summary>Nothing reads these lists: loading the document is what brings their assets into memory for good.</summary>
[Document("Settings", "settings/gamesettings", "PreloadSettings", "Assets/Settings")]
public sealed class PreloadSettings : Document<PreloadSettings>
{
    public Entity[] templatesPreload = [];
    public Material[] materialsPreload = [];
    public Texture[] texturesPreload = [];
    public Sprite[] spritesPreload = [];
    public SoundClip[] audioClipsPreload = [];
    public Shader[] shadersPreload = [];
}
