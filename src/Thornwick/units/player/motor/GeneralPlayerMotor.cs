/*
 * Binds the shared hero motor to one command type, and on waking looks up the commander that fills
 * it and the animator that goes with it.
 */
namespace Thornwick;

/// <summary>The motor of the general hero.</summary>
public sealed class GeneralPlayerMotor : PlayerCharacterMotor<GneralPlayerCommand>
{
    public GeneralPlayerCommander playerCommander { get; private set; } = null!;
    public GeneralPlayerAnimator playerAnimator { get; private set; } = null!;

    public override void OnAwake()
    {
        base.OnAwake();
        playerCommander = Get<GeneralPlayerCommander>();
        playerAnimator = Get<GeneralPlayerAnimator>();
    }

    protected override GneralPlayerCommand CreateCommandObject() => new();

    /// <summary>
    /// Auto-reload is allowed only while the current weapon's clip reads 0.
    /// </summary>
    protected override void UpdateCommand(GneralPlayerCommand command, float deltaTime) =>
        playerCommander.UpdateCommand(command, GetCurrentWeapon().GetCurrentClipCapacity() == 0, deltaTime);
}
