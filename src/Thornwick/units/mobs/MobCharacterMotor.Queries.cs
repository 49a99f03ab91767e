/*
 * Answers questions about where the mob is, how large it is and whose side it is on. The
 * controlling peer reads the live transform and agent, so callers need not know which peer they
 * run on. The tunable distances are multiplied by the scale at each call, so a change of size
 * shows at once.
 */
namespace Thornwick;

// The mob's place and size. Peers that do not control it answer from the synchronised pose.
public abstract partial class MobCharacterMotor<TCommand>
{
    public LayerMask meleeAttackTagetLayer = GameLayer.PlayerMask;

    /// <summary>In metres at scale 1.</summary>
    public float seperationDistance = 1.5f, bodyOffset = 1.5f, sightOffset = 1.8f;

    ITargetInfoProvider? targetInfoProvider;
    /// <summary>
    /// Kept apart from the provider, because null can also mean that the search found nothing;
    /// without the flag, each call would search again.
    /// </summary>
    bool hasLookedForTargetInfoProvider;

    public override Vector3 GetPosition() =>
        isMine ? characterTransform.position : transformSynchronization.syncPosition;

    /// <summary>
    /// The newest keyframe may be ahead of playback. Without one, or on the controlling peer, this
    /// is the same as GetPosition.
    /// </summary>
    public override Vector3 GetLatestPosition() =>
        !isMine && transformSynchronization.latestKeyframe is { } latest ? latest.position : GetPosition();

    /// <summary>
    /// Without control there is no live destination to read, so the mob appears to have arrived.
    /// </summary>
    public override Vector3 GetDestination() => isMine ? agent.destination : GetPosition();
    public override Vector3 GetVelocity() => isMine ? agent.velocity : transformSynchronization.syncVelocity;
    public override Vector3 GetSmoothVelocity() => smoothVelocity.value;

    /// <summary>
    /// Reads the Z axis alone, so the sizes below rely on a scale that is equal on all axes.
    /// </summary>
    public override float GetScale() => characterTransform.localScale.Z;
    public override float GetHeight() => agent.height;
    public override float GetRadius() => agent.radius;
    public override float GetSeperationDistance() => GetScale() * seperationDistance;
    public override float GetBodyPositionOffset() => GetScale() * bodyOffset;
    public override float GetSightPositionOffset() => GetScale() * sightOffset;

    public override Vector3 GetLookDirection() => lookDirection;
    public override Vector3 GetAimDirection() => aimDirection;
    public override Vector3 GetAimTarget() => aimTarget;

    public override uint GetTeamID() => TeamLogic.MobTeamID;
    public override int GetMeleeAttackTargetLayer() => meleeAttackTagetLayer;
    public override IDamageDealer GetDamageDealer() => mobCharacter;
    public override bool IsDead() => mobCharacter.health.IsDead();

    public virtual bool IsGrounded() => true;

    /// <summary>Looked for once: a mob that has none at first never gains one.</summary>
    public virtual ITargetInfoProvider? GetTargetInfoProvider()
    {
        if (!hasLookedForTargetInfoProvider)
            (targetInfoProvider, hasLookedForTargetInfoProvider) = (Find<ITargetInfoProvider>(), true);
        return targetInfoProvider;
    }
}
