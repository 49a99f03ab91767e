/*
 * Runs the commander on a plain command object, as a walking mob's motor does, but always answers
 * false to CanMove, which the brain learns through the gathered info.
 */
namespace Thornwick;

/// <summary>The motor of a mob that only turns and aims.</summary>
public sealed class TurretMobMotor : MobCharacterMotor<MobCharacterCommand>
{
    public TurretMobAnimator turretAnimator { get; private set; } = null!;

    public override void OnAwake()
    {
        base.OnAwake();
        turretAnimator = Get<TurretMobAnimator>();
    }

    public override bool CanMove() => false;

    protected override MobCharacterCommand CreateCommandObject() => new();

    protected override void UpdateCommand(MobCharacterCommand command, float deltaTime) =>
        commander.UpdateCommand(command, GatherInfo(), deltaTime);
}
