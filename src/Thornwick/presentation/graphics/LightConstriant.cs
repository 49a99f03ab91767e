namespace Thornwick;

/// <summary>Gives every light of its scene enough shadow bias to keep surfaces from shading themselves.</summary>
public sealed class LightConstriant : Behaviour, ISceneInitialization
{
    const float LeastShadowBias = 0.2f;

    public void EarlySceneInitialize(Scene scene)
    {
        foreach (var light in scene.FindAll<Light>()) light.shadowBias = MathF.Max(light.shadowBias, LeastShadowBias);
    }
}
