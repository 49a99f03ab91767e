/*
 * Holds the current level of each graphics setting, with an event and a property for it. Reading a
 * property returns the field, while assigning one goes through the matching Set method, which
 * clamps, saves and applies the level. An event does not replay the last level to a new
 * subscriber, which has to read the property as well, as SceneQualityController does.
 */
namespace Thornwick;

public static partial class GraphicsManager
{
    static Resolution s_resolution;
    static PostEffectQuality s_postEffectQuality;
    static ShadowQuality s_shadowQuality;
    static ShadingQuality s_shadingQuality;
    /// <summary>
    /// Until Initialize has run, this reads as Medium and the other levels as their enumeration's
    /// first member, such as ShadowQuality.None.
    /// </summary>
    static DetailQuality s_detailQuality = DetailQuality.Medium;
    static TextureQuality s_textureQuality;
    static FrameRate s_frameRate;

    public static event Action<Resolution>? onResolutionChanged;

    public static event Action<PostEffectQuality>? onPostEffectQualityChanged;

    public static event Action<ShadowQuality>? onShadowQualityChanged;

    public static event Action<ShadingQuality>? onShadingQualityChanged;

    public static event Action<DetailQuality>? onDetailQualityChanged;

    public static event Action<TextureQuality>? onTextureQualityChanged;

    public static event Action<FrameRate>? onFrameRateChanged;

    public static Resolution resolution
    {
        get => s_resolution;
        // Without a forced refresh, assigning the current level does nothing: no save, no engine
        // setting and no event.
        set => SetResolution(value, forceRefresh: false);
    }

    public static PostEffectQuality postEffectQuality
    {
        get => s_postEffectQuality;
        set => SetPostEffectQuality(value, forceRefresh: false);
    }

    public static ShadowQuality shadowQuality
    {
        get => s_shadowQuality;
        set => SetShadowQuality(value, forceRefresh: false);
    }

    public static ShadingQuality shadingQuality
    {
        get => s_shadingQuality;
        set => SetShadingQuality(value, forceRefresh: false);
    }

    public static DetailQuality detailQuality
    {
        get => s_detailQuality;
        set => SetDetailQuality(value, forceRefresh: false);
    }

    public static TextureQuality textureQuality
    {
        get => s_textureQuality;
        set => SetTextureQuality(value, forceRefresh: false);
    }

    public static FrameRate frameRate
    {
        get => s_frameRate;
        set => SetFrameRate(value, forceRefresh: false);
    }
}
