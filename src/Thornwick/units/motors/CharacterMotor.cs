using ZuGameClient;

namespace Thornwick;

/// <summary>The body of a hero or a mob: where it is, how large, and which way it looks.</summary>
public abstract partial class CharacterMotor : CharacterBody, IMeleeAttackHandler
{
    public virtual bool IsDead() => false;

    public abstract IDamageDealer GetDamageDealer();
    public abstract Vector3 GetAimTarget();
}
