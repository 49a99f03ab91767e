using ZuEngine.Audio;

namespace Thornwick;

/// <summary>
/// The player's two volume settings, applied to the effects and music buses. Sound events play on those buses, and so
/// do the clips of the scene's source pool, which the scene routes to the effects bus: a player who turns the effects
/// down expects voices, drops and footsteps to follow. Clip music on the music manager's own source has no bus.
/// </summary>
public static class AudioManager
{
    public const string SfxBus = "bus:/SFX";
    public const string MusicBus = "bus:/Music";

    const string SfxKey = "SfxVolume";
    const string MusicKey = "MusicVolume";
    const float DefaultVolume = 0.5f;

    static float s_sfxVolume, s_musicVolume;

    public static event Action<float>? onSfxVolumeChanged;

    public static event Action<float>? onMusicVolumeChanged;

    public static float sfxVolume
    {
        get => s_sfxVolume;
        set => SetSfxVolume(value, forceRefresh: false);
    }

    public static float musicVolume
    {
        get => s_musicVolume;
        set => SetMusicVolume(value, forceRefresh: false);
    }

    [RunAtStartup]
    public static void Initialize()
    {
        SetSfxVolume(Preferences.GetFloat(SfxKey, DefaultVolume), forceRefresh: true);
        SetMusicVolume(Preferences.GetFloat(MusicKey, DefaultVolume), forceRefresh: true);
    }

    public static void SetSfxVolume(float value, bool forceRefresh)
    {
        if (Apply(ref s_sfxVolume, value, forceRefresh, SfxKey, SfxBus)) onSfxVolumeChanged?.Invoke(value);
    }

    public static void SetMusicVolume(float value, bool forceRefresh)
    {
        if (Apply(ref s_musicVolume, value, forceRefresh, MusicKey, MusicBus)) onMusicVolumeChanged?.Invoke(value);
    }

    static bool Apply(ref float setting, float value, bool forceRefresh, string key, string bus)
    {
        if (!forceRefresh && value == setting) return false;

        Preferences.SetFloat(key, value);
        Mixer.SetBusVolume(bus, value);
        setting = value;
        return true;
    }
}
