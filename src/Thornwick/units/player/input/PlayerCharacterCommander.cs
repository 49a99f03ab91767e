/*
 * Fills a caller's command from the named axes and buttons, one UpdateCommand call at a time.
 * Setup has to hand over the motor first, because the first tick and the updates ask it for isMine
 * and currentTarget. While CutsceneAvoider.isAvoiding holds, Rest clears movement, look and the
 * buttons it lists; otherwise movement, look, sprint and lock are filled first, and ReadFire and
 * ReadCards follow. Sprint timing and firing depend on earlier updates, so their state is kept
 * here and not in the command.
 */
namespace Thornwick;

/// <summary>Fills a hero's command from the named axes and buttons.</summary>
public abstract class PlayerCharacterCommander<TCommand> : Behaviour where TCommand : PlayerCharacterCommand
{
    const float DesktopSensitivity = 2;

    /// <summary>The deflection of the stick that counts as full.</summary>
    public float maxMovementRemap = 0.35f;

    /// <summary>
    /// Compared with the smoothed stick length before maxMovementRemap scales it, so a push of 0.35
    /// already moves at full deflection while sprinting takes more than 0.9.
    /// </summary>
    public float sprintByJoystickThreshold = 0.9f;
    public float sprintTriggerTimeJoystick = 0.25f;
    public float mobileSensitivity = 1;
    public CardSelectionSetup[] cardSelectionSetups = [];

    /// <summary>
    /// The clock time at which the present push past the threshold began; infinity while there is
    /// none, which no clock reading can exceed.
    /// </summary>
    float tryTriggeringSprintByJoystickTime = float.PositiveInfinity;
    bool wasTriggeringSprintByJoystick;

    public PlayerCharacterMotor<TCommand> characterMotor { get; private set; } = null!;

    ControlButton? targetLockControl;
    bool firing, lastHasTarget;

    static readonly (string buttonName, EquippedCard card)[] cardTypes =
        [("CardA", EquippedCard.CardA), ("CardB", EquippedCard.CardB), ("CardC", EquippedCard.CardC)];

    public void Setup(PlayerCharacterMotor<TCommand> motor)
    {
        // Assigned before OnSetup, so that an override can already use characterMotor.
        characterMotor = motor;
        OnSetup(motor);
    }

    public int GetTargetableAndObservablePointCount()
    {
        int count = 0;
        var points = TargetingManager.GetTargetablePointList();
        for (int i = 0; i < points.Count; i++)
        {
            if (points[i].IsTargetable() && points[i].IsObservable()) count++;
        }

        return count;
    }

    protected virtual void OnAwake()
    {
    }

    protected virtual void OnStart()
    {
        if (characterMotor.isMine) targetLockControl = ControlRig.active?.FindButton("TargetLock");
    }

    protected virtual void OnSetup(PlayerCharacterMotor<TCommand> motor)
    {
    }

