namespace ZuEngine;

/// <summary>
/// Moves the upright capsule on its entity in every physics step, at the velocity that its driver asks for, and shows
/// the transform between steps. Switched off, it writes nothing and the capsule stays hittable.
/// </summary>
public sealed class KinematicMotor : Behaviour
{
    const float Skin = 0.005f;

    static readonly List<KinematicMotor> live = [];

    /// <summary>The steepest ground that is stable, in degrees.</summary>
    public float slopeLimit = 50;

    public float stepHeight = 0.4f;

    readonly CapsuleMover mover = new();
    Vector3 previousPosition, shownPosition;
    float airborneSeconds;
    bool isJustUngrounded;

    public IMotorDriver? driver { get; set; }

    public CapsuleCollider capsule => field ??= Get<CapsuleCollider>();

    /// <summary>As of the last physics step, which the transform trails. Setting it moves both at once.</summary>
    public Vector3 position
    {
        get => isLive && !WasMovedByOthers() ? mover.position : transform.position;
        set
        {
            if (value.isFinite) Show(previousPosition = mover.position = value);
        }
    }

    /// <summary>The transform's own, so that others may turn the character directly.</summary>
    public Quaternion rotation
    {
        get => transform.rotation;
        set => transform.rotation = value;
    }

    public Vector3 velocity { get; set; }

    public GroundReport ground { get; private set; } = GroundReport.none;

    public GroundReport previousGround { get; private set; } = GroundReport.none;

    /// <summary>Lets the character mount a step or a low ledge from the air.</summary>
    public bool stepsWithoutStableGround { get; set; }

    /// <summary>While false, the capsule is a trigger and passes through everything.</summary>
    public bool isSolid
    {
        get => !capsule.isTrigger;
        set => capsule.isTrigger = !value;
    }

    public bool mustUnground => isJustUngrounded || airborneSeconds > 0;

    /// <summary>
    /// Suspends the search for ground for that long, and for at least one step, so that a jump can start.
    /// </summary>
    public void ForceUnground(float seconds)
    {
        isJustUngrounded = true;
        airborneSeconds = seconds;
    }

    internal static void StepAll()
    {
        using var motors = ScratchList<KinematicMotor>.CopyOf(live);
        foreach (var motor in motors)
        {
            try
            {
                if (motor.isLive) motor.Step(Clock.PhysicsStep);
            }
            catch (Exception exception)
            {
                Log.Exception(exception, motor);
            }
        }
    }

    internal static void InterpolateAll(float fraction)
    {
        foreach (var motor in live)
        {
            motor.AdoptOutsideMove();
            motor.Show(Maths.Lerp(motor.previousPosition, motor.mover.position, fraction));
        }
    }

    protected override void Enabled()
    {
        previousPosition = mover.position = shownPosition = transform.position;
        live.Add(this);
    }

    protected override void Disabled() => live.Remove(this);

    void Step(float seconds)
    {
        AdoptOutsideMove();
        previousPosition = mover.position;
        driver?.BeforeCharacterUpdate(seconds);

        Physics.CatchUp();
        mover.driver = driver;
        mover.Fit(capsule, Skin, slopeLimit, stepHeight);
        mover.LookAround(0);
        mover.LeaveOverlaps();
        FindGround(seconds);
        driver?.PostGroundingUpdate(seconds);

        AskDriver(seconds);
        Move(seconds);
        Show(mover.position);
        driver?.AfterCharacterUpdate(seconds);
    }

    void FindGround(float seconds)
    {
        previousGround = ground;
        ground = mustUnground ? GroundReport.none : mover.ProbeGround(previousGround.isStable);
        if (ground.isStable && !previousGround.isStable) velocity = velocity.flat;

        isJustUngrounded = false;
        airborneSeconds = MathF.Max(airborneSeconds - seconds, 0);
    }

    void AskDriver(float seconds)
    {
        if (driver == null) return;

        Quaternion before = rotation, turned = before;
        driver.UpdateRotation(ref turned, seconds);
        if (turned != before && float.IsFinite(turned.LengthSquared())) rotation = turned;

        var wanted = velocity;
        driver.UpdateVelocity(ref wanted, seconds);
        velocity = wanted;
    }

    void Move(float seconds)
    {
        if (!velocity.isFinite) velocity = Vector3.Zero;
        if (velocity == Vector3.Zero) return;

        bool isWalking = ground.isStable && !mustUnground;
        mover.LookAround(velocity.Length() * seconds);
        velocity =
            mover.Slide(velocity, seconds, isWalking ? ground.normal : null, isWalking || stepsWithoutStableGround);

        // Without this, the character would be shown in the air for a step after every crest.
        if (isWalking) mover.ProbeGround(wasStanding: true);
    }

    bool WasMovedByOthers() => Vector3.DistanceSquared(transform.position, shownPosition) > 1e-8f;

    void AdoptOutsideMove()
    {
        if (WasMovedByOthers()) position = transform.position;
    }

    void Show(Vector3 place)
    {
        if (transform.position != place) transform.position = place;
        shownPosition = transform.position;
    }
}
