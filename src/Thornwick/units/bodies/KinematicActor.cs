/*
 * Stands between game code, which may call at any time, and a kinematic motor, which asks for
 * rotation and velocity through the IMotorDriver callbacks. Calls such as Move, Jump and
 * SetRotation just store a request. UpdateRotation and UpdateVelocity turn the requests into
 * motion when the motor calls them, and PostGroundingUpdate compares the new ground with the
 * previous one, raises the landing and leaving hooks and refreshes isGrounded. Position, rotation
 * and velocity live in the motor, so nothing here works before Created has fetched it.
 */
namespace Thornwick;

/// <summary>
/// A hero's body. It keeps what the game asks for until the next physics step, and adds gravity and drag.
/// </summary>
public partial class KinematicActor : Behaviour, IMotorDriver
{
    /// <summary>
    /// A jump and contact with unstable ground both release the body for this long, so that it is
    /// not taken as grounded again at once.
    /// </summary>
    const float UngroundSeconds = 0.1f;

    /// <summary>Per second, in the air only; the second acts on vertical movement alone.</summary>
    public float drag = 0.1f, extraUpDrag;

    public float gravity = 10;

    /// <summary>Layers that block only movement against their forward direction.</summary>
    public LayerMask oneWayColliderMask;

    public List<Collider> ignoredColliders = [];

    /// <summary>Layers on which the body cannot stand, and off which it slides.</summary>
    public LayerMask unstableGroundColliderMask;

    /// <summary>
    /// The slide speed is twice the length of the ground collider's flat size, up to this limit: a
    /// length of 1 gives 2, and a length of 3 gives 4 by default.
    /// </summary>
    public float maxUnstableGroundSlidingSpeed = 4;

    public RigidBody rigidbody { get; private set; } = null!;
    public KinematicMotor motor { get; private set; } = null!;
    public bool isGrounded { get; private set; }
    public bool useGravity { get; set; } = true;

    float maxAirSpeed, airAccelerationSpeed;
    Vector3 nextAirMoveDirection;
    /// <summary>
    /// Null means that no turn was requested. The jump and the air scale below use null in the same
    /// way, and all three are used up by the step that reads them.
    /// </summary>
    Quaternion? nextRotation;
    Vector3? jumpRequested;
    float? airVelocityAdjust;
    bool resetPreJumpVelocity, resetVelocity;
    bool started;
    /// <summary>
    /// Unlike a jump, this stays in force step after step until another Move or ResetMove replaces
    /// it.
    /// </summary>
    Vector3 nextVelocity;

    /// <summary>As of the last physics step. Setting it moves the body at once.</summary>
    public Vector3 position { get => motor.position; set => motor.position = value; }

    /// <summary>
    /// Setting this goes straight to the motor, while SetRotation waits for the next
    /// UpdateRotation.
    /// </summary>
    public Quaternion rotation { get => motor.rotation; set => motor.rotation = value; }
    public Vector3 forward => rotation * Vector3.forward;
    public Vector3 right => rotation * Vector3.right;
    public Vector3 up => rotation * Vector3.up;
    public Vector3 velocity => motor.velocity;
    public bool mustUnground => motor.mustUnground;

    public bool foundAnyGround => motor.ground.isFound;
    public bool isStableOnGround => motor.ground.isStable;
    public Vector3 groundPoint => motor.ground.point;
    public Vector3 groundNormal => motor.ground.normal;
    public Collider? groundCollider => motor.ground.collider;
    public float groundDistance => position.Y - groundPoint.Y;

    public CapsuleCollider collider => motor.capsule;
    public float colliderRadius { get => collider.radius; set => collider.radius = value; }
    public Vector3 colliderCenter { get => collider.center; set => collider.center = value; }
    public float colliderHeight { get => collider.height; set => collider.height = value; }
    public bool detectCollisions { get => motor.isSolid; set => motor.isSolid = value; }

    bool isOnUnstableGround =>
        foundAnyGround && groundCollider != null && unstableGroundColliderMask.Contains(groundCollider.entity.layer);

    public void SetRotation(Quaternion rotation) => nextRotation = rotation;

