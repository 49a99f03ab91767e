/*
 * Keeps one capturer per camera, found or added on the first request, whose command list captures
 * the picture before transparent drawing. Each request stamps the frame, adds the list if needed
 * and enables the component. Once the requests stop, Tick disables it, and Disabled takes the list
 * off the camera.
 */
namespace MobileGraphics;

/// <summary>Offers the opaque scene as "_MobileOpaqueTexture", for as long as something visible asks for it.</summary>
public sealed class OpaqueTextureCapturer : Behaviour
{
    static readonly Uniform opaqueTextureID = "_MobileOpaqueTexture";
    static readonly Dictionary<Camera, OpaqueTextureCapturer> capturers = new(1);

    Camera camera = null!;
    CommandList? buffer;
    bool isBufferAdded;

    public int lastRenderedFrame { get; private set; }

    public static void RequireOpaqueTexture(Camera camera)
    {
        if (!capturers.TryGetValue(camera, out var capturer))
            capturers[camera] = capturer = camera.entity.FindOrAdd<OpaqueTextureCapturer>();
        capturer.RequireOpaqueTexture();
    }

    public void RequireOpaqueTexture()
    {
        lastRenderedFrame = Clock.frame;
        buffer ??= new CommandList("Capture Opaque Texture").CapturePictureAs(opaqueTextureID);
        // Several requests may come in one frame, and without the flag each would add the list
        // again.
        if (!isBufferAdded) camera.AddCommands(CameraStage.BeforeTransparent, buffer);
        enabled = isBufferAdded = true;
    }

    protected override void Created() => camera = Get<Camera>();

    protected override void Tick()
    {
        // A request in frame 10 survives the tick of frame 11, as 10 < 10 is false, and lapses in
        // frame 12.
        if (lastRenderedFrame < Clock.frame - 1) enabled = false;
    }

    protected override void Disabled()
    {
        if (isBufferAdded) camera.RemoveCommands(CameraStage.BeforeTransparent, buffer!);
        isBufferAdded = false;
    }

    protected override void Destroyed() => capturers.Remove(camera);
}
