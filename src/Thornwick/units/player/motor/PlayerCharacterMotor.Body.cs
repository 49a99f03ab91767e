/*
 * Answers where the hero is, how fast they move and how large they are, and turns the command into
 * movement vectors. For the owner the answers come from the actor and the transform, for other
 * heroes from transformSynchronization, so callers need not tell the two apart. UpdateMoveVector
 * works for the owner alone and relates the stick to the camera's heading. Moving and jumping are
 * passed on to the actor, while SetCharacterRotation turns the body within a limit around
 * lookDirection.
 */
namespace Thornwick;

public abstract partial class PlayerCharacterMotor<TCommand>
{
    const float BodyHeight = 1, EyeHeight = 1.8f;

    public float velocitySmoothTime = 0.5f;

    /// <summary>
    /// Works from successive positions, so a teleport has to reset it, or the leap would count as
    /// speed.
    /// </summary>
    readonly SmoothVelocity smoothVelocity = new();

    /// <summary>Where the player asks to go, in world space; at most 1 long.</summary>
    public Vector3 globalMoveVector { get; private set; }

    public Vector3 localMoveVector { get; private set; }

    public override Vector3 GetPosition() => isMine ? transform.position : transformSynchronization.syncPosition;

    /// <summary>
    /// For another hero this is the newest keyframe received, which may be ahead of the played-back
    /// position; without a keyframe it falls back to that position.
    /// </summary>
    public override Vector3 GetLatestPosition() => isMine
        ? actor.position
        : transformSynchronization.latestKeyframe?.position ?? transformSynchronization.syncPosition;

    public override Vector3 GetDestination() => GetPosition();
    public override Vector3 GetVelocity() => isMine ? actor.velocity : transformSynchronization.syncVelocity;
    public override Vector3 GetSmoothVelocity() => smoothVelocity.value;
    public override float GetBodyPositionOffset() => BodyHeight;
    public override float GetSightPositionOffset() => EyeHeight;
    public override float GetHeight() => actor.colliderHeight;
    public override float GetRadius() => actor.colliderRadius;
    public override float GetScale() => 1;
    public override float GetSeperationDistance() => seperationDistance;

    public virtual void Move(Vector3 movement) => actor.Move(movement);

    public virtual void AirMove(Vector3 direction, float acceleration, float maxSpeed) =>
        actor.AirMove(direction, acceleration, maxSpeed);

    public virtual void Jump(Vector3 velocity, bool resetPreJumpVelocity) => actor.Jump(velocity, resetPreJumpVelocity);

    public virtual void ResetNextVelocity() => actor.ResetNextVelocity();

    public virtual bool IsGrounded() => actor.isGrounded;

    public virtual void UpdateSynchroniztionPlayback(float deltaTime) =>
        keyframeSynchronizationHandler.UpdatePlayback(deltaTime);

    public virtual void SynchronizeTransform() => transformSynchronization.ApplyTransformPosRotSynchronization();

    /// <summary>Faces the direction, or as near to it as the body may stray from where the hero looks.</summary>
    public void SetCharacterRotation(Vector3 forward, float maxAngleToLookDirection)
    {
        // Height is dropped so that the body stays upright. A limit of 0 or less means facing
        // exactly where the hero looks; with a limit of 90, a direction 120 degrees to the right
        // ends up 90 degrees to the right.
        forward = forward.flat;
        if (maxAngleToLookDirection <= 0) forward = lookDirection;
        else if (Maths.Angle(forward, lookDirection) > maxAngleToLookDirection)
            forward = TurnFromLook(forward, maxAngleToLookDirection);

        characterTransform.rotation = Quaternion.Looking(forward);
    }

    /// <summary>The look direction, turned by some degrees towards the side on which a direction lies.</summary>
    public Vector3 TurnFromLook(Vector3 towards, float degrees) =>
        Quaternion.AngleAxis(degrees * Maths.Sign(Vector3.Cross(lookDirection, towards).Y), Vector3.up) * lookDirection;

    public void UpdateMoveVector(float deltaTime)
    {
        if (isMine) UpdateMoveVector(command, deltaTime);
    }

    protected virtual void UpdateMoveVector(TCommand command, float deltaTime)
    {
        // Normalised after flattening, so that looking steeply up or down does not shorten the
        // step.
        var ahead = cameraController.GetForwardDirection(includeCameraShake: false).flat.normalized;
        // The order of the factors decides the side: up crossed with ahead points right, and
        // swapping them would mirror sideways movement.
        var right = Vector3.Cross(Vector3.up, ahead);
        // The clamp keeps a diagonal such as (1, 1), about 1.41 long, from being faster than
        // straight ahead.
        globalMoveVector = (right * command.moveVector.X + ahead * command.moveVector.Y).ClampLength(1);
        localMoveVector = GetLocalDirection(globalMoveVector);
    }

    /// <summary>Samples the position that every query answers with, on the owner and on other peers alike.</summary>
    protected virtual void UpdateSmoothVelocity(float deltaTime) =>
        smoothVelocity.Sample(GetPosition(), deltaTime, velocitySmoothTime);
}
