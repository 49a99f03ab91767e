namespace Thornwick;

/// <summary>Has the camera beside it draw more cheaply, without touching the settings of the others.</summary>
public sealed class CameraConstraint : Behaviour, IBeforeCamera, IAfterCamera
{
    /// <summary>The layers that can be pointed at through this camera.</summary>
    public int eventMask;

    /// <summary>Negative leaves the setting alone.</summary>
    public float shadowDistance = -1;

    /// <inheritdoc cref="shadowDistance"/>
    public int pixelLightCount = -1;

    public bool disableDepthTexture = true;

    Camera camera = null!;
    int prePixelLightCount;
    float preShadowDistance;
    bool preShadowQuality, preDepthTextureMode;

    public void BeforeCamera()
    {
        (prePixelLightCount, preDepthTextureMode) = (Quality.lightsPerDraw, camera.providesDepthNormals);
        (preShadowDistance, preShadowQuality) = (Quality.shadowDistance, Quality.hasShadows);
        Apply(pixelLightCount, shadowDistance, hasShadows: true, hasDepth: false);
    }

    public void AfterCamera() => Apply(prePixelLightCount, preShadowDistance, preShadowQuality, preDepthTextureMode);

    protected override void Created()
    {
        camera = Get<Camera>();
        camera.pointerLayers = eventMask;
    }

    void Apply(int lightCount, float distance, bool hasShadows, bool hasDepth)
    {
        if (pixelLightCount >= 0) Quality.lightsPerDraw = lightCount;
        if (shadowDistance >= 0) (Quality.shadowDistance, Quality.hasShadows) = (distance, hasShadows);
        if (disableDepthTexture) camera.providesDepthNormals = hasDepth;
    }
}
