/*
 * Finds the player, motor and animator and starts them in two rounds, OnAwake on creation and
 * OnStart at the first tick, while physics ticks go to the motor and frame stepping is left to
 * subclasses.
 */
using ZuGameClient;

namespace Thornwick;

/// <summary>Owns the order in which a hero's parts are started and stepped; they run nothing by themselves.</summary>
public abstract class PlayerCharacterController<TAnimator, TMotor, TCommand> : NetworkBehaviour
    where TAnimator : PlayerCharacterAnimator<TCommand>
    where TMotor : PlayerCharacterMotor<TCommand>
    where TCommand : PlayerCharacterCommand
{
    public Player player { get; private set; } = null!;
    public TAnimator animator { get; private set; } = null!;
    public TMotor motor { get; private set; } = null!;

    protected override void Created()
    {
        (player, motor, animator) = (Get<Player>(), Get<TMotor>(), Get<TAnimator>());
        // The references are set before this call, so a part that wakes can already reach the
        // others through the controller.
        player.OnAwake();
        motor.OnAwake();
        animator.OnAwake();
    }

    protected override void FirstTick()
    {
        player.OnStart();
        motor.OnStart();
        animator.OnStart();
    }

    protected override void PhysicsTick() => motor.FixedUpdateMotor(Clock.deltaTime);
}
