namespace Thornwick;

/// <summary>Smoothing for Euler angles.</summary>
public static class Vector3Extensions
{
    /// <summary>Each axis turns its own shorter way, within its own speed limit.</summary>
    public static Vector3 SmoothDampAngle(this Vector3 current, Vector3 target, ref Vector3 currentVelocity,
        float smoothTime, Vector3 maxAngularSpeed, float deltaTime) => new(
        Maths.SmoothDampAngle(current.X, target.X, ref currentVelocity.X, smoothTime, deltaTime, maxAngularSpeed.X),
        Maths.SmoothDampAngle(current.Y, target.Y, ref currentVelocity.Y, smoothTime, deltaTime, maxAngularSpeed.Y),
        Maths.SmoothDampAngle(current.Z, target.Z, ref currentVelocity.Z, smoothTime, deltaTime, maxAngularSpeed.Z));
}
