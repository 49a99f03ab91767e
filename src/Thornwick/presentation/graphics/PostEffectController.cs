using MobileGraphics;

namespace Thornwick;

/// <summary>
/// Switches off the effects that the post-effect quality does not allow. Without a <see cref="CameraEffectUser"/>
/// beside it, that means every script on its entity that is not a listed effect.
/// </summary>
public sealed class PostEffectController : Behaviour
{
    static readonly Type[] lowSupportedType = [typeof(MoodVolume), typeof(MoodLayer), typeof(ColorGrading)];
    static readonly Type[] mediumSupportedType = lowSupportedType;
    static readonly Type[] highSupportedType = [.. mediumSupportedType, typeof(MobileDepthOfField)];
    static readonly Type[] ultraSupportedType = [.. highSupportedType, typeof(EdgeSmoothing)];

    List<Component>? lastEffects;

    public static bool ShouldBeEnabled(Type type, PostEffectQuality quality)
    {
        var supported = quality switch
        {
            PostEffectQuality.Low => lowSupportedType,
            PostEffectQuality.Medium => mediumSupportedType,
            PostEffectQuality.High => highSupportedType,
            PostEffectQuality.Ultra => ultraSupportedType,
            _ => null,
        };
        return supported == null || Array.Exists(supported, type.IsAssignableTo);
    }

    public void ControlPostEffect(List<Component>? effects, PostEffectQuality quality)
    {
        if (effects == null) return;

        foreach (var effect in effects)
        {
            if (effect is Behaviour behaviour && IsScript(behaviour))
                behaviour.enabled = ShouldBeEnabled(behaviour.GetType(), quality);
        }

        lastEffects = effects;
    }

    public void ControlPostEffect(PostEffectQuality quality) => ControlPostEffect(lastEffects, quality);

    protected override void Created()
    {
        GraphicsManager.onPostEffectQualityChanged += ControlPostEffect;
        if (Find<CameraEffectUser>() is { } user) user.onCameraEventUpdated += Filter;
        else Filter([.. entity.components]);
    }

    protected override void Destroyed()
    {
        GraphicsManager.onPostEffectQualityChanged -= ControlPostEffect;
        Find<CameraEffectUser>()?.onCameraEventUpdated -= Filter;
    }

    /// <summary>
    /// Everything but the engine's own parts, such as the camera and the listener. Effects always count.
    /// </summary>
    static bool IsScript(Behaviour behaviour) =>
        behaviour is IImageStep or MoodVolume || behaviour.GetType().Assembly != typeof(Camera).Assembly;

    void Filter(List<Component> effects) => ControlPostEffect(effects, GraphicsManager.postEffectQuality);
}
