/*
 * Carries out the renderer's drawing on OpenGL. Begin stores the camera's view, then the public
 * methods bind a target and draw into it, and Present puts the result in the window. Nearly
 * everything goes through Use, which picks the shader variant, sets its properties and applies the
 * pass's state before any geometry is drawn. Device copies of meshes, textures and shaders are
 * made on demand along the way, and Present frees those long unused.
 */
using Raylib_cs;

namespace ZuEngine.Desktop;

/// <summary>Draws with OpenGL 3.3. The engine's space stays left-handed all the way, so fronts run clockwise.</summary>
sealed partial class GlDevice : IGraphicsDevice
{
    /// <summary>From clip space with depth from 0 to 1 to OpenGL's, with depth from -1 to 1.</summary>
    static readonly Matrix4x4 toGlClip = Matrix4x4.CreateScale(1, 1, 2) * Matrix4x4.CreateTranslation(0, 0, -1);

    static readonly Uniform targetSize = "uTargetSize", texelSize = "uTexelSize", time = "uTime";

    readonly Material copy = new("Hidden/Copy"), shadow = new("Hidden/Shadow"), sky = new("Hidden/Sky");
    readonly PropertyBlock frame = new(), blitSource = new();
    readonly ShadowMap shadowMap = new();
    readonly QuadStream quads = new();

    /// <summary>Covers the target with one triangle, which has no seam to shade twice.</summary>
    public static readonly Mesh cover = new()
    {
        positions = [default, default, default],
        uv = [new(0, 0), new(0, 2), new(2, 0)],
        triangles = [0, 1, 2],
    };

    /// <summary>
    /// Null until Begin has run. Clear, Blit and Prepare do not read it, but Draw and DrawSky do.
    /// </summary>
    CameraView view = null!;
    /// <summary>
    /// The first holds the sun's projection while shadows are drawn and the camera's afterwards.
    /// </summary>
    Matrix4x4 viewProjection, shadowMatrix;

    public GlDevice()
    {
        // What a mesh without the channel gets.
        Gl.VertexAttrib4f(DeviceMesh.Normal, 0, 1, 0, 0);
        Gl.VertexAttrib4f(DeviceMesh.Tint, 1, 1, 1, 1);
        // Equality must pass, or a later pass over the same mesh would fail against the depth its
        // first pass wrote.
        Gl.DepthFunc(Gl.LessOrEqual);
    }

    public void Clear(RenderTexture target, Color? color)
    {
        Bind(target);
        if (color is { } fill) Gl.ClearColor(fill.r, fill.g, fill.b, fill.a);
        // Clearing obeys the depth mask, which the last pass drawn may have switched off.
        Gl.DepthMask(1);
        // Without a colour the picture stays and only depth is cleared.
        Gl.Clear(color == null ? Gl.DepthBit : Gl.DepthBit | Gl.ColorBit);
    }

    public void Draw(RenderTexture target, List<DrawCall> calls, Material? replacement = null)
    {
        Bind(target);
        Draw(calls, replacement, view.shadowProjection == null ? DrawFeatures.None : DrawFeatures.Shadows);
    }

    public void DrawSky(RenderTexture target)
    {
        Bind(target);
        if (Use(sky, 0, DrawFeatures.None, null) is not { } program) return;

        var (turn, lens) = (view.camera.transform.rotation, view.camera.projection);
        // Undoes the lens and then turns the result into world space. With M11 at 1 and M22 at 2,
        // the corner (1, 1) becomes the direction (1, 0.5, 1) before the turn.
        ShaderProgram.Set(
            program.clipToDirection,
            Matrix4x4.CreateScale(1 / lens.M11, 1 / lens.M22, 1) * Matrix4x4.CreateFromQuaternion(turn));
        DeviceMesh.Of(cover).Draw(0, 3);
    }

    public void Prepare(Material material)
    {
        // Asking for a program compiles and keeps it, so the first draw need not wait. This covers
        // the first pass without skinning, under the keywords set now.
        DeviceShader.ProgramFor(material, 0, DrawFeatures.None);
        DeviceShader.ProgramFor(material, 0, DrawFeatures.Shadows);
    }

    public void Blit(Texture? source, RenderTexture destination, Material? material, int pass)
    {
        Bind(destination);
        Cover(source, material == null ? copy : material, pass);
    }

