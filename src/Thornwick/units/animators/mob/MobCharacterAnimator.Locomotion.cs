/*
 * Turns the motor's move vector into moveVelocity, which the root motion pass later hands to the
 * agent, and into the animator parameters for walking and sprinting. UpdateLocomotionType has to
 * run first, as it chooses between the strafing blend and a single pace. UpdateLocomotion then
 * walks, or holds the walk while a sprint or a state that forbids moving takes over. UpdateSprint
 * comes last, so the sprintVelocity that UpdateLocomotion reads is the one from the frame before.
 */
namespace Thornwick;

// From the command's move vector to walking and sprinting velocities, and the parameters that show them.
public abstract partial class MobCharacterAnimator<TCommand>
{
    /// <summary>The squared length from which a move counts as meant.</summary>
    const float LeastInput = 0.1f;

    /// <summary>In metres per second at scale 1.</summary>
    public float moveSpeed = 4;

    /// <summary>
    /// In metres per second squared at scale 1: from rest to 4 m/s takes about 0.11 s, and stopping
    /// from there 0.2 s.
    /// </summary>
    public float moveSpeedAcceleration = 35, moveSpeedDeceleration = 20;

    /// <summary>How fast the locomotion parameters change, per second.</summary>
    public float animMoveSpeedAcceleration = 3.5f, animMoveSpeedDeceleration = 2;

    /// <summary>The graph blends by "MoveHorizontal" and "MoveVertical".</summary>
    public bool allowStrafeLocomotion = true;

    public float leastStrafeLocomotionSwitchInterval = 2;

    /// <summary>In metres per second at scale 1.</summary>
    public float sprintSpeed = 6;

    /// <summary>A sprint starts only once the body faces within so many degrees of the move.</summary>
    public float maxSprintingTriggerAngle = 45;

    bool usingStrafeLocomotion;
    Vector3 moveVelocity, sprintVelocity;
    /// <summary>
    /// Null until the first choice, which therefore doesn't wait for the interval.
    /// </summary>
    bool? wasUsingStrafeLocomotion;
    float lastLocomotionTypeSwitchTime;
    Vector3? lastAgentPosition;

    protected virtual void UpdateLocomotionType()
    {
        if (!allowStrafeLocomotion)
        {
            usingStrafeLocomotion = false;
            return;
        }

        // The timer restarts even if the preference is unchanged, so the preference is sampled
        // once per interval. With 2 s, a change just after a sample at 10 s is noticed after 12 s.
        if (wasUsingStrafeLocomotion == null
            || Clock.time > lastLocomotionTypeSwitchTime + leastStrafeLocomotionSwitchInterval)
        {
            usingStrafeLocomotion = command.preferStrafeLocomotion;
            lastLocomotionTypeSwitchTime = Clock.time;
        }

        wasUsingStrafeLocomotion = usingStrafeLocomotion;
    }

    protected virtual void UpdateLocomotion(float deltaTime)
    {
        // The walk inherits the sprint's direction, cut to walking speed, so that it doesn't start
        // from rest when the sprint ends.
        if (stateCheck.IsSprinting()) HoldWalk(sprintVelocity.ClampLength(moveSpeed), pace: 1);
        else if (!CanMove()) HoldWalk(Vector3.Zero, pace: 0);
        else Walk(deltaTime);
        // Stored after the walk has used the old value, and in all three cases, so that a walk
        // resumed later doesn't measure the distance covered meanwhile.
        lastAgentPosition = motor.agent.position;
    }

    protected virtual void SetStrafeLocomotionSpeed(float deltaTime, Vector3 moveVector, float setMovementSpeed)
    {
        // The blend parameters are relative to the body, so the world vector is turned into its
        // space: X is sideways, Z is ahead.
        var local = motor.GetRotation().inverse * moveVector;
        float step = deltaTime * setMovementSpeed;
        // The parameters themselves hold the current blend, which moves at most one step per axis.
        // At a rate of 3.5 and 0.02 s a step is 0.07.
        var blend = new Vector2(
            Maths.MoveTowards(cAnimator.GetFloat(Hash.MoveHorizontal), local.X, step),
            Maths.MoveTowards(cAnimator.GetFloat(Hash.MoveVertical), local.Z, step)).ClampLength(1);
        cAnimator.SetFloat(Hash.MoveHorizontal, blend.X);
        cAnimator.SetFloat(Hash.MoveVertical, blend.Y);
        cAnimator.SetFloat(Hash.MoveSpeed, blend.Length());
    }

