using ZuGameClient;

namespace Thornwick;

/// <summary>The body of a hero or a mob: where it is, how large, and which way it looks.</summary>
public abstract partial class CharacterMotor : NetworkBehaviour, IMeleeAttackHandler
{
    public virtual bool IsMine() => isMine;

    public virtual bool IsDead() => false;

    public abstract IDamageDealer GetDamageDealer();
    public abstract Vector3 GetDestination();
    public abstract Vector3 GetLatestPosition();
    public abstract Vector3 GetPosition();
    public abstract Vector3 GetBodyPosition();
    public abstract Vector3 GetSightPosition();
    public abstract int GetSightObstacleMask();
    public abstract Vector3 GetLookDirection();
    public abstract Vector3 GetAimDirection();
    public abstract Quaternion GetRotation();
    public abstract Vector3 GetVelocity();
    public abstract Vector3 GetSmoothVelocity();
    public abstract float GetBodyPositionOffset();
    public abstract float GetSightPositionOffset();
    public abstract float GetHeight();
    public abstract float GetRadius();
    public abstract float GetScale();
    public abstract float GetSeperationDistance();
    public abstract uint GetTeamID();
    public abstract Vector3 GetAimTarget();
}
