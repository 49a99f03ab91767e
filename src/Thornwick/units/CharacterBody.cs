using ZuGameClient;

namespace Thornwick;

/// <summary>
/// What is asked of a character's body: where it is, how large it is and which way it looks. The motor answers, and
/// the unit passes each question on to its motor.
/// </summary>
public abstract class CharacterBody : NetworkBehaviour
{
    public virtual bool IsMine() => isMine;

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
}
