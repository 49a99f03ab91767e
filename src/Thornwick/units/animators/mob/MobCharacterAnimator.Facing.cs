using ZuAnimation;
using ZuUtility;

namespace Thornwick;

// Which way the body wants to face, and how far it turns there each frame.
public abstract partial class MobCharacterAnimator<TCommand> : IRotateTowardTargetEventReceiver
{
    /// <summary>A move that points further back from the gaze than this cosine is walked backwards.</summary>
    const float BackwardsCosine = -0.3f;

    /// <summary>In these the body stays on the side of the gaze, even when it walks away from it.</summary>
    public ZuAnimatorStatesProxy lookingForwardStates = new();

    /// <summary>In degrees per second.</summary>
    public float rotateToDashDirectionSpeed = 1300;

    Vector3 targetForwardDirection;
    float maxAngleToForward = 180;
    Vector3 dashDirection;
    bool wasVisibleForRotation;
    float rotateTowardTargetTime, rotateTowardTargetSpeed;

    public virtual void SetRotateTowardTarget(float duration, float rotateSpeed)
    {
        if (!isMine) return;

        rotateTowardTargetTime = MathF.Max(duration, rotateTowardTargetTime);
        rotateTowardTargetSpeed = rotateSpeed;
    }

    public virtual float GetLookingForwardWeight() => lookingForwardStates.GetWeight(cAnimator);

    /// <summary>In degrees per second.</summary>
    public virtual float GetRotateSpeed() => 360;

    public virtual void SetDashDirection(Vector3 direction) => dashDirection = direction;

    public void UpdateRotation(float maxAngleToForward, float deltaTime, bool isVisible)
    {
        (this.maxAngleToForward, wasVisibleForRotation) = (maxAngleToForward, isVisible);
        if (!isVisible) return;

        var forward = motor.GetForward();
        var (wanted, facing) = (forward, forward);
        float rootWeight = rootMovementStates.GetWeight(cAnimator);
        if (stateCheck.IsDashing(strict: true))
            wanted = facing = Turn(forward, dashDirection, rotateToDashDirectionSpeed * deltaTime);
        else if (rootWeight < approxOne)
            (wanted, facing) = Steer(forward, GetRotateSpeed() * GetSpeed() * deltaTime);

        // Root motion keeps the facing that it brings.
        if (rootWeight > approxZero)
        {
            wanted = ZuMath.DirectionLerpInCylindricalCooridnate(wanted, targetForwardDirection, rootWeight);
            facing = ZuMath.DirectionLerpInCylindricalCooridnate(facing, forward, rootWeight);
        }

        Face(wanted, facing);
    }

    public virtual void UpdateRotateTowardTarget(float deltaTime)
    {
        if (rotateTowardTargetTime <= 0 || command.target.OrNull() is not { } target) return;

        float elapsed = GetSpeed() * deltaTime, step = rotateTowardTargetSpeed * elapsed;
        rotateTowardTargetTime -= elapsed;
        var toTarget = (target.GetPosition() - motor.GetPosition()).flat.normalized;
        Face(Turn(targetForwardDirection, toTarget, step), Turn(motor.GetForward(), toTarget, step));
    }

    /// <summary>Takes the length and height of the direction turned to, as the hero's turn does.</summary>
    static Vector3 Turn(Vector3 from, Vector3 to, float maxDegrees) =>
        ZuMath.DirectionMoveTowardsInCylindricalCooridnate(from, to, float.MaxValue, float.MaxValue, maxDegrees);

    void Face(Vector3 wanted, Vector3 facing)
    {
        targetForwardDirection = motor.ClampToLook(wanted, maxAngleToForward);
        motor.UpdateCharacterRotation(facing, maxAngleToForward);
    }

    (Vector3 wanted, Vector3 facing) Steer(Vector3 forward, float step)
    {
        bool isMoving = moveVelocity.LengthSquared() > approxZero;
        if (isMoving && GetLookingForwardWeight() > approxZero) return SteerOnLookSide(forward, step);

        bool isSprinting = stateCheck.IsSprinting(), followsMove = stateCheck.CanRotateTowardMoveDirection();
        var wanted = isMoving switch
        {
            false when followsMove && !isSprinting => targetForwardDirection,
            true when followsMove || isSprinting => moveVelocity.normalized,
            true when usingStrafeLocomotion => motor.lookDirection,
            _ => forward,
        };
        return (wanted, Turn(forward, wanted, step));
    }

    (Vector3 wanted, Vector3 facing) SteerOnLookSide(Vector3 forward, float step)
    {
        var (move, look) = (moveVelocity.normalized, motor.lookDirection.flat);
        var wanted = Vector3.Dot(look, move) > BackwardsCosine ? move : -move;
        if (Vector3.Dot(wanted, forward) > 0) return (wanted, Turn(forward, wanted, step));

        // A wide turn passes through the gaze, so that the mob never shows its back.
        bool isClockwise = Vector3.Dot(look.Yawed(90), forward) <= 0;
        return (wanted, ZuMath.DirectionMoveTowardsInCylindricalCooridnate(
            forward, wanted, float.MaxValue, float.MaxValue, step, isClockwise));
    }
}
