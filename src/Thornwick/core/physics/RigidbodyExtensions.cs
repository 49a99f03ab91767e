/*
 * Converts between a body's local space and the world, using the position and rotation of the body
 * but the scale of its transform. Points take scale, rotation and translation through the matrix;
 * vectors take scale and rotation; directions take rotation only and so keep their length. For a
 * body at (5, 0, 0) with scale 2 and no rotation, (1, 0, 0) becomes (7, 0, 0) as a point, (2, 0,
 * 0) as a vector and (1, 0, 0) as a direction.
 */
namespace Thornwick;

/// <summary>Space as a body's physics pose sees it, which between steps may differ from its transform.</summary>
public static class RigidbodyExtensions
{
    extension(RigidBody body)
    {
        public Vector3 Up() => body.rotation * Vector3.up;

        public Vector3 Forward() => body.rotation * Vector3.forward;

        public Vector3 Right() => body.rotation * Vector3.right;

        // These matrices apply from left to right, so scale must come first and translation last;
        // otherwise the position would be scaled and turned too.
        public Matrix4x4 LocalToWorldMatrix() =>
            Matrix4x4.CreateScale(body.transform.worldScale)
            * Matrix4x4.CreateFromQuaternion(body.rotation)
            * Matrix4x4.CreateTranslation(body.position);

        // Builds and inverts the matrix on each call. To convert many points in one step, keep the
        // result.
        public Matrix4x4 WorldToLocalMatrix()
        {
            Matrix4x4.Invert(body.LocalToWorldMatrix(), out var inverse);
            return inverse;
        }

        public Vector3 TransformPoint(Vector3 position) => Vector3.Transform(position, body.LocalToWorldMatrix());

        public Vector3 InverseTransformPoint(Vector3 position) =>
            Vector3.Transform(position, body.WorldToLocalMatrix());

        public Vector3 TransformVector(Vector3 vector) => Vector3.TransformNormal(vector, body.LocalToWorldMatrix());

        public Vector3 InverseTransformVector(Vector3 vector) =>
            Vector3.TransformNormal(vector, body.WorldToLocalMatrix());

        public Vector3 TransformDirection(Vector3 direction) => body.rotation * direction;

        public Vector3 InverseTransformDirection(Vector3 direction) => body.rotation.inverse * direction;
    }
}