    public void ForceUnground(float time)
    {
        // The flag drops at once, so code that runs before the next grounding update already sees
        // the body in the air.
        isGrounded = false;
        motor.ForceUnground(time);
    }

    public void ResetState()
    {
        // This clears requests and leaves the motor's present velocity and the grounded flag
        // alone.
        ResetMove();
        (nextRotation, jumpRequested) = (null, null);
    }

    public void SyncTransform() => (position, rotation) = (transform.position, transform.rotation);

    public virtual void UpdateRotation(ref Quaternion currentRotation, float deltaTime)
    {
        currentRotation = nextRotation ?? currentRotation;
        nextRotation = null;
    }

    public virtual void BeforeCharacterUpdate(float deltaTime)
    {
    }

    public virtual void PostGroundingUpdate(float deltaTime)
    {
        // The hooks run before UpdateIsGrounded, so inside them isGrounded still tells the state
        // from before this update.
        var (now, before) = (motor.ground, motor.previousGround);
        if (now.isFound && !before.isFound) OnFoundAnyGround();
        if (now.isStable && !before.isStable) OnStablyGrounded();
        if (!now.isFound && before.isFound) OnLeaveGround();
        if (!now.isStable && before.isStable) OnLeaveStableGround();
        UpdateIsGrounded();
    }

    public virtual void AfterCharacterUpdate(float deltaTime)
    {
    }

    /// <summary>
    /// A one-way collider whose forward points up stops a falling body, as the dot product is
    /// negative, and lets a rising one through. At zero velocity the product is 0, so it does not
    /// block either.
    /// </summary>
    public virtual bool IsColliderValidForCollisions(Collider collider) =>
        !ignoredColliders.Contains(collider)
        && (!oneWayColliderMask.Contains(collider.entity.layer)
            || Vector3.Dot(collider.transform.forward, velocity) < 0);

    /// <summary>The motor's own verdict on what it touches stands.</summary>
    public virtual void OnGroundHit(Collider collider, Vector3 normal, Vector3 point, ref ZuEngine.Footing footing)
    {
    }

    /// <inheritdoc cref="OnGroundHit"/>
    public virtual void OnMovementHit(Collider collider, Vector3 normal, Vector3 point, ref ZuEngine.Footing footing)
    {
    }

    /// <inheritdoc cref="OnGroundHit"/>
    public virtual void ProcessHitStabilityReport(
        Collider collider, Vector3 normal, Vector3 point, Vector3 position, Quaternion rotation, ref ZuEngine.Footing footing)
    {
    }

    public virtual void OnDiscreteCollisionDetected(Collider collider)
    {
    }

    protected virtual void OnFoundAnyGround() { }
    protected virtual void OnLeaveGround() { }
    protected virtual void OnStablyGrounded() { }
    protected virtual void OnLeaveStableGround() { }

    protected override void Created()
    {
        (motor, rigidbody) = (Get<KinematicMotor>(), Get<RigidBody>());
        (rigidbody.isRotationLocked, rigidbody.isKinematic, rigidbody.feelsGravity) = (true, true, false);
        // From here on the motor calls back into this object, so its callbacks can rely on motor
        // being set.
        motor.driver = this;
    }

    protected override void Enabled()
    {
        // The first enabling is left to FirstTick. Later ones settle again, because the transform
        // may have been moved while the body was disabled.
        if (started) Settle();
    }

    protected override void FirstTick()
    {
        Settle();
        started = true;
    }

    void Settle()
    {
        // The motor must take over the transform's pose first, or it would go on from its old
        // position.
        SyncTransform();
        UpdateIsGrounded();
    }

    /// <summary>It takes stable ground to land, but any ground to stay landed.</summary>
    void UpdateIsGrounded()
    {
        // The order matters: a forced release wins over any ground still in reach, or a jump would
        // count as landed straight away.
        if (mustUnground) isGrounded = false;
        else if (isOnUnstableGround) ForceUnground(UngroundSeconds);
        else isGrounded = isGrounded ? foundAnyGround : isStableOnGround;
    }
}
