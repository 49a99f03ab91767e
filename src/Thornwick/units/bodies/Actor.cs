/*
 * Drives a capsule controller by hand, since the rigid body is kinematic and feels no gravity. A
 * caller passes a velocity to Move, which adds the pending extra movement, a downward pull while
 * grounded and the inertia of jumps and falls, and then makes one controller move. Ground checks
 * run in the physics tick and set isGrounded, which decides whether the pull or the inertia
 * applies. Other code, such as ActorPusher and the slide down slopes, moves the body by leaving
 * metres in extraMovement for the next Move to use up.
 */
namespace Thornwick;

/// <summary>A body that moves when its driver says so, and adds inertia and a hold on the ground.</summary>
public sealed partial class Actor : Behaviour
{
    const int MaxOverlaps = 256;

    public Vector3 center = Vector3.up;
    /// <summary>
    /// Created copies these to the capsule once, but the ground check reads them on every call. A
    /// later change of shape must therefore set both these and colliderRadius or colliderHeight.
    /// </summary>
    public float radius = 0.5f, height = 2;
    public float slopeLimit = 45, stepOffset = 0.2f, skinWidth = 0.08f;
    public float stickToGroundVelocity = 5;

    /// <summary>Lets the body walk out of moving things that it overlaps, rather than be thrown out of them.</summary>
    public bool disableOverlapRecovery = true;

    public CapsuleController characterController { get; private set; } = null!;
    public Collider collider => characterController;
    public RigidBody rigidbody { get; private set; } = null!;

    /// <summary>That of the last move.</summary>
    public Vector3 velocity { get; set; }

    /// <summary>Metres that are added to the next move.</summary>
    public Vector3 extraMovement { get; set; }

    bool characterControllerUseGravity;
    int overlappingCollidersCount;
    readonly Collider?[] overlappingColliders = new Collider?[MaxOverlaps];
    /// <summary>
    /// Holds the colliders ignored for the current move, so that the same ones can be restored
    /// right after it.
    /// </summary>
    readonly List<Collider> ignoredColliders = new(MaxOverlaps);

    /// <summary>For the driver; the actor itself does not read it.</summary>
    public bool useGravity
    {
        get => characterControllerUseGravity;
        set => characterControllerUseGravity = value;
    }

    public float colliderRadius { get => characterController.radius; set => characterController.radius = value; }
    public Vector3 colliderCenter { get => characterController.center; set => characterController.center = value; }
    public float colliderHeight { get => characterController.height; set => characterController.height = value; }

    public bool detectCollisions
    {
        get => characterController.detectsCollisions;
        set => characterController.detectsCollisions = value;
    }

    public Vector3 position
    {
        get => transform.position;
        // A teleport drops the pending extra movement, which was worked out for the old place.
        set => (extraMovement, transform.position) = (Vector3.Zero, value);
    }

    public Quaternion rotation { get => transform.rotation; set => transform.rotation = value; }
    public Vector3 forward => transform.forward;
    public Vector3 right => transform.right;
    public Vector3 up => transform.up;

    public void SetRotation(Quaternion rotation) => this.rotation = rotation;
    public Vector3 ToWorldPoint(Vector3 point) => transform.ToWorldPoint(point);
    public Vector3 ToLocalPoint(Vector3 point) => transform.ToLocalPoint(point);
    public Vector3 ToWorldDirection(Vector3 direction) => transform.ToWorldDirection(direction);
    public Vector3 ToLocalDirection(Vector3 direction) => transform.ToLocalDirection(direction);
    public Vector3 ToWorldVector(Vector3 vector) => Vector3.TransformNormal(vector, transform.localToWorld);
    public Vector3 ToLocalVector(Vector3 vector) => Vector3.TransformNormal(vector, transform.worldToLocal);

    public void Move(Vector3 velocity, float deltaTime) =>
        Move(velocity, updateInertia: true, stickToGround: true, deltaTime);

