/*
 * Turns dashes, jumps, knock-offs and the animation's root motion into velocities for the motor.
 * For the owner, UpdateAuthoritative runs the update steps each frame, and OnRootMovement, raised
 * by the event receiver, blends walk, sprint and root motion and moves the hero; other peers only
 * synchronize the transform there. A knock-off is merely stored by RequestKnockedOff and is
 * launched by UpdateJumpAndKnockedOff. Velocities scale with the animator speed and accelerations
 * with its square, so that a slowed hero covers the same path.
 */
using ZuAnimation;

namespace Thornwick;

public abstract partial class PlayerCharacterAnimator<TCommand>
{
    const float LiftOffSeconds = 0.1f;

    /// <summary>States whose root motion moves the hero.</summary>
    public ZuAnimatorStatesProxy rootMovementStates = new();

    public float airAccelerationSpeed = 75, maxAirSpeed = 5;
    public float jumpUpSpeed = 50, jumpForwardSpeed = 10;
    public float dashVelocityMultiplier = 1.3f, actorDragWhenDashing = 3;
    public ZuAnimatorStateProxy knockedOffAnimatorState = new();

    /// <summary>As a share of the length of the state that is left.</summary>
    public float knockedOffAnimatorStateCrossFadeTime = 0.2f;

    Vector3 dashDirection;
    /// <summary>
    /// Null means that no launch is pending; a second request before the launch replaces the first.
    /// </summary>
    Vector3? knockedOffVelocity;
    float actorGravity, actorDrag;
    float? lastAnimatorSpeed;

    public virtual bool CanAirMove() => !motor.IsGrounded() && stateCheck.CanAirMove();

    public virtual bool CanDash() => motor.IsGrounded() && stateCheck.CanDash();

    public virtual bool CanJump() => motor.IsGrounded() && stateCheck.CanJump();

    public virtual void SetDashDirection(Vector3 direction) => dashDirection = direction;

    public override void RequestKnockedOff(Vector3 velocity) => knockedOffVelocity = velocity;

    /// <summary>A slowed hero flies the same arc, more slowly.</summary>
    protected virtual void UpdateKinematicActor()
    {
        float speed = GetSpeed();
        stateCheck.IsDashing(out float dashWeight);
        // At speed 0.5 the launch velocity halves and gravity falls to a quarter, so the height,
        // v² / 2g, stays the same.
        motor.actor.gravity = actorGravity * speed * speed;
        motor.actor.drag = speed * Maths.Lerp(actorDrag, actorDragWhenDashing, dashWeight);
        // Velocity already gained in the air is rescaled when the speed changes: from 1 to 0.5 the
        // factor is 0.5. A last speed of 0 is skipped, as it cannot be divided by.
        if (lastAnimatorSpeed is float last and > 0 && last != speed) motor.actor.AdjustAirVelocity(speed / last);
        lastAnimatorSpeed = speed;
    }

    protected virtual void UpdateDash()
    {
        if (!command.dash || ActionHasBeenTaken() || !CanDash()) return;
        if (!motor.ChargeStaminaForDash() || !TakeAction(CharacterAction.Dash)) return;

        var input = motor.globalMoveVector;
        SetDashDirection(input == Vector3.Zero ? motor.GetForward() : input.normalized);
        // The press is used up only here; the early returns above leave it as it was.
        command.dash.Reset();
        OnDash();
    }

    protected virtual void UpdateAirStay()
    {
        // Gravity is switched back on each frame, so it returns by itself when the air stay ends
        // or a launch is pending.
        motor.actor.useGravity = true;
        if (knockedOffVelocity != null || !stateCheck.IsAirStaying()) return;

        if (motor.IsGrounded()) motor.actor.ForceUnground(LiftOffSeconds);
        motor.actor.ResetNextVelocity();
        motor.actor.useGravity = false;
    }

