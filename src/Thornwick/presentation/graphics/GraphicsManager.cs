/*
 * Applies the graphics levels to the engine and keeps them across runs. Initialize reads each
 * saved level and passes it, forced, to its Set method. A Set method has Store clamp, compare and
 * save the level, then changes the engine's settings, then the field, and raises the event last,
 * so a handler that reads the property finds the new level. Post-effect and detail levels change
 * no engine setting here; the subscribers to their events do the work.
 */
namespace Thornwick;

/// <summary>The player's seven graphics levels, kept in the preferences.</summary>
public static partial class GraphicsManager
{
    public const string GlossyReflectionsOff = "_GLOSSYREFLECTIONS_OFF";
    public const string SpecularHighlightsOff = "_SPECULARHIGHLIGHTS_OFF";

    /// <summary>The lines at which the world is drawn.</summary>
    static readonly int[] resolutions = [480, 540, 600, 720];

    /// <summary>Shadow distances, in metres.</summary>
    static readonly int[] shadowQualitys = [0, 8, 12, 16, 16];

    /// <summary>Mip levels skipped.</summary>
    static readonly int[] textureQualities = [2, 1, 0];

    static readonly int[] frameRates = [30, 45, 60];

    /// <summary>The window's size at start-up.</summary>
    public static Vector2 nativeResolution { get; private set; }

    public static void Setup() => nativeResolution = Engine.host.screenSize;

    [RunAtStartup]
    public static void Initialize()
    {
        Setup();
        // Forced, because a saved level can equal the field's initial value, as ShadowQuality.None
        // does, and would otherwise not reach the engine.
        SetResolution(Saved(Resolution.Medium), forceRefresh: true);
        SetPostEffectQuality(Saved(PostEffectQuality.Medium), forceRefresh: true);
        SetShadowQuality(Saved(ShadowQuality.Medium), forceRefresh: true);
        SetShadingQuality(Saved(ShadingQuality.High), forceRefresh: true);
        SetDetailQuality(Saved(DetailQuality.Medium), forceRefresh: true);
        SetTextureQuality(Saved(TextureQuality.High), forceRefresh: true);
        SetFrameRate(Saved(FrameRate.Sixty), forceRefresh: true);
    }

    /// <summary>
    /// Relies on the enumeration's members being numbered from 0 without gaps: with four names, 9
    /// becomes 3 and -1 becomes 0.
    /// </summary>
    public static int ClampIndex(int index, Type enumType) => Math.Clamp(index, 0, Enum.GetNames(enumType).Length - 1);

    public static void SetResolution(Resolution value, bool forceRefresh)
    {
        if (!Store(s_resolution, ref value, forceRefresh)) return;

        Quality.renderHeight = Entry(resolutions, (int)value);
        s_resolution = value;
        onResolutionChanged?.Invoke(value);
    }

    public static void SetPostEffectQuality(PostEffectQuality value, bool forceRefresh)
    {
        if (!Store(s_postEffectQuality, ref value, forceRefresh)) return;

        s_postEffectQuality = value;
        onPostEffectQualityChanged?.Invoke(value);
    }

    public static void SetShadowQuality(ShadowQuality value, bool forceRefresh)
    {
        if (!Store(s_shadowQuality, ref value, forceRefresh)) return;

        Quality.shadowDistance = Entry(shadowQualitys, (int)value);
        Quality.hasShadows = value != ShadowQuality.None;
        // High and Ultra share a distance of 16, so this flag is what tells them apart.
        Quality.hasFineShadows = value == ShadowQuality.Ultra;
        s_shadowQuality = value;
        onShadowQualityChanged?.Invoke(value);
    }

    public static void SetShadingQuality(ShadingQuality value, bool forceRefresh)
    {
        if (!Store(s_shadingQuality, ref value, forceRefresh)) return;

        // These keywords switch features off: Low sets both, Medium only the one for specular
        // highlights, and High neither.
        ShaderGlobals.SetKeyword(GlossyReflectionsOff, value == ShadingQuality.Low);
        ShaderGlobals.SetKeyword(SpecularHighlightsOff, value != ShadingQuality.High);
        s_shadingQuality = value;
        onShadingQualityChanged?.Invoke(value);
    }

    public static void SetDetailQuality(DetailQuality value, bool forceRefresh)
    {
        if (!Store(s_detailQuality, ref value, forceRefresh)) return;

        s_detailQuality = value;
        onDetailQualityChanged?.Invoke(value);
    }

    public static void SetTextureQuality(TextureQuality value, bool forceRefresh)
    {
        if (!Store(s_textureQuality, ref value, forceRefresh)) return;

        Quality.skippedMipLevels = Entry(textureQualities, (int)value);
        s_textureQuality = value;
        onTextureQualityChanged?.Invoke(value);
    }

    public static void SetFrameRate(FrameRate value, bool forceRefresh)
    {
        if (!Store(s_frameRate, ref value, forceRefresh)) return;

        Engine.frameRateCap = Entry(frameRates, (int)value);
        s_frameRate = value;
        onFrameRateChanged?.Invoke(value);
    }

    /// <summary>
    /// Guards the upper end only, for a table shorter than its enumeration; Store has already ruled
    /// out negative levels.
    /// </summary>
    static int Entry(int[] table, int level) => table[Math.Min(table.Length - 1, level)];

    // Each level is saved under the name of its enumeration.
    static T Saved<T>(T fallback) where T : struct, Enum =>
        (T)(object)Preferences.GetInt(typeof(T).Name, (int)(object)fallback);

    /// <summary>Clamps the level and saves it; false when it is the current one and nothing is forced.</summary>
    static bool Store<T>(T current, ref T value, bool forceRefresh) where T : struct, Enum
    {
        // The casts through object work only for enumerations based on int; with another base type
        // the unboxing throws.
        int index = ClampIndex((int)(object)value, typeof(T));
        // Compares the clamped index, so asking for level 9 while the top level is set counts as
        // no change.
        if (!forceRefresh && index == (int)(object)current) return false;

        Preferences.SetInt(typeof(T).Name, index);
        // Hands the clamped level back, so that the caller indexes its table and raises its event
        // with a valid member.
        value = (T)(object)index;
        return true;
    }
}
