using ZuAnimation;
using ZuUtility;

namespace Thornwick;

public abstract partial class PlayerCharacterAnimator<TCommand>
{
    /// <summary>Input whose dot product with the look direction is below this is walked backwards.</summary>
    const float Backpedalling = -0.3f;

    /// <summary>States in which the body stays on the side of the look direction, whichever way it moves.</summary>
    public ZuAnimatorStatesProxy lookingForwardStates = new();

    /// <summary>Degrees per second.</summary>
    public float rotateToDashDirectionSpeed = 1300, rotateToKnockedOffDirectionSpeed = 1300;

    float maxAngleToForward;

    /// <summary>The facing that the hero is turning towards.</summary>
    public Vector3 targetForwardDirection { get; private set; }

    public bool wasVisibleForRotation { get; private set; }

    /// <summary>Degrees per second.</summary>
    public virtual float GetRotateSpeed() => 360;

    public virtual float GetLookingForwardWeight() => lookingForwardStates.GetWeight(cAnimator);

    public void UpdateRotation(float maxAngleToForward, float deltaTime, bool isVisible)
    {
        this.maxAngleToForward = maxAngleToForward;
        wasVisibleForRotation = isVisible;
        if (!isVisible) return;

        var forward = motor.GetForward();
        var (target, facing) = ForcedFacing(forward, deltaTime) is { } forced
            ? (forced, forced)
            : FreeFacing(forward, deltaTime);
        targetForwardDirection = Maths.Angle(target, motor.lookDirection) > maxAngleToForward
            ? motor.TurnFromLook(forward, maxAngleToForward)
            : target;
        motor.SetCharacterRotation(facing, maxAngleToForward);
    }

    static Vector3 Turn(Vector3 from, Vector3 to, float degrees) =>
        ZuMath.DirectionMoveTowardsInCylindricalCooridnate(from, to, float.MaxValue, float.MaxValue, degrees);

    /// <summary>The facing that a cast, a blow or a dash imposes, if any does.</summary>
    Vector3? ForcedFacing(Vector3 forward, float deltaTime)
    {
        if (stateCheck.IsStaticExecutingCast())
            return Turn(forward, abilityCastRay.direction.flat.normalized, rotateToDashDirectionSpeed * deltaTime);
        if (stateCheck.IsKnockedOff())
        {
            // It faces where the hit came from, or keeps its facing when the body stands still.
            var fromHit = -motor.actor.velocity.flat.normalized;
            return fromHit == Vector3.Zero
                ? forward
                : Turn(forward, fromHit, rotateToKnockedOffDirectionSpeed * deltaTime);
        }

        if (stateCheck.IsDashing(strict: true))
            return Turn(forward, dashDirection, rotateToDashDirectionSpeed * deltaTime);
        return null;
    }

    /// <summary>Input steers the hero as far as root motion leaves it free.</summary>
    (Vector3 target, Vector3 facing) FreeFacing(Vector3 forward, float deltaTime)
    {
        float rootWeight = rootMovementStates.GetWeight(cAnimator);
        var (target, facing) =
            rootWeight < approxOne ? Steer(forward, GetRotateSpeed() * GetSpeed() * deltaTime) : (forward, forward);
        if (rootWeight <= approxZero) return (target, facing);

        return (ZuMath.DirectionLerpInCylindricalCooridnate(target, targetForwardDirection, rootWeight),
            ZuMath.DirectionLerpInCylindricalCooridnate(facing, forward, rootWeight));
    }

    (Vector3 target, Vector3 facing) Steer(Vector3 forward, float degrees)
    {
        var input = motor.globalMoveVector;
        bool hasInput = input.LengthSquared() > approxZero;
        if (hasInput && GetLookingForwardWeight() > approxZero) return Strafe(forward, input.flat.normalized, degrees);

        var target = hasInput ? input.normalized : targetForwardDirection;
        bool canTurn = stateCheck.CanRotateTowardMoveDirection() && (hasInput || !stateCheck.IsSprinting());
        return canTurn && target != Vector3.Zero ? (target, Turn(forward, target, degrees)) : (forward, forward);
    }

    (Vector3 target, Vector3 facing) Strafe(Vector3 forward, Vector3 heading, float degrees)
    {
        var look = motor.lookDirection.flat;
        var target = Vector3.Dot(look, heading) > Backpedalling ? heading : -heading;
        if (Vector3.Dot(target, forward) > 0) return (target, Turn(forward, target, degrees));

        // The short way round might lead through facing the camera.
        bool isLeftOfLook = Vector3.Dot(Vector3.Cross(Vector3.up, look), forward) <= 0;
        return (target, ZuMath.DirectionMoveTowardsInCylindricalCooridnate(
            forward, target, float.MaxValue, float.MaxValue, degrees, rotateClockwisely: isLeftOfLook));
    }
}