    protected virtual void UpdateJumpAndKnockedOff()
    {
        // A launch goes before a jump and breaks off the action under way; a jump pressed in the
        // same frame is not consumed.
        if (knockedOffVelocity is { } launch)
        {
            if (ActionHasBeenTaken()) StopAction();
            cAnimator.CrossFade(knockedOffAnimatorState, knockedOffAnimatorStateCrossFadeTime, 0);
            motor.ResetNextVelocity();
            motor.Jump(launch * GetSpeed(), resetPreJumpVelocity: true);
            knockedOffVelocity = null;
        }
        else if (command.jump && !ActionHasBeenTaken() && CanJump() && TakeAction(CharacterAction.Jump))
        {
            var leap = Vector3.up * jumpUpSpeed + motor.globalMoveVector * jumpForwardSpeed * GetMoveSpeedMultiplier();
            motor.Jump(leap * GetSpeed(), resetPreJumpVelocity: false);
            command.jump.Reset();
            OnJump();
        }

        cAnimator.SetBool(Hash.MustUnground, motor.actor.isJumpRequeted || motor.actor.mustUnground);
    }

    protected virtual void OnRootMovementAuthoritative(float deltaTime)
    {
        // A limp body is left to its physics: it gets no movement of its own, in the air or on the ground.
        if (isRagdolled)
        {
            motor.Move(Vector3.Zero);
            return;
        }

        float speed = GetSpeed();
        motor.Move(BlendVelocity(speed, deltaTime));
        if (CanAirMove())
            motor.AirMove(motor.globalMoveVector, speed * speed * airAccelerationSpeed, speed * maxAirSpeed);
        else
            motor.AirMove(Vector3.Zero, 0, 0);
    }

    /// <summary>
    /// The dash boost fades with its weight: at 0.5 and a multiplier of 1.3 the clip's speed is
    /// multiplied by 1.15.
    /// </summary>
    protected virtual void OnHandleRootMovementAuthoritative(ref Vector3 velocity, float rootWeight, float deltaTime)
    {
        var animated = cAnimator.velocity;

        // A dash keeps the direction that the player chose, and takes only its speed from the clip.
        if (stateCheck.IsDashing(out float dashWeight))
            animated = dashDirection.normalized * animated.Length() * (1 + dashWeight * (dashVelocityMultiplier - 1));
        else
            motor.SetCharacterRotation(cAnimator.deltaRotation * motor.GetForward(), maxAngleToForward);

        velocity = Maths.Lerp(velocity, animated, rootWeight);
    }

    protected virtual void OnRootMovementNonAuthoritative(float deltaTime)
    {
        if (!isRagdolled) motor.SynchronizeTransform();
    }

    void OnRootMovement()
    {
        if (isMine) OnRootMovementAuthoritative(Clock.deltaTime);
        else OnRootMovementNonAuthoritative(Clock.deltaTime);
    }

    Vector3 BlendVelocity(float speed, float deltaTime)
    {
        // A knocked hero keeps the ground speed it already has, as starting from zero here would
        // stop the slide.
        bool isSliding = stateCheck.IsKnockedOff() || stateCheck.IsKnockedDown(strict: true);
        var velocity = isSliding ? motor.actor.velocity.flat : Vector3.Zero;
        // The order matters, as each Lerp covers the result so far by its weight: walk 1 at speed
        // 4, then sprint 0.5 at speed 6, gives 5 in the same direction.
        if (stateCheck.IsInLocomotion(out float walk)) velocity = Maths.Lerp(velocity, moveVelocity * speed, walk);
        if (stateCheck.IsSprinting(out float sprint))
            velocity =
                Maths.Lerp(velocity, motor.GetForward() * speed * GetMoveSpeedMultiplier() * sprintSpeed, sprint);

        float rootWeight = rootMovementStates.GetWeight(cAnimator);
        if (rootWeight > approxZero) OnHandleRootMovementAuthoritative(ref velocity, rootWeight, deltaTime);
        return velocity;
    }
}
