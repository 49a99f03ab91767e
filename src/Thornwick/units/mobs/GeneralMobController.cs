/*
 * Fills the two steps that the base controller leaves open in its Tick: the motor's update, then
 * the animator's turning.
 */
namespace Thornwick;

/// <summary>Runs a mob that walks.</summary>
public sealed class GeneralMobController
    : MobCharacterController<GeneralMobAnimator, GeneralMobMotor, MobCharacterCommand>
{
    protected override void UpdateMotor(float deltaTime) => motor.UpdateMotor(deltaTime);

    protected override void UpdateRotation(float deltaTime) => animator.UpdateRotation(deltaTime);
}
