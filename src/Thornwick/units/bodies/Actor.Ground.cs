namespace Thornwick;

public sealed partial class Actor
{
    const float GroundSearchDistance = 50, TouchingDistance = 0.05f;

    /// <summary>A body that rises faster than this has left the ground, however near it is.</summary>
    const float LiftOffSpeed = 0.1f;

    /// <summary>Up to this far above the ground, a grounded body stays grounded.</summary>
    public float groundCheckDistance = 0.5f;

    public LayerMask groundLayer;
    public bool checkGroundOnFixedUpdate = true;
    public bool disableSlideDown = true;

    public bool isGrounded { get; private set; }

    /// <summary>Whether the last move touched the ground.</summary>
    public bool isStrictlyGrounded => characterController.isGrounded;

    public float groundDistance { get; private set; }
    public Vector3? lastGroundedPosition { get; private set; }
    CastHit _groundHit;

    public CastHit groundHit => _groundHit;

    public void SetGroundedInternal(bool isGrounded) => this.isGrounded = isGrounded;

    public void ForceCharacterControllerCheckGround() => characterController.Move(Vector3.Zero);

    public void CheckGround()
    {
        CheckGroundDistance();
        if (inertiaVelocity.Y > LiftOffSpeed) isGrounded = false;
        else if (groundDistance <= TouchingDistance || isStrictlyGrounded) isGrounded = true;
        else if (groundDistance > groundCheckDistance) isGrounded = false;

        if (!isGrounded) return;

        lastGroundedPosition = position;
        if (!disableSlideDown && isStrictlyGrounded) SlideDown(_groundHit.normal);
    }

    protected override void PhysicsTick()
    {
        if (checkGroundOnFixedUpdate) CheckGround();
    }

    void CheckGroundDistance()
    {
        // Each cast leaves its result in the record, a miss included: the slide down reads the sphere's.
        groundDistance = float.PositiveInfinity;
        var waist = position + Vector3.up * height / 2;
        if (Physics.CastRay(waist, Vector3.down, out _groundHit, GroundSearchDistance, groundLayer))
            groundDistance = _groundHit.distance - height / 2;

        var knees = position + Vector3.up * radius * 1.5f;
        if (Physics.CastSphere(knees, radius, Vector3.down, out _groundHit, GroundSearchDistance, groundLayer))
            groundDistance = MathF.Min(groundDistance, _groundHit.distance - radius / 2);
    }

    void SlideDown(Vector3 normal)
    {
        if (normal.Y <= 0 || SlopeAngle(normal) <= characterController.slopeLimit) return;

        var outward = normal.flat;
        var downhill = Quaternion.AngleAxis(90, Vector3.Cross(normal, outward)) * normal;
        extraMovement = downhill * stickToGroundVelocity * Clock.PhysicsStep;
    }

    /// <summary>In degrees from level. A floor with no tilt at all has none.</summary>
    static float SlopeAngle(Vector3 normal)
    {
        var outward = normal.flat;
        return outward.LengthSquared() >= float.Epsilon ? 90 - Maths.Angle(outward, normal) : 0;
    }
}
