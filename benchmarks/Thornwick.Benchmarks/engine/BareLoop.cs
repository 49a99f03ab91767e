/*
 * Serves as the baseline for the engine's drawing. The constructor takes the calls of a view that
 * the engine has already filled and resolves program, pass, texture and mesh for each; Frame then
 * only replays them, shadow casters first, then the scene into a picture, then that picture onto
 * the screen.
 */
using Raylib_cs;
using ZuEngine.Desktop;
using DrawCall = ZuEngine.DrawCall;
using Material = ZuEngine.Material;

namespace Thornwick.Benchmarks;

/// <summary>
/// Repeats the draw calls of one frame with nothing of the engine in between: no ticking, culling, sorting, variant
/// choice or property look-up. Uniforms keep the values that the engine's frame left in them.
/// </summary>
sealed class BareLoop
{
    readonly ShadowMap shadowMap = new();
    readonly QuadStream quads = new();
    readonly List<ViewLights.PointLight> lights;
    readonly Call[] casters, scene;
    readonly Call present;
    /// <summary>
    /// Its size must match the viewport that Frame sets.
    /// </summary>
    readonly DeviceTexture picture = DeviceTexture.Of(new RenderTexture(1280, 720, depthBits: 24));

    public BareLoop(CameraView view)
    {
        lights = [.. view.lights.points];
        var cover = new DrawCall { mesh = GlDevice.cover, indexCount = 3 };
        var shadow = new Material("Hidden/Shadow");
        casters = [.. view.casters.Select(call => Record(call with { material = shadow }, DrawFeatures.None))];
        scene =
        [
            .. view.opaque.Select(call => Record(call, DrawFeatures.Shadows)),
            Record(cover with { material = new("Hidden/Sky") }, DrawFeatures.None),
            .. view.transparent.Select(call => Record(call, DrawFeatures.Shadows)),
        ];
        present = Record(cover with { material = EdgeSmoothing.shared },
            DrawFeatures.None) with
        { texture = picture.id };

        // Looks up everything that a draw needs ahead of time, so that none of it is timed.
        Call Record(DrawCall call, DrawFeatures features)
        {
            List<QuadCorner> corners = [];
            // A call without a mesh draws generated quads. Its index range then counts entries of
            // view.generated, and their corners are worked out once, for the camera as it stands
            // now.
            if (call.mesh == null)
            {
                for (int i = call.firstIndex; i < call.firstIndex + call.indexCount; i++)
                    view.generated[i].Generate(view.camera.transform, corners);
            }

            return new(
                DeviceShader.ProgramFor(call.material, 0, features)!, call.material.shader.passes[0],
                DeviceTexture.Of(call.material.texture).id, call.mesh == null ? null : DeviceMesh.Of(call.mesh),
                call, corners);
        }
    }

    public void Frame()
    {
        shadowMap.Begin(CameraView.shadowMapSize);
        foreach (var call in casters) Draw(call);
        // Comes after the casters and before the scene, whose programs read the finished shadow
        // map.
        shadowMap.BindForReading();

        Rlgl.EnableFramebuffer(picture.frameBuffer);
        Rlgl.Viewport(0, 0, 1280, 720);
        Rlgl.ClearScreenBuffers();
        foreach (var call in scene) Draw(call);

        Rlgl.DisableFramebuffer();
        Draw(present);
        Raylib.SwapScreenBuffer();
        // Waits for the graphics card; otherwise only the handing over of the commands would be
        // timed.
        Gl.Finish();
    }

    void Draw(Call call)
    {
        Rlgl.EnableShader(call.program.id);
        // The unit after the shadow map's, so that the shadow map stays bound while textures
        // change.
        Rlgl.ActiveTextureSlot(ShaderProgram.ShadowUnit + 1);
        Rlgl.EnableTexture(call.texture);
        DrawState.Apply(call.pass, isMirrored: false);
        call.program.SetLights(lights, call.source.lights);
        if (call.mesh != null)
        {
            call.mesh.Draw(call.source.firstIndex, call.source.indexCount);
            return;
        }

        quads.corners.AddRange(call.corners);
        quads.Flush();
    }

    sealed record Call(
        ShaderProgram program, ShaderPass pass, uint texture, DeviceMesh? mesh, DrawCall source,
            List<QuadCorner> corners);
}
