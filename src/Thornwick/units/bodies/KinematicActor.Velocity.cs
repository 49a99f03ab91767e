namespace Thornwick;

public partial class KinematicActor
{
    public bool isJumpRequeted => jumpRequested != null;

    /// <summary>The velocity on the ground, from now on.</summary>
    public void Move(Vector3 velocity) => nextVelocity = velocity;

    /// <summary>The steering in the air, from now on.</summary>
    public void AirMove(Vector3 airMoveDirection, float airAccelerationSpeed, float maxAirSpeed) =>
        (nextAirMoveDirection, this.airAccelerationSpeed, this.maxAirSpeed) =
        (airMoveDirection, airAccelerationSpeed, maxAirSpeed);

    public void Jump(Vector3 jumpVelocity, bool resetPreJumpVelocity) =>
        (jumpRequested, this.resetPreJumpVelocity) = (jumpVelocity, resetPreJumpVelocity);

    /// <summary>Scales the velocity once, in the next step, if that is spent in the air.</summary>
    public void AdjustAirVelocity(float scale) => airVelocityAdjust = scale;

    public void ResetNextVelocity() => resetVelocity = true;

    public void ResetMove() => nextVelocity = nextAirMoveDirection = Vector3.Zero;

    public virtual void UpdateVelocity(ref Vector3 currentVelocity, float deltaTime)
    {
        var next = resetVelocity ? Vector3.Zero : currentVelocity;
        if (jumpRequested == null || !resetPreJumpVelocity)
        {
            if (isGrounded) next = AlongGround(next);
            else if (!isStableOnGround) next = Steer(next, deltaTime);
        }

        if (jumpRequested is { } jump)
        {
            ForceUnground(UngroundSeconds);
            next = (resetPreJumpVelocity ? Vector3.Zero : next.flat) + jump;
        }

        if (!isStableOnGround) next = Fall(next, deltaTime);
        if (isOnUnstableGround) next += SlideOff(groundCollider!, next);

        motor.stepsWithoutStableGround = isGrounded || next.Y < 0;
        (jumpRequested, airVelocityAdjust, resetPreJumpVelocity, resetVelocity) = (null, null, false, false);
        currentVelocity = next;
    }

    /// <summary>The requested velocity, laid along the slope at its full speed.</summary>
    Vector3 AlongGround(Vector3 current)
    {
        var ground = motor.ground;
        var normal = ground.normal;
        if (current != Vector3.Zero && ground.isSnapPrevented)
            normal = Vector3.Dot(current, position - ground.point) >= 0 ? ground.outerNormal : ground.innerNormal;

        return Vector3.Cross(normal, Vector3.Cross(nextVelocity, up)).normalized * nextVelocity.Length();
    }

    Vector3 Steer(Vector3 current, float deltaTime)
    {
        if (nextAirMoveDirection == Vector3.Zero) return current;

        // Steering must not push the body up a slope too steep to stand on.
        var added = nextAirMoveDirection * airAccelerationSpeed * deltaTime;
        if (foundAnyGround) added = added.ProjectOnPlane(groundNormal.ProjectOnPlane(up).normalized);

        // A change of playback speed rescales the flight, but the steering is worked out on the old velocity.
        var planar = current.ProjectOnPlane(up);
        var steered = (current + added).ProjectOnPlane(up).ClampLength(maxAirSpeed);
        return (airVelocityAdjust is { } adjust ? current * adjust : current) + (steered - planar);
    }

    Vector3 Fall(Vector3 current, float deltaTime)
    {
        if (useGravity) current += Vector3.down * gravity * deltaTime;
        current /= 1 + drag * deltaTime;
        var vertical = current.ProjectOn(up);
        return extraUpDrag > float.Epsilon ? current - vertical + vertical / (1 + extraUpDrag * deltaTime) : current;
    }

    Vector3 SlideOff(Collider ground, Vector3 current)
    {
        var away = (position - ground.transform.position).flat.normalized;
        float speed = MathF.Min(2 * ground.bounds.size.flat.Length(), maxUnstableGroundSlidingSpeed);
        return MathF.Abs(Vector3.Dot(current, away)) < speed ? away * speed : Vector3.Zero;
    }
}
