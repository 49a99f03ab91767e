/*
 * Packs a hero's flags, speed, aim and cast ability into few bytes. The flags go first because
 * they tell Deserialize which of the later fields are present, so both methods must agree on bits
 * and order.
 */
using ZuNet;
using ZuSynchronization;
using ZuUtility;

namespace Thornwick;

/// <summary>What other peers need to know of a hero that its animator graph does not tell them.</summary>
public sealed class PlayerCharacterAnimatorSyncKeyframe : AnimatorSyncKeyframe
{
    /// <summary>Degrees per step of the azimuth, at which a full turn fits in a byte.</summary>
    const float AzimuthStep = 1.45f;

    public bool isAiming;
    public Vector3 aimDirection;
    public bool isFiring, isCasting;
    public PlayerAbilityDef? abilityToCast;

    public bool hasAimDirection => isAiming || isCasting;

    public override void OnRelease()
    {
        base.OnRelease();
        isAiming = isFiring = isCasting = false;
        (aimDirection, abilityToCast) = (default, null);
    }

    public override void Serialize(NetBuffer buffer)
    {
        // A living hero that only aims, at speed 1, sets bits 1 and 4: 2 + 16 = 18, and no speed
        // follows.
        WriteFlagsAndSpeed(buffer, isDead, isAiming, isFiring, isCasting, hasNormalSpeed);
        if (hasAimDirection)
        {
            // The length is dropped; the reader rebuilds a direction of length 1.
            ZuMath.CartesianToSpherical(
                aimDirection.X, aimDirection.Y, aimDirection.Z, out _, out float theta, out float phi);
            buffer.WriteImpreciseFloat(theta, 0, 1);
            // An azimuth of 90 gives 270 / 1.45, about 186.2; 186 steps read back as 89.7.
            buffer.WriteImpreciseFloat((phi + 180) / AzimuthStep, 0, 1);
        }

        // A casting keyframe must have its ability set.
        if (isCasting) buffer.WriteVarUInt32(abilityToCast!.id);
    }

    public override void Deserialize(NetBuffer buffer)
    {
        byte flags = buffer.ReadByte();
        (isDead, isAiming, isFiring, isCasting) = (Flag(flags, 0), Flag(flags, 1), Flag(flags, 2), Flag(flags, 3));
        ReadSpeed(buffer, Flag(flags, 4));
        if (hasAimDirection)
        {
            float theta = buffer.ReadImpreciseFloat(0, 1), phi = buffer.ReadImpreciseFloat(0, 1) * AzimuthStep - 180;
            ZuMath.SphericalToCartesian(1, theta, phi, out aimDirection.X, out aimDirection.Y, out aimDirection.Z);
        }

        abilityToCast =
            isCasting ? AbilityDatabase.instance.GetItemByID<PlayerAbilityDef>(buffer.ReadVarUInt32()) : null;
    }
}
