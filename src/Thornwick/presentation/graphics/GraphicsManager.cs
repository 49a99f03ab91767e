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
        SetResolution(Saved(Resolution.Medium), forceRefresh: true);
        SetPostEffectQuality(Saved(PostEffectQuality.Medium), forceRefresh: true);
        SetShadowQuality(Saved(ShadowQuality.Medium), forceRefresh: true);
        SetShadingQuality(Saved(ShadingQuality.High), forceRefresh: true);
        SetDetailQuality(Saved(DetailQuality.Medium), forceRefresh: true);
        SetTextureQuality(Saved(TextureQuality.High), forceRefresh: true);
        SetFrameRate(Saved(FrameRate.Sixty), forceRefresh: true);
    }

    public static int ClampIndex(int index, Type enumType) => Math.Clamp(index, 0, Enum.GetNames(enumType).Length - 1);

    public static void SetResolution(Resolution value, bool forceRefresh)
    {
        if (!Store(ref s_resolution, value, forceRefresh)) return;

        Quality.renderHeight = Entry(resolutions, (int)resolution);
        onResolutionChanged?.Invoke(resolution);
    }

    public static void SetPostEffectQuality(PostEffectQuality value, bool forceRefresh)
    {
        if (Store(ref s_postEffectQuality, value, forceRefresh)) onPostEffectQualityChanged?.Invoke(postEffectQuality);
    }

    public static void SetShadowQuality(ShadowQuality value, bool forceRefresh)
    {
        if (!Store(ref s_shadowQuality, value, forceRefresh)) return;

        Quality.shadowDistance = Entry(shadowQualitys, (int)shadowQuality);
        Quality.hasShadows = shadowQuality != ShadowQuality.None;
        Quality.hasFineShadows = shadowQuality == ShadowQuality.Ultra;
        onShadowQualityChanged?.Invoke(shadowQuality);
    }

    public static void SetShadingQuality(ShadingQuality value, bool forceRefresh)
    {
        if (!Store(ref s_shadingQuality, value, forceRefresh)) return;

        ShaderGlobals.SetKeyword(GlossyReflectionsOff, shadingQuality == ShadingQuality.Low);
        ShaderGlobals.SetKeyword(SpecularHighlightsOff, shadingQuality != ShadingQuality.High);
        onShadingQualityChanged?.Invoke(shadingQuality);
    }

    public static void SetDetailQuality(DetailQuality value, bool forceRefresh)
    {
        if (Store(ref s_detailQuality, value, forceRefresh)) onDetailQualityChanged?.Invoke(detailQuality);
    }

    public static void SetTextureQuality(TextureQuality value, bool forceRefresh)
    {
        if (!Store(ref s_textureQuality, value, forceRefresh)) return;

        Quality.skippedMipLevels = Entry(textureQualities, (int)textureQuality);
        onTextureQualityChanged?.Invoke(textureQuality);
    }

    public static void SetFrameRate(FrameRate value, bool forceRefresh)
    {
        if (!Store(ref s_frameRate, value, forceRefresh)) return;

        Engine.frameRateCap = Entry(frameRates, (int)frameRate);
        onFrameRateChanged?.Invoke(frameRate);
    }

    static int Entry(int[] table, int level) => table[Math.Min(table.Length - 1, level)];

    // Each level is saved under the name of its enumeration.
    static T Saved<T>(T fallback) where T : struct, Enum =>
        (T)(object)Preferences.GetInt(typeof(T).Name, (int)(object)fallback);

    /// <summary>False when there is nothing to apply.</summary>
    static bool Store<T>(ref T current, T value, bool forceRefresh) where T : struct, Enum
    {
        int index = ClampIndex((int)(object)value, typeof(T));
        if (!forceRefresh && index == (int)(object)current) return false;

        Preferences.SetInt(typeof(T).Name, index);
        current = (T)(object)index;
        return true;
    }
}
