/*
 * Drives a mob's character, motor and animator from the engine's callbacks. Created fetches and
 * wakes them, FirstTick starts them, Tick runs the frame and LateTick finishes it. Within Tick the
 * command comes first, then the gaze, the movement vector, the motor and the animator, so later
 * steps work from this frame's values. Subclasses say only how the motor is updated and how the
 * body turns.
 */
using ZuGameClient;

namespace Thornwick;

/// <summary>Fixes the order in which a mob's parts are set up and stepped; they run nothing by themselves.</summary>
public abstract class MobCharacterController<TAnimator, TMotor, TCommand> : NetworkBehaviour
    where TAnimator : MobCharacterAnimator<TCommand>
    where TMotor : MobCharacterMotor<TCommand>
    where TCommand : MobCharacterCommand
{
    public MobCharacter mobCharacter { get; private set; } = null!;
    public TAnimator animator { get; private set; } = null!;
    public TMotor motor { get; private set; } = null!;

    protected override void Created()
    {
        (mobCharacter, motor, animator) = (Get<MobCharacter>(), Get<TMotor>(), Get<TAnimator>());
        // The character wakes first, because the motor's OnAwake subscribes to the character's
        // health.
        mobCharacter.OnAwake();
        motor.OnAwake();
        animator.OnAwake();
    }

    protected override void FirstTick()
    {
        mobCharacter.OnStart();
        motor.OnStart();
        animator.OnStart();
    }

    protected override void PhysicsTick() => motor.FixedUpdateMotor(Clock.PhysicsStep);

    protected override void Tick()
    {
        float deltaTime = Clock.deltaTime;
        // A peer without control advances playback before anything else, since the motor's
        // position there comes from the synchronised pose.
        if (!isMine) motor.UpdateSynchroniztionPlayback(deltaTime);
        motor.RefreshActionManager();
        motor.UpdateCommand(deltaTime);
        motor.UpdateLookDirectionAndAimTarget(deltaTime);
        motor.UpdateMoveVector(deltaTime);
        UpdateMotor(deltaTime);
        animator.UpdateStatus(deltaTime);
        UpdateRotation(deltaTime);
        animator.UpdateAnimator(deltaTime);
        animator.EvaluateAnimator(deltaTime);
    }

    protected override void LateTick()
    {
        animator.UpdateRotateTowardTarget(Clock.deltaTime);
        motor.UpdateCharacterRigTransform();
        animator.PostUpdateAnimator(Clock.deltaTime);
        motor.UpdateTargetable();
    }

    protected abstract void UpdateMotor(float deltaTime);

    protected abstract void UpdateRotation(float deltaTime);
}
