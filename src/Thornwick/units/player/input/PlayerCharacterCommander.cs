namespace Thornwick;

/// <summary>Fills a hero's command from the named axes and buttons.</summary>
public abstract class PlayerCharacterCommander<TCommand> : Behaviour where TCommand : PlayerCharacterCommand
{
    const float DesktopSensitivity = 2;

    static readonly (string buttonName, EquippedCard card)[] cardTypes =
        [("CardA", EquippedCard.CardA), ("CardB", EquippedCard.CardB), ("CardC", EquippedCard.CardC)];

    /// <summary>The deflection of the stick that counts as full.</summary>
    public float maxMovementRemap = 0.35f;

    public float sprintByJoystickThreshold = 0.9f;
    public float sprintTriggerTimeJoystick = 0.25f;
    public float mobileSensitivity = 1;
    public CardSelectionSetup[] cardSelectionSetups = [];

    float tryTriggeringSprintByJoystickTime = float.PositiveInfinity;
    bool wasTriggeringSprintByJoystick;
    ControlButton? targetLockControl;
    bool firing, lastHasTarget;

    public PlayerCharacterMotor<TCommand> characterMotor { get; private set; } = null!;

    public void Setup(PlayerCharacterMotor<TCommand> motor)
    {
        characterMotor = motor;
        OnSetup(motor);
    }

    public virtual void UpdateCommand(TCommand command, bool canAutoReload, float deltaTime)
    {
        if (CutsceneAvoider.isAvoiding)
        {
            Rest(command);
            return;
        }

        bool hasTarget = characterMotor.currentTarget != null;
        ReadTargetLock(command, hasTarget);
        ReadSticks(command);
        command.dash.Set(command.dash || Controls.WasPressed("Dash"));
        command.jump.Set(command.jump || Controls.WasPressed("Jump"));
        command.reload.Set(
            command.reload || Controls.WasPressed("Reload") || (canAutoReload && Controls.IsHeld("Fire")));
        ReadFire(command, hasTarget);
        ReadCards(command);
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

    protected override void Created() => OnAwake();

    protected override void FirstTick() => OnStart();

    static void ReadCards(TCommand command)
    {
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
        command.targetLock = wasTriggeringSprintByJoystick = firing = false;
        ReadOnlySpan<PlayerButton> buttons =
        [
            command.weaponAim, command.fire, command.dash, command.jump, command.reload, command.cast, command.casting,
        ];
        foreach (var button in buttons) button.Reset();
    }

    /// <summary>The lock button can be pressed only while there is something to lock on to.</summary>
    void ReadTargetLock(TCommand command, bool hasTarget)
    {
        command.targetLock = Controls.IsHeld("TargetLock");
        if (targetLockControl == null) return;

        if (!hasTarget && targetLockControl.refusesPresses && command.targetLock) targetLockControl.LetGo();
        targetLockControl.refusesPresses = !hasTarget;
        targetLockControl.releasesWhenHidden = !command.targetLock;
    }

    void ReadSticks(TCommand command)
    {
        var raw = new Vector2(Controls.RawAxis("Horizontal"), Controls.RawAxis("Vertical"));
        var smooth = new Vector2(Controls.Axis("Horizontal"), Controls.Axis("Vertical"));
        command.rawMoveVector = (raw / maxMovementRemap).ClampLength(1);
        command.moveVector = (smooth / maxMovementRemap).ClampLength(1);
        command.lookVector = new Vector2(Controls.Axis("Mouse X"), Controls.Axis("Mouse Y"))
            * ControlManager.sensitivity * (Controls.isMobile ? mobileSensitivity : DesktopSensitivity);

        bool isPushedFar = smooth.Length() > sprintByJoystickThreshold;
        if (!isPushedFar) tryTriggeringSprintByJoystickTime = float.PositiveInfinity;
        else if (!wasTriggeringSprintByJoystick) tryTriggeringSprintByJoystickTime = Clock.time;
        wasTriggeringSprintByJoystick = isPushedFar;
        command.sprint.Set(
            Clock.time > tryTriggeringSprintByJoystickTime + sprintTriggerTimeJoystick || Controls.IsHeld("Sprint"));
    }

    /// <summary>Losing the target stops fire, until the button is pressed again or another target appears.</summary>
    void ReadFire(TCommand command, bool hasTarget)
    {
        bool isHeld = Controls.IsHeld("Fire");
        if (Controls.WasPressed("Fire")) firing = true;
        if (Controls.WasReleased("Fire")) firing = false;
        if (!hasTarget && lastHasTarget) firing = false;
        else if (hasTarget && !lastHasTarget && isHeld) firing = true;

        lastHasTarget = hasTarget;
        command.weaponAim.Set(isHeld);
        command.fire.Set(firing);
    }
}

/// <summary>The commander of the general hero.</summary>
public sealed class GeneralPlayerCommander : PlayerCharacterCommander<GneralPlayerCommand>;
