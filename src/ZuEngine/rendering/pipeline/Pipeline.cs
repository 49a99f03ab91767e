/*
 * Runs the live cameras one after another and leaves what they drew to the window in
 * windowPicture. For each camera, Run culls into the one shared view, lets hooks act, starts a
 * borrowed picture, draws opaque and then transparent calls between the camera's command stages,
 * and sends the result through the image steps to Deliver. A picture goes back once an image step
 * replaces it or it is copied to a camera's target, but windowPicture stays on loan until a later
 * window camera or the next RunCameras replaces it.
 */
namespace ZuEngine;

/// <summary>Runs each camera. Culling, hooks, commands and image steps run with or without a graphics device.</summary>
static class Pipeline
{
    const int DepthBits = 24;

    static readonly Uniform depthNormals = "_CameraDepthNormals";
    static readonly List<RenderTexture> borrowed = [];

    static Material? depthNormalsMaterial;

    static Pipeline() => Engine.stopped += static () =>
    {
        windowPicture?.DestroyNow();
        windowPicture = null;
    };

    /// <summary>The world as this frame's cameras left it; null when none of them drew to the window.</summary>
    public static RenderTexture? windowPicture { get; private set; }

    /// <summary>
    /// A camera with Backdrop.Keep leaves this as the camera before it set it.
    /// </summary>
    public static bool smoothsWindowEdges { get; private set; }

    /// <summary>The view of the camera that ran last.</summary>
    public static CameraView view { get; } = new();

    public static void RunCameras()
    {
        // Clearing the reference too stops a first camera with Backdrop.Keep from building on last
        // frame's picture.
        windowPicture?.Return();
        (windowPicture, smoothsWindowEdges) = (null, false);
        RenderTexture.DropUnusedSpares();

        // Hooks may add or remove cameras meanwhile, so the loop walks a copy and checks isLive
        // before each run. Equal orders fall back to the ID: (0, 7) runs before (0, 9), and (1, 3)
        // after both.
        using var cameras = ScratchList<Camera>.CopyOf(Camera.live);
        cameras.Sort(static (a, b) => (a.order, a.instanceID).CompareTo((b.order, b.instanceID)));
        foreach (var camera in cameras)
        {
            if (camera.isLive) Run(camera, Engine.host.graphics);
        }
    }

    /// <summary>A texture like the given one, which is handed back when the running camera is done.</summary>
    public static RenderTexture BorrowForCamera(RenderTexture like, int depthBits)
    {
        borrowed.Add(RenderTexture.Borrow(like.width, like.height, depthBits, like.format));
        return borrowed[^1];
    }

    public static void Notify<THook>(Entity entity, Camera camera, Action<THook, Camera> call)
    {
        for (int i = 0; i < entity.components.Count; i++)
        {
            if (entity.components[i] is not (Behaviour { isLive: true } owner and THook hook)) continue;

            // Caught inside the loop, so one failing hook does not keep the others from running.
            try
            {
                call(hook, camera);
            }
            catch (Exception exception)
            {
                Log.Exception(exception, owner);
            }
        }
    }

    static void Run(Camera camera, IGraphicsDevice? device)
    {
        // Culling precedes the BeforeCamera hooks, so they cannot change what is visible, but they
        // can still change the target, size or backdrop that StartPicture reads.
        view.Cull(camera);
        Notify<IBeforeCamera>(camera.entity, camera, static (hook, _) => hook.BeforeCamera());
        var picture = StartPicture(camera, device);
        if (device != null)
        {
            // Needs the visible list from Cull, and must finish before Begin takes the lights and
            // casters.
            view.ListCalls();
            device.Begin(view);
            if (camera.providesDepthNormals) DrawDepthNormals(picture, device);
        }

        camera.RunCommands(CameraStage.BeforeOpaque, picture);
        device?.Draw(picture, view.opaque);
        camera.RunCommands(CameraStage.AfterOpaque, picture);
        if (camera.backdrop == Backdrop.Sky) device?.DrawSky(picture);
        camera.RunCommands(CameraStage.BeforeOpaqueImageSteps, picture);
        camera.RunCommands(CameraStage.BeforeTransparent, picture);
        device?.Draw(picture, view.transparent);
        camera.RunCommands(CameraStage.BeforeImageSteps, picture);
        Deliver(camera, RunImageSteps(camera, picture));

        Notify<IAfterCamera>(camera.entity, camera, static (hook, _) => hook.AfterCamera());
        foreach (var texture in borrowed) texture.Return();
        borrowed.Clear();
    }

    static RenderTexture StartPicture(Camera camera, IGraphicsDevice? device)
    {
        var earlier = camera.target == null ? windowPicture : camera.target;
        var size = camera.pictureSize;
        var format = camera.allowsHighRange ? PixelFormat.HighRange : PixelFormat.Standard;
        var picture = RenderTexture.Borrow((int)size.X, (int)size.Y, DepthBits, format);
        // With nothing earlier to keep, the picture is cleared to the background colour; otherwise
        // the null colour below resets only the depth.
        bool keeps = camera.backdrop == Backdrop.Keep && earlier != null;
        if (keeps) device?.Blit(earlier, picture, null, 0);
        device?.Clear(picture, keeps ? null : camera.backgroundColor);
        return picture;
    }

    static void DrawDepthNormals(RenderTexture picture, IGraphicsDevice device)
    {
        var texture = BorrowForCamera(picture, DepthBits);
        device.Clear(texture, new Color(0.5f, 0.5f, 0.5f));
        // Redraws the opaque calls with one replacement material, so transparent things are
        // missing from this texture.
        device.Draw(texture, view.opaque, depthNormalsMaterial ??= new("Hidden/DepthNormals"));
        ShaderGlobals.properties.Set(depthNormals, texture);
    }

    static RenderTexture RunImageSteps(Camera camera, RenderTexture picture)
    {
        var components = camera.entity.components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is not (Behaviour { isLive: true } owner and IImageStep step)) continue;
            if (step is StockImageStep { changesPicture: false }) continue;

            var result = RenderTexture.Borrow(picture.width, picture.height, 0, picture.format);
            try
            {
                // The swap happens only on success, so Return below frees whichever texture is no
                // longer needed. If the first step turns P into Q, P goes back; if the second then
                // throws, its own result goes back and Q stays the picture.
                step.ProcessImage(picture, result);
                (picture, result) = (result, picture);
            }
            catch (Exception exception)
            {
                Log.Exception(exception, owner);
            }

            result.Return();
        }

        return picture;
    }

    static void Deliver(Camera camera, RenderTexture picture)
    {
        if (camera.target == null)
        {
            // StartPicture has already copied the earlier picture if this camera keeps it, so it
            // can go back now.
            windowPicture?.Return();
            windowPicture = picture;
            if (camera.backdrop != Backdrop.Keep) smoothsWindowEdges = camera.smoothsEdges;
            return;
        }

        Engine.host.graphics?.Blit(picture, camera.target, camera.target.samples > 1 ? EdgeSmoothing.shared : null, 0);
        picture.Return();
    }
}