    public virtual void UpdateCommand(TCommand command, bool canAutoReload, float deltaTime)
    {
        if (CutsceneAvoider.isAvoiding)
        {
            Rest(command);
            return;
        }

        // The lock button can be pressed only while there is something to lock on to.
        bool hasTarget = characterMotor.currentTarget != null;
        if (targetLockControl != null)
        {
            // refusesPresses still holds the previous update's answer here, so a held lock is let
            // go on the second update in a row without a target; a target missing for a single
            // update does not break it.
            if (!hasTarget && targetLockControl.refusesPresses && Controls.IsHeld("TargetLock"))
                targetLockControl.LetGo();
            targetLockControl.refusesPresses = !hasTarget;
        }

        var raw = new Vector2(Controls.RawAxis("Horizontal"), Controls.RawAxis("Vertical"));
        var smooth = new Vector2(Controls.Axis("Horizontal"), Controls.Axis("Vertical"));
        float magnitude = smooth.Length();
        bool bySprintJoystick = false;
        if (magnitude > sprintByJoystickThreshold)
        {
            // Only the update that crosses the threshold starts the timer. A push that crosses at
            // 10 s sprints from the first update after 10.25 s, and dropping back to the threshold
            // or below starts the wait anew.
            if (!wasTriggeringSprintByJoystick) tryTriggeringSprintByJoystickTime = Clock.time;
            bySprintJoystick = Clock.time > tryTriggeringSprintByJoystickTime + sprintTriggerTimeJoystick;
        }
        else tryTriggeringSprintByJoystickTime = float.PositiveInfinity;

        // With a remap of 0.35, a deflection of 0.175 gives length 0.5, and anything from 0.35 up
        // is cut to 1.
        command.rawMoveVector = (raw / maxMovementRemap).ClampLength(1);
        command.moveVector = (smooth / maxMovementRemap).ClampLength(1);
        command.lookVector = new Vector2(Controls.Axis("Mouse X"), Controls.Axis("Mouse Y"))
            * ControlManager.sensitivity * (Controls.isMobile ? mobileSensitivity : DesktopSensitivity);
        command.sprint.Set(bySprintJoystick || Controls.IsHeld("Sprint"));
        command.targetLock = Controls.IsHeld("TargetLock");
        // A waiting press is written back so that it outlives the frame it came in. Setting a
        // button that is already down leaves its reset time alone, so the press still lapses half
        // a second after it was made.
        command.dash.Set(command.dash || Controls.WasPressed("Dash"));
        command.jump.Set(command.jump || Controls.WasPressed("Jump"));
        // Holding fire counts as a reload press when the caller allows it, which the general
        // hero's motor does at a clip reading of 0.
        command.reload.Set(
            command.reload || Controls.WasPressed("Reload") || (canAutoReload && Controls.IsHeld("Fire")));
        command.weaponAim.Set(Controls.IsHeld("Fire"));
        ReadFire(command);
        ReadCards(command);
        // Stored last, because the sprint timer above needs the value of the previous update.
        wasTriggeringSprintByJoystick = magnitude > sprintByJoystickThreshold;
        if (targetLockControl != null) targetLockControl.releasesWhenHidden = !command.targetLock;
    }

    protected override void Created() => OnAwake();

    protected override void FirstTick() => OnStart();

    static void ReadCards(TCommand command)
    {
        // With two card buttons held, the later entry of cardTypes wins: 1 and 3 together choose
        // CardC. Holding a button also withdraws a cast still waiting from an earlier release.
        foreach (var (buttonName, card) in cardTypes)
        {
            if (Controls.IsHeld(buttonName))
            {
                command.cardToCast = card;
                command.casting.Set();
                command.cast.Reset();
            }
            else if (Controls.WasReleased(buttonName))
            {
                command.casting.Reset();
                command.cast.Set();
            }
        }
    }

    void Rest(TCommand command)
    {
        command.rawMoveVector = command.moveVector = command.lookVector = Vector2.Zero;
        command.targetLock = false;
        ReadOnlySpan<PlayerButton> buttons =
        [
            command.weaponAim, command.fire, command.dash, command.jump, command.reload, command.cast, command.casting,
        ];
        foreach (var button in buttons) button.Reset();
        // A stick still pushed afterwards has to wait out the sprint delay again, and a fire
        // button held throughout does not resume firing by itself.
        wasTriggeringSprintByJoystick = firing = false;
    }

    /// <summary>Losing the target stops fire, until the button is pressed again or another target appears.</summary>
    void ReadFire(TCommand command)
    {
        // The order matters: a press and release within one update end as not firing, and a target
        // lost in this update overrides a press made in it. Without any target before or now, a
        // press still fires.
        if (Controls.WasPressed("Fire")) firing = true;
        if (Controls.WasReleased("Fire")) firing = false;
        bool hasTarget = characterMotor.currentTarget != null;
        if (!hasTarget && lastHasTarget) firing = false;
        else if (hasTarget && !lastHasTarget && Controls.IsHeld("Fire")) firing = true;

        lastHasTarget = hasTarget;
        command.fire.Set(firing);
    }
}

/// <summary>The commander of the general hero.</summary>
public sealed class GeneralPlayerCommander : PlayerCharacterCommander<GneralPlayerCommand>;
