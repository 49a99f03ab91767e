using ZuUtility;

namespace Thornwick;

// The gaze, which follows the brain, and the body, which is kept near the gaze.
public abstract partial class MobCharacterMotor<TCommand>
{
    const float RestingAimDistance = 20, AimDistance = 10;

    /// <summary>The share of the way that the gaze covers per second, at the rate it starts with.</summary>
    const float GazeRate = 8;

    /// <summary>Level.</summary>
    public Vector3 lookDirection { get; private set; }

    /// <summary>From the body's centre to the aim target; not normalised.</summary>
    public Vector3 aimDirection { get; private set; }

    public Vector3 aimTarget { get; private set; }

    public virtual void UpdateLookDirectionAndAimTarget(float deltaTime)
    {
        if (!isMine) return;

        var viewPoint = GetSightPosition();
        var (look, wantedAim, isSmooth) = lookCommandResponser.GetCommandResponse(
            new(agent, command, lookDirection, aimTarget, viewPoint), deltaTime);
        var aim = viewPoint + (wantedAim - viewPoint).normalized * AimDistance;
        if (isSmooth) UpdateLookDirectionAndAimTargetSmoothly(look, aim, deltaTime);
        else UpdateLookDirectionAndAimTarget(look, aim, deltaTime);
    }

    public virtual void SetLookDirectionAndAimTarget(Vector3 newLookDirection, Vector3 newAimTarget) =>
        (lookDirection, aimTarget, aimDirection) =
            (newLookDirection.flat, newAimTarget, newAimTarget - GetBodyPosition());

    /// <summary>Faces the direction at once, or as far towards it as the limit in degrees allows.</summary>
    public void UpdateCharacterRotation(Vector3 forwardDirection, float maxAngleToLookDirection) =>
        characterTransform.rotation = Quaternion.Looking(ClampToLook(forwardDirection.flat, maxAngleToLookDirection));

    /// <summary>The direction itself, or the nearest to it that lies within so many degrees of the gaze.</summary>
    public Vector3 ClampToLook(Vector3 direction, float maxAngle) =>
        maxAngle >= 180 || Maths.Angle(direction, lookDirection) <= maxAngle
            ? direction
            : lookDirection.Yawed(Vector3.Cross(lookDirection, direction).Y < 0 ? -maxAngle : maxAngle);

    protected virtual void UpdateLookDirectionAndAimTarget(
        Vector3 targetLookDirection, Vector3 targetAimTarget, float deltaTime) =>
        SetLookDirectionAndAimTarget(targetLookDirection, targetAimTarget);

    protected void UpdateLookDirectionAndAimTargetSmoothly(
        Vector3 targetLookDirection, Vector3 targetAimTarget, float deltaTime)
    {
        float share = animator.cAnimator.speed * GazeRate * deltaTime;
        var eyes = GetSightPosition();
        UpdateLookDirectionAndAimTarget(
            ZuMath.DirectionLerpInCylindricalCooridnate(lookDirection, targetLookDirection, share),
            eyes + ZuMath.DirectionLerpInCylindricalCooridnate(aimTarget - eyes, targetAimTarget - eyes, share),
            deltaTime);
    }
}
