using ZuNet;
using ZuSynchronization;
using Half = ZuSynchronization.Half;

namespace Thornwick;

/// <summary>What other peers need to know of a mob that its animator graph does not tell them.</summary>
public sealed class MobCharacterAnimatorSyncKeyframe : AnimatorSyncKeyframe
{
    public bool isTurning;
    public float turnAngle;

    public override void OnRelease()
    {
        base.OnRelease();
        (isTurning, turnAngle) = (false, 0);
    }

    public override void Serialize(NetBuffer buffer)
    {
        WriteFlagsAndSpeed(buffer, isDead, isTurning, hasNormalSpeed);
        if (isTurning) buffer.WriteHalf((Half)turnAngle);
    }

    public override void Deserialize(NetBuffer buffer)
    {
        byte flags = buffer.ReadByte();
        (isDead, isTurning) = (Flag(flags, 0), Flag(flags, 1));
        ReadSpeed(buffer, Flag(flags, 2));
        if (isTurning) turnAngle = buffer.ReadHalf();
    }
}
