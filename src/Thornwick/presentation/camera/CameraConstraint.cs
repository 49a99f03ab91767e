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
        if (pixelLightCount >= 0)
            (prePixelLightCount, Quality.lightsPerDraw) = (Quality.lightsPerDraw, pixelLightCount);
        if (shadowDistance >= 0)
        {
            (preShadowDistance, preShadowQuality) = (Quality.shadowDistance, Quality.hasShadows);
            (Quality.shadowDistance, Quality.hasShadows) = (shadowDistance, true);
        }

        if (disableDepthTexture)
            (preDepthTextureMode, camera.providesDepthNormals) = (camera.providesDepthNormals, false);
    }

    public void AfterCamera()
    {
        if (pixelLightCount >= 0) Quality.lightsPerDraw = prePixelLightCount;
        if (shadowDistance >= 0) (Quality.shadowDistance, Quality.hasShadows) = (preShadowDistance, preShadowQuality);
        if (disableDepthTexture) camera.providesDepthNormals = preDepthTextureMode;
    }

    protected override void Created()
    {
        camera = Get<Camera>();
        camera.pointerLayers = eventMask;
    }
}