    protected virtual void UpdateSprint()
    {
        var move = motor.globalMoveVector;
        // There are three outcomes: a sprint that faces too far from the move is neither started
        // nor stopped, so one already running survives a sharp turn.
        if (!command.sprint || move.LengthSquared() <= LeastInput || !CanSprint())
            cAnimator.SetBool(Hash.IsSprinting, false);
        else if (Maths.Angle(motor.GetForward(), move) < maxSprintingTriggerAngle)
            cAnimator.SetBool(Hash.IsSprinting, true);

        bool isSprinting = stateCheck.IsSprinting();
        // Set only until braking has begun, so that the same stop doesn't ask for a second brake.
        cAnimator.SetBool(
            Hash.Brake, isSprinting && move.LengthSquared() < LeastInput && !stateCheck.IsBraking(strict: true));
        // Without input the sprint carries on straight ahead until its state ends.
        var direction = move == Vector3.Zero ? motor.GetForward() : move;
        sprintVelocity = isSprinting ? direction * (motor.GetScale() * sprintSpeed) : Vector3.Zero;
    }

    /// <summary>Keeps the walk ready to take over from whatever moves the mob instead.</summary>
    void HoldWalk(Vector3 velocity, float pace)
    {
        moveVelocity = velocity;
        cAnimator.SetFloat(Hash.MoveSpeed, pace);
        if (!allowStrafeLocomotion) return;

        cAnimator.SetFloat(Hash.MoveHorizontal, velocity.X);
        cAnimator.SetFloat(Hash.MoveVertical, velocity.Y);
    }

    void Walk(float deltaTime)
    {
        float scale = motor.GetScale(), fullSpeed = scale * moveSpeed;
        var desired = motor.globalMoveVector.flat * fullSpeed;
        // Measured on the scaled velocity, not on the raw input as in UpdateSprint: at 4 m/s an
        // input length of about 0.08 is enough, against 0.32 there.
        bool hasInput = desired.LengthSquared() > LeastInput;

        // Runs before moveVelocity changes, so the parameters show the movement of the last frame.
        ShowWalk(deltaTime, fullSpeed, GetSpeed() * (hasInput ? animMoveSpeedAcceleration : animMoveSpeedDeceleration));
        float acceleration = GetSpeed() * scale * (hasInput ? moveSpeedAcceleration : moveSpeedDeceleration);
        moveVelocity = stateCheck.IsInLocomotion()
            ? Maths.MoveTowards(moveVelocity, desired, acceleration * deltaTime)
            : Vector3.Zero;
        // The wish to move counts by itself, since moveVelocity stays zero outside locomotion; the
        // remaining velocity keeps the flag up while the mob slows down.
        cAnimator.SetBool(
            Hash.IsMoving, desired.LengthSquared() > approxZero || moveVelocity.LengthSquared() > approxZero);
    }

    void ShowWalk(float deltaTime, float fullSpeed, float rate)
    {
        if (usingStrafeLocomotion || cAnimator.HasParameter(Hash.MoveVertical))
        {
            // The subtraction binds before the ??, so a missing last position gives no movement.
            // Dividing by the distance possible at full speed yields a share: 0.04 m in 0.02 s at
            // 4 m/s is 0.5.
            var moved = motor.agent.position - lastAgentPosition ?? Vector3.Zero;
            SetStrafeLocomotionSpeed(deltaTime, moved / (fullSpeed * deltaTime), rate);
            return;
        }

        float along = Vector3.Dot(moveVelocity, targetForwardDirection);
        // Negative when moving backwards. A nearly sideways move still shows a tenth of its speed,
        // so the legs don't stand still: 4 m/s with only 0.1 ahead gives 0.4 / 4 = 0.1.
        float pace = Maths.Sign(along) * MathF.Max(0.1f * moveVelocity.Length(), MathF.Abs(along)) / fullSpeed;
        cAnimator.SetFloat(
            Hash.MoveSpeed,
            Maths.MoveTowards(cAnimator.GetFloat(Hash.MoveSpeed), Maths.Clamp(pace, -1, 1), rate * deltaTime));
    }
}
