/*
 * Supplies what the shared motor leaves open: a plain command object, and a brain step that hands
 * the commander this command with a newly gathered snapshot of the mob.
 */
namespace Thornwick;

/// <summary>The motor of a mob that walks.</summary>
public sealed class GeneralMobMotor : MobCharacterMotor<MobCharacterCommand>
{
    public GeneralMobAnimator mobAnimator { get; private set; } = null!;

    public override void OnAwake()
    {
        base.OnAwake();
        mobAnimator = Get<GeneralMobAnimator>();
    }

    protected override MobCharacterCommand CreateCommandObject() => new();

    protected override void UpdateCommand(MobCharacterCommand command, float deltaTime) =>
        commander.UpdateCommand(command, GatherInfo(), deltaTime);
}
