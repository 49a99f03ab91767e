namespace Thornwick;

// The mob's place and size. Peers that do not control it answer from the synchronised pose.
public abstract partial class MobCharacterMotor<TCommand>
{
    public LayerMask sightObstacleMask;
    public LayerMask meleeAttackTagetLayer = GameLayer.PlayerMask;

    /// <summary>In metres at scale 1.</summary>
    public float seperationDistance = 1.5f, bodyOffset = 1.5f, sightOffset = 1.8f;

    ITargetInfoProvider? targetInfoProvider;

    public override Vector3 GetPosition() =>
        isMine ? characterTransform.position : transformSynchronization.syncPosition;

    public override Vector3 GetLatestPosition() =>
        !isMine && transformSynchronization.latestKeyframe is { } latest ? latest.position : GetPosition();

    public override Vector3 GetDestination() => isMine ? agent.destination : GetPosition();
    public override Vector3 GetVelocity() => isMine ? agent.velocity : transformSynchronization.syncVelocity;
    public override Vector3 GetSmoothVelocity() => smoothVelocity.value;
    public override Quaternion GetRotation() => characterTransform.rotation;

    public override float GetScale() => characterTransform.localScale.Z;
    public override float GetHeight() => agent.height;
    public override float GetRadius() => agent.radius;
    public override float GetSeperationDistance() => GetScale() * seperationDistance;
    public override float GetBodyPositionOffset() => GetScale() * bodyOffset;
    public override float GetSightPositionOffset() => GetScale() * sightOffset;
    public override Vector3 GetBodyPosition() => GetPosition() + Vector3.up * GetBodyPositionOffset();
    public override Vector3 GetSightPosition() => GetPosition() + Vector3.up * GetSightPositionOffset();

    public override Vector3 GetLookDirection() => lookDirection;
    public override Vector3 GetAimDirection() => aimDirection;
    public override Vector3 GetAimTarget() => aimTarget;

    public override uint GetTeamID() => TeamLogic.MobTeamID;
    public override int GetSightObstacleMask() => sightObstacleMask;
    public override int GetMeleeAttackTargetLayer() => meleeAttackTagetLayer;
    public override IDamageDealer GetDamageDealer() => mobCharacter;
    public override bool IsDead() => mobCharacter.health.IsDead();

    public virtual bool IsGrounded() => true;

    public virtual ITargetInfoProvider? GetTargetInfoProvider() => targetInfoProvider ??= Find<ITargetInfoProvider>();

    public Vector3 GetForward() => characterTransform.forward;
    public Vector3 GetLocalDirection(Vector3 direction) => characterTransform.ToLocalDirection(direction);
    public Vector3 GetDirection(Vector3 localDirection) => characterTransform.ToWorldDirection(localDirection);

    /// <summary>In degrees, positive to the right.</summary>
    public float GetAngleToDirection(Vector3 direction)
    {
        var local = GetLocalDirection(direction);
        return MathF.Atan2(local.X, local.Z) * Maths.ToDegrees;
    }
}
