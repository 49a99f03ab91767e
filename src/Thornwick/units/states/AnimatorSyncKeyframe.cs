using ZuNet;
using ZuSynchronization;

namespace Thornwick;

/// <summary>What the keyframes of heroes and mobs share: a byte of flags, then the speed unless it is 1.</summary>
public abstract class AnimatorSyncKeyframe : SyncKeyframe
{
    const int SpeedDecimals = 2;

    public bool isDead;
    public float speed;

    protected bool hasNormalSpeed => Maths.AlmostEqual(speed, 1);

    public override void OnRelease()
    {
        base.OnRelease();
        (isDead, speed) = (false, 0);
    }

    /// <summary>The first flag is the lowest bit.</summary>
    protected void WriteFlagsAndSpeed(NetBuffer buffer, params ReadOnlySpan<bool> flags)
    {
        int bits = 0;
        for (int i = 0; i < flags.Length; i++) bits |= flags[i] ? 1 << i : 0;
        buffer.Write((byte)bits);
        if (!hasNormalSpeed) buffer.WriteVarUInt32((uint)FloatUtility.Compress(speed, SpeedDecimals));
    }

    protected void ReadSpeed(NetBuffer buffer, bool isNormal) =>
        speed = isNormal ? 1 : buffer.ReadVarUInt32() / MathF.Pow(10, SpeedDecimals);

    protected static bool Flag(byte flags, int bit) => (flags >> bit & 1) != 0;
}
