/*
 * Turns the owner's move input into walk and sprint velocities and into the graph parameters that
 * show them. UpdateAuthoritative calls UpdateLocomotion first and UpdateSprint after it, so
 * UpdateLocomotion works with the sprint velocity of the frame before. The hero does not move
 * here: BlendVelocity reads moveVelocity when the root movement comes.
 */
namespace Thornwick;

public abstract partial class PlayerCharacterAnimator<TCommand>
{
    /// <summary>A move vector whose squared length is below this counts as no input.</summary>
    const float DeadZone = 0.1f;

    public float moveSpeed = 4;
    public float moveSpeedAcceleration = 35, moveSpeedDecceleration = 20;

    /// <summary>How fast "MoveSpeed" follows the velocity, with input and without.</summary>
    public float movementWeightAcceleration = 3.5f, movementWeightDecceleration = 2;

    public float sprintSpeed = 6;

    /// <summary>A sprint starts only once the hero faces within this many degrees of the input.</summary>
    public float maxSprintingTriggerAngle = 45;

    Vector3 moveVelocity, sprintVelocity;

    public virtual bool CanMove() => stateCheck.CanMove();

    public virtual bool CanSprint() => !isAiming && stateCheck.CanSprint() && !IsWeaponProcessingCasting();

    protected virtual void UpdateLocomotion(float deltaTime)
    {
        if (CanMove())
        {
            Walk(GetSpeed() * deltaTime);
            return;
        }

        // A sprint keeps the walk warm, so that it ends in a run rather than a standstill.
        bool isSprinting = stateCheck.IsSprinting();
        cAnimator.SetFloat(Hash.MoveSpeed, isSprinting ? 1 : 0);
        // With the default speeds a sprint at 6 is clamped to 4, so the walk that follows starts
        // at full pace.
        moveVelocity = isSprinting ? sprintVelocity.ClampLength(moveSpeed) : Vector3.Zero;
    }

    protected virtual void UpdateSprint(float deltaTime)
    {
        var input = motor.globalMoveVector;
        bool wantsToSprint = command.sprint && !command.fire && input.LengthSquared() > DeadZone && CanSprint();
        // Past the trigger angle the flag is left as it was: a start waits for the hero to turn,
        // while a running sprint survives a sharp turn.
        if (!wantsToSprint || Maths.Angle(motor.GetForward(), input) < maxSprintingTriggerAngle)
            cAnimator.SetBool(Hash.IsSprinting, wantsToSprint);

        bool isSprinting = stateCheck.IsSprinting();
        cAnimator.SetBool(
            Hash.Brake, isSprinting && input.LengthSquared() < DeadZone && !stateCheck.IsBraking(strict: true));
        var direction = input == Vector3.Zero ? motor.GetForward() : input;
        sprintVelocity = isSprinting ? direction * GetMoveSpeedMultiplier() * sprintSpeed : Vector3.Zero;
    }

    void Walk(float seconds)
    {
        var desired = motor.globalMoveVector.flat * moveSpeed * GetMoveSpeedMultiplier();
        bool isMoving = desired.LengthSquared() >= DeadZone;
        if (!isMoving) desired = Vector3.Zero;

        float ahead = Vector3.Dot(moveVelocity, targetForwardDirection);
        // Sideways motion still counts for a tenth of its speed: at speed 4 with only 0.2 of it
        // ahead, the pace is 0.4 / 4 = 0.1.
        float pace = Maths.Sign(ahead) * MathF.Max(0.1f * moveVelocity.Length(), MathF.Abs(ahead)) / moveSpeed;
        bool hasInput = desired.LengthSquared() > DeadZone;
        float paceStep = (hasInput ? movementWeightAcceleration : movementWeightDecceleration) * seconds;
        cAnimator.SetBool(Hash.IsMoving, isMoving);
        cAnimator.SetFloat(
            Hash.MoveSpeed, Maths.MoveTowards(cAnimator.GetFloat(Hash.MoveSpeed), Maths.Clamp(pace, -1, 1), paceStep));

        // Target and step both grow with the multiplier, so it does not change the time to full
        // speed: 4 / 35, about 0.11 s.
        float step = (hasInput ? moveSpeedAcceleration : moveSpeedDecceleration) * seconds * GetMoveSpeedMultiplier();
        moveVelocity = stateCheck.IsInLocomotion() ? Maths.MoveTowards(moveVelocity, desired, step) : Vector3.Zero;
    }
}
