namespace Thornwick;

/// <summary>The shape of a melee attack's volume.</summary>
public enum MeleeAttackHitBox : byte { Sector, Box }

/// <summary>The volume that a melee attack hits, in the attacker's frame and scale.</summary>
public record struct MeleeAttackDetection
{
    public MeleeAttackHitBox hitBox;
    public Vector3 originOffset;
    public Vector3 forwardDirection;

    /// <summary>A sector's band of horizontal distance.</summary>
    public Range radius;

    /// <summary>A sector's band of degrees to the right of the attack's direction.</summary>
    public Range yawAngleRange;

    public Range heightRange;

    /// <summary>A box's extent across the attack's direction.</summary>
    public Range widthRange;

    /// <summary>A box's extent along the attack's direction.</summary>
    public Range lengthRange;
}
