namespace Thornwick;

/// <summary>Runs a mob that stands where it was put.</summary>
public sealed class TurretMobController : MobCharacterController<TurretMobAnimator, TurretMobMotor, MobCharacterCommand>
{
    /// <summary>A turret has no spawn voice and is neither slowed nor weakened, but its burns have to end.</summary>
    protected override void UpdateMotor(float deltaTime) => motor.characterStatusManager.RemoveEndedModifiers();

    protected override void UpdateRotation(float deltaTime) => animator.UpdateRotation(deltaTime);
}
