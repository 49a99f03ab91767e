namespace Thornwick;

/// <summary>The motor of a mob that walks.</summary>
public sealed class GeneralMobMotor : MobCharacterMotor<MobCharacterCommand>
{
    protected override MobCharacterCommand CreateCommandObject() => new();

    protected override void UpdateCommand(MobCharacterCommand command, float deltaTime) =>
        commander.UpdateCommand(command, GatherInfo(), deltaTime);
}