    public void Move(Vector3 velocity, bool updateInertia, bool stickToGround, float deltaTime)
    {
        // Leaving here avoids a division by zero and keeps extraMovement for the next move that
        // takes time.
        if (deltaTime == 0) return;

        // Metres become a speed here and turn back into metres below: 0.2 m over 0.02 s adds 10
        // m/s, which moves the body 0.2 m.
        velocity += extraMovement / deltaTime;
        extraMovement = Vector3.Zero;
        // The pull keeps the body in contact when the floor drops away: at 5 m/s and a step of
        // 0.02 s it presses down by 0.1 m.
        if (stickToGround && isGrounded) velocity += Vector3.down * stickToGroundVelocity;
        var movement = velocity * deltaTime;
        // While the body is grounded, the inertia tick resets the inertia to zero, so this adds
        // nothing.
        if (updateInertia) movement += CaculateInertiaMovement(deltaTime);
        // This is the speed asked for, inertia included, and is not corrected if the controller is
        // blocked.
        this.velocity = movement / deltaTime;

        RecoverFromOverlapsBefore();
        if (characterController.enabled) characterController.Move(movement);
        RecoverFromOverlapsAfter();
    }

    /// <summary>Moves by this and nothing else.</summary>
    public void StrictlyMove(Vector3 movement, float deltaTime)
    {
        if (deltaTime == 0) return;

        // Pending pushes and inertia are discarded, not postponed, so neither shows up in a later
        // Move.
        extraMovement = Vector3.Zero;
        ResetInertia();
        velocity = movement / deltaTime;

        RecoverFromOverlapsBefore();
        characterController.Move(movement);
        RecoverFromOverlapsAfter();
    }

    protected override void Created()
    {
        rigidbody = Get<RigidBody>();
        (rigidbody.isRotationLocked, rigidbody.isKinematic, rigidbody.feelsGravity) = (true, true, false);
        // Starting grounded keeps inertia at zero until a ground check finds that the body is in
        // the air.
        isGrounded = true;
        useGravity = true;
        inertiaVelocity = Vector3.Zero;

        characterController = entity.Add(new CapsuleController
        {
            slopeLimit = slopeLimit,
            stepHeight = stepOffset,
            skinWidth = skinWidth,
            radius = radius,
        });
        // Raising the capsule by its skin width leaves that gap under it: the default centre goes
        // from 1 to 1.08 in height.
        characterController.center = center + Vector3.up * characterController.skinWidth;
        characterController.height = height;
    }

    void RecoverFromOverlapsAfter()
    {
        if (!disableOverlapRecovery) return;

        foreach (var other in ignoredColliders) characterController.SetIgnoring(other, false);
        ignoredColliders.Clear();
    }

    /// <summary>Lets the body walk out of the moving colliders that its lower half already overlaps.</summary>
    void RecoverFromOverlapsBefore()
    {
        if (!disableOverlapRecovery) return;

        var middle = transform.ToWorldPoint(colliderCenter);
        // With a height of 2 and a radius of 0.5, the lower end of the search lies 0.5 below the
        // middle, so its rounded bottom meets that of the capsule.
        var lower = middle + Vector3.down * (colliderHeight / 2 - colliderRadius);
        overlappingCollidersCount = Physics.FindInCapsule(
            lower, middle, colliderRadius, overlappingColliders, LayerMask.all, TriggerRule.Ignore);
        for (int i = 0; i < overlappingCollidersCount; i++)
        {
            var other = overlappingColliders[i]!;
            // Static colliders stay solid, so the body cannot walk through walls. The actor's own
            // capsule and layers that do not collide anyway need no exception.
            if (other == collider || other.entity.isStatic || !Layers.Collide(entity.layer, other.entity.layer))
                continue;

            ignoredColliders.Add(other);
            characterController.SetIgnoring(other, true);
        }
    }
}
