/*
 * Prepares the state shared by a camera's draws. Begin must run before Draw and DrawSky, which
 * read the view and matrices it stores.
 */
namespace ZuEngine.Desktop;

sealed partial class GlDevice
{
    const float MetresPerShadowBias = 0.25f;

    public void Begin(CameraView cameraView)
    {
        view = cameraView;
        SetAtmosphere(SceneLighting.current, view.lights.sun);
        if (view.shadowProjection is { } projection) DrawShadows(projection, view.lights.sun!);
        // Comes after the shadows, which use the same field for the sun's projection.
        viewProjection = view.viewProjection * toGlClip;
    }

    void SetAtmosphere(SceneLighting lighting, Light? sun)
    {
        frame.Set("uCameraPosition", new Vector4(view.camera.transform.position, 0));
        frame.Set("uToSun", new Vector4(sun == null ? Vector3.UnitY : -sun.transform.forward, 0));
        frame.Set("uSunColor", sun == null ? Color.black : sun.color * sun.intensity);
        frame.Set("uAmbientSky", lighting.ambientSky);
        frame.Set("uAmbientGround", lighting.ambientGround);
        frame.Set("uFogColor", lighting.fogColor);
        frame.Set("uSunHaze", lighting.sunHaze);
        // Stores one over the fog's length: a range from 50 to 250 gives 0.005. The floor of 1
        // avoids dividing by zero.
        frame.Set("uFogRange",
            new Vector4(lighting.fogStart, 1 / MathF.Max(lighting.fogEnd - lighting.fogStart, 1), 0, 0));
        sky.Set("_SkyLow", lighting.skyLow).Set("_SkyHigh", lighting.skyHigh).Set("_Stars", lighting.stars);
    }

    void DrawShadows(in Matrix4x4 projection, Light sun)
    {
        viewProjection = projection * toGlClip;
        shadowMap.Begin(CameraView.shadowMapSize);
        Gl.Enable(Gl.OffsetFill);
        // Pushes the casters away from the sun, so that lit surfaces do not shadow themselves.
        Gl.PolygonOffset(1.5f, 1);
        Draw(view.casters, shadow, DrawFeatures.None);
        Gl.Disable(Gl.OffsetFill);
        shadowMap.BindForReading();

        float bias = sun.shadowBias * MetresPerShadowBias / CameraView.shadowDepth;
        // Maps x and y from -1..1 to 0..1 for reading the map. Depth already runs from 0 to 1 and
        // only loses the bias, a share of the shadow depth: 0.25 over a depth of 100 takes off
        // 0.0025.
        shadowMatrix = projection * Matrix4x4.CreateScale(0.5f, 0.5f, 1) * Matrix4x4.CreateTranslation(0.5f, 0.5f,
            -bias);
    }
}