    /// <summary>
    /// Stretches the world's picture over the window, and leaves the window ready for Raylib's batch.
    /// </summary>
    public void Present()
    {
        Rlgl.DisableFramebuffer();
        Gl.Viewport(0, 0, Raylib.GetRenderWidth(), Raylib.GetRenderHeight());
        if (Pipeline.windowPicture is { } picture)
        {
            Cover(picture, Pipeline.smoothsWindowEdges ? EdgeSmoothing.shared : copy, 0);
        }
        else
        {
            Gl.ClearColor(0, 0, 0, 1);
            Gl.Clear(Gl.ColorBit);
        }

        DrawState.RestoreForRaylib();
        DeviceCopy.FreeIdle();
    }

    void Bind(RenderTexture target)
    {
        // Creates the target's texture and frame buffer on first use, or again if the target has
        // changed.
        Rlgl.EnableFramebuffer(DeviceTexture.Of(target).frameBuffer);
        Gl.Viewport(0, 0, target.width, target.height);
        frame.Set(targetSize, new Vector4(target.size, 0, 0));
        frame.Set(time, Clock.time);
    }

    void Cover(Texture? source, Material material, int pass)
    {
        blitSource.Set(Uniform.mainTexture, source);
        // The size of one texel in uv, so a source 1000 wide gives 0.001. No source counts as a
        // single texel.
        blitSource.Set(texelSize, new Vector4(source == null ? Vector2.One : Vector2.One / source.size, 0, 0));
        // The triangle's uv reach 2, twice the target's extent, so the part left after clipping
        // fills it exactly. Its positions are all zero and cannot place it.
        if (Use(material, pass, DrawFeatures.None, blitSource) != null) DeviceMesh.Of(cover).Draw(0, 3);
    }

    void Draw(List<DrawCall> calls, Material? replacement, DrawFeatures features)
    {
        foreach (var call in calls)
        {
            var material = replacement ?? call.material;
            if (call.projector != null) DrawState.SetProjecting(true);
            // All passes of one call are drawn before the next call. A replacement brings its own
            // number of passes.
            for (int pass = 0; pass < material.shader.passes.Count; pass++) Draw(call, material, pass, features);
            if (call.projector != null) DrawState.SetProjecting(false);
        }
    }

    void Draw(in DrawCall call, Material material, int pass, DrawFeatures features)
    {
        // Skinning needs weights, bind poses and a skinned renderer; if any is lacking, the mesh
        // is drawn rigid.
        var skin = call.mesh is { boneWeights.Length: > 0, bindPoses.Length: > 0 }
            ? call.renderer as SkinnedRenderer : null;
        if (skin != null) features |= DrawFeatures.Skinned;
        if (call.projector != null) features |= DrawFeatures.Projected;
        // The vertices of a batched call are taken as already in world space.
        var model = call.isBatched || call.mesh == null ? Matrix4x4.Identity : call.renderer.transform.localToWorld;
        var own = (call.projector ?? call.renderer).propertiesIfAny;
        // A negative determinant means the model is mirrored: a scale of (-1, 1, 1) gives -1.
        if (Use(material, pass, features, own, model.GetDeterminant() < 0) is not { } program) return;

        ShaderProgram.Set(program.viewProjection, viewProjection);
        ShaderProgram.Set(program.shadowMatrix, shadowMatrix);
        ShaderProgram.Set(program.model, model);
        if (skin != null) ShaderProgram.Set(program.bones, skin.Pose());
        if (call.projector != null) ShaderProgram.Set(program.projector, call.projector.projection);
        program.SetLights(view.lights.points, call.lights);
        if (call.renderer is GeneratedRenderer)
        {
            // Here the index range picks entries of view.generated, not mesh indices. Their
            // corners are gathered and drawn in one flush.
            for (int i = call.firstIndex; i < call.firstIndex + call.indexCount; i++)
                view.generated[i].Generate(view.camera.transform, quads.corners);
            quads.Flush();
        }
        else if (call.mesh != null)
        {
            DeviceMesh.Of(call.mesh).Draw(call.firstIndex, call.indexCount);
        }
    }

    ShaderProgram? Use(Material material, int pass, DrawFeatures features, PropertyBlock? own, bool isMirrored = false)
    {
        // Null leaves program and state untouched, so callers must skip their draw.
        if (DeviceShader.ProgramFor(material, pass, features) is not { } program) return null;

        // Must precede SetProperties, since uniforms are written to the program in use.
        Rlgl.EnableShader(program.id);
        program.SetProperties(own, material.properties, frame, ShaderGlobals.properties, material.shader.defaults);
        DrawState.Apply(material.shader.passes[pass], isMirrored);
        return program;
    }
}
