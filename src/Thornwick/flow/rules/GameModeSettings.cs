using AssetBundles;
using ZuUtility;

namespace Thornwick;

/// <summary>The game modes. A room names one by its position among those that are enabled.</summary>
[Document("Settings", "settings/gameplay/gamerule", "GameRuleSettings", "Assets/Settings")]
public sealed class GameModeSettings : Document<GameModeSettings>
{
    public List<GameModeSetting> m_gameModeSettings = [];

    /// <summary>The enabled modes, taken once the document has been read.</summary>
    public List<GameModeSetting> gameModeSettings { get; private set; } = [];

    protected override void Loaded() => gameModeSettings = m_gameModeSettings.FindAll(mode => mode.m_enabled);
}

/// <summary>A rule, and the maps that it may be played on.</summary>
public sealed class GameModeSetting : IAfterLoad
{
    public bool m_enabled = true;
    public GameRule? m_gameRule;
    public List<GameMapSetting> m_gameMaps = [];

    public GameRule? gameRule => m_gameRule;

    /// <summary>The enabled maps, taken once the record has been read.</summary>
    public List<GameMapSetting> gameMaps { get; private set; } = [];

    public void AfterLoad() => gameMaps = m_gameMaps.FindAll(map => map.m_enabled);
}

/// <summary>One map of a game mode.</summary>
public sealed class GameMapSetting
{
    public bool m_enabled = true;
    public SceneField m_scene = new();

    public SceneField scene => m_scene;
}
