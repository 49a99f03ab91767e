namespace ZuEngine;

/// <summary>An upright capsule that moves when told to, as far as walls, slopes and steps allow.</summary>
public sealed class CapsuleController : CapsuleCollider
{
    /// <summary>The steepest ground that it climbs, in degrees.</summary>
    public float slopeLimit = 45;

    public float stepHeight = 0.3f;

    /// <summary>The gap that it keeps between its surface and everything else.</summary>
    public float skinWidth = 0.08f;

    /// <summary>While false, it passes through everything and everything through it. Queries still find it.</summary>
    public bool detectsCollisions = true;

    readonly CapsuleMover mover = new();

    /// <summary>Whether the last move ended on the ground.</summary>
    public bool isGrounded { get; private set; }

    internal override bool isSolid => base.isSolid && detectsCollisions;

    /// <summary>Adds no gravity. A move of zero only leaves overlaps and refreshes <see cref="isGrounded"/>.</summary>
    public void Move(Vector3 movement)
    {
        if (!isLive || !movement.isFinite) return;

        Physics.CatchUp();
        mover.position = transform.position;
        mover.Fit(this, skinWidth, slopeLimit, stepHeight);
        mover.LookAround(movement.Length());
        mover.LeaveOverlaps();

        // Going across and going down are kept apart, so that pressing on a slope does not slow the walk along it.
        var ground = movement.Y > 0 ? GroundReport.none : mover.ProbeGround(wasStanding: false);
        mover.Slide(movement.flat, 1, ground.isStable ? ground.normal : null, canStep: ground.isStable);
        mover.Slide(Vector3.up * movement.Y, 1, ground: null, canStep: false);

        isGrounded = movement.Y <= 0 && mover.ProbeGround(wasStanding: false).isFound;
        transform.position = mover.position;
    }
}
