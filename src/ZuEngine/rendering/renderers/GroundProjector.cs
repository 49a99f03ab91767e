namespace ZuEngine;

/// <summary>
/// Throws its material, an unlit one, along its entity's forward direction onto static scenery. A pitch of 90 degrees
/// points it at the ground.
/// </summary>
public sealed class GroundProjector : Renderer
{
    /// <summary>Half the side of the picture, in metres.</summary>
    public float size = 1;

    /// <summary>The picture's width over its height.</summary>
    public float aspect = 1;

    /// <summary>Metres ahead between which surfaces receive the picture.</summary>
    public float near, far = 4;

    public LayerMask receivers = LayerMask.all;

    public override Bounds bounds =>
        new Bounds(new(0, 0, (near + far) / 2), new(2 * size * aspect, 2 * size, far - near)).Transformed(pose);

    /// <summary>From the world to a box that runs from -1 to 1 across and from 0 to 1 in depth.</summary>
    internal Matrix4x4 projection => Matrix4x4.CreateTranslation(-transform.position)
        * Matrix4x4.CreateFromQuaternion(transform.rotation.inverse)
        * Matrix4x4.CreateOrthographicLeftHanded(2 * size * aspect + 1e-4f, 2 * size + 1e-4f, near, far);

    Matrix4x4 pose =>
        Matrix4x4.CreateFromQuaternion(transform.rotation) * Matrix4x4.CreateTranslation(transform.position);
}
