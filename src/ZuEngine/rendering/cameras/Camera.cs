namespace ZuEngine;

/// <summary>What a camera draws before its objects.</summary>
public enum Backdrop
{
    Sky,
    Color,

    /// <summary>The picture that the earlier cameras left.</summary>
    Keep,
}

/// <summary>Draws the world, looking along its entity's forward direction.</summary>
public sealed partial class Camera : Behaviour
{
    /// <summary>The tag of the entity whose camera is <see cref="main"/>.</summary>
    public const string MainTag = "MainCamera";

    /// <summary>Vertical, in degrees.</summary>
    public float fieldOfView = 60;

    public float near = 0.2f, far = 400;

    public LayerMask layers = LayerMask.all;

    /// <summary>The layers that code which picks objects through this camera should consider.</summary>
    public LayerMask pointerLayers = LayerMask.all;

    /// <summary>Cameras draw from the lowest order to the highest.</summary>
    public float order;

    public Backdrop backdrop;
    public Color backgroundColor = Color.black;

    /// <summary>Whether image steps receive colours above 1.</summary>
    public bool allowsHighRange;

    /// <summary>Whether edges are smoothed when the picture is shown.</summary>
    public bool smoothsEdges = true;

    /// <summary>Whether image steps can read normals and depth from the global texture "_CameraDepthNormals".</summary>
    public bool providesDepthNormals;

    /// <summary>Where the picture goes; null for the window.</summary>
    public RenderTexture? target;

    public static Camera? main => live.Find(static camera => camera.entity.tag == MainTag);

    /// <summary>The size of the target, or of the window.</summary>
    public Vector2 pixelSize => target == null ? Vector2.Max(Engine.host.screenSize, Vector2.One) : target.size;

    /// <summary>The size at which it draws, which for the window may be smaller than the window.</summary>
    public Vector2 pictureSize => target == null ? Quality.renderSize : target.size;

    public float aspect => pixelSize.X / pixelSize.Y;

    /// <summary>From the world to a space in which the camera looks along z. Scale is ignored.</summary>
    public Matrix4x4 view => Matrix4x4.CreateTranslation(-transform.position)
        * Matrix4x4.CreateFromQuaternion(transform.rotation.inverse);

    /// <summary>From the view's space to clip space, with depth from 0 to 1.</summary>
    public Matrix4x4 projection => Matrix4x4.CreatePerspectiveFieldOfViewLeftHanded(
        Maths.Clamp(fieldOfView, 0.01f, 179) * Maths.ToRadians, aspect, near, far);

    internal static List<Camera> live { get; } = [];

    /// <summary>
    /// X and Y run from 0 to 1 from the bottom left; Z is metres ahead. Behind the camera Z is negative, and X and Y
    /// come out mirrored.
    /// </summary>
    public Vector3 WorldToViewport(Vector3 point)
    {
        var local = transform.ToLocalDirection(point - transform.position);
        var half = HalfViewAt(local.Z);
        return new(half.Y == 0 ? new(0.5f) : local.xy / half / 2 + new Vector2(0.5f), local.Z);
    }

    /// <summary>As <see cref="WorldToViewport"/>, with X and Y in pixels.</summary>
    public Vector3 WorldToScreen(Vector3 point) => WorldToViewport(point) * new Vector3(pixelSize, 1);

    public Vector3 ViewportToWorld(Vector3 point) => transform.position
        + transform.ToWorldDirection(new((point.xy * 2 - Vector2.One) * HalfViewAt(point.Z), point.Z));

    /// <summary>Starts on the near plane.</summary>
    public Ray RayThroughViewport(Vector2 point)
    {
        var origin = ViewportToWorld(new(point, near));
        return new(origin, ViewportToWorld(new(point, near + 100)) - origin);
    }

    public Ray RayThroughScreen(Vector2 pixel) => RayThroughViewport(pixel / pixelSize);

    protected override void Enabled() => live.Add(this);

    protected override void Disabled() => live.Remove(this);

    internal Vector2 HalfViewAt(float depth) =>
        new Vector2(aspect, 1) * depth * MathF.Tan(fieldOfView / 2 * Maths.ToRadians);
}
