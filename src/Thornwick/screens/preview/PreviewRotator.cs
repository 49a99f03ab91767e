/*
 * Rotate only moves the target yaw; LateTick brings the shown yaw closer each frame and writes it
 * to rotationTarget. Created saves the starting rotation, which Reset needs, and each enabling
 * returns to it.
 */
namespace Thornwick.UI;

/// <summary>Turns a model towards a yaw, with damping. The yaw is not wrapped.</summary>
public sealed class PreviewRotator : Behaviour
{
    public Transform rotationTarget = null!;

    /// <summary>Degrees for each unit of input.</summary>
    public float rotationSensitivity = -5;

    public float rotationDampTime = 0.25f;

    Quaternion originalRotation;
    /// <summary>
    /// Kept as angles because a rotation cannot hold full turns. At a sensitivity of -5, a drag of
    /// 100 moves the target by -500 degrees, and the model turns all the way.
    /// </summary>
    Vector3 currentEulerAngles, targetEulerAngles;
    float angularVelocity;

    public void Reset()
    {
        rotationTarget.rotation = originalRotation;
        currentEulerAngles = targetEulerAngles = originalRotation.euler;
        // Otherwise the speed left from the last turn would carry on after the reset.
        angularVelocity = 0;
    }

    public void Rotate(float delta) => targetEulerAngles.Y += rotationSensitivity * delta;

    protected override void Created() => originalRotation = rotationTarget.rotation;

    protected override void Enabled() => Reset();

    protected override void LateTick()
    {
        // Only a damp time of zero or less jumps straight to the target.
        float yaw = rotationDampTime < float.Epsilon
            ? targetEulerAngles.Y
            : Maths.SmoothDamp(
                currentEulerAngles.Y, targetEulerAngles.Y, ref angularVelocity, rotationDampTime, Clock.deltaTime);
        currentEulerAngles = targetEulerAngles with { Y = yaw };
        rotationTarget.rotation = Quaternion.Euler(currentEulerAngles);
    }
}
