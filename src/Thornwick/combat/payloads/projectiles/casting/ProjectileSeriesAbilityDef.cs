using ObjectPooling;

namespace Thornwick;

/// <summary>
/// Projectiles that travel as one event, and that each peer then emits by itself, one after another. Since the peers
/// may see them differently, the unit that is hit judges them.
/// </summary>
public abstract class ProjectileSeriesAbilityDef : ProjectileAbilityDef
{
    public ProjectileDef projectileDef = null!;
    public int projectileCount;

    /// <summary>From the cast point, in each projectile's own frame.</summary>
    public Vector3 emitOffset;

    /// <summary>Seconds between two projectiles; at 0 all leave in one frame.</summary>
    public float emitDeltaTime;

    /// <summary>One flash at the start, in place of each projectile's own.</summary>
    public bool overrideMuzzleFlash;

    public PoolObject muzzleFlash;
    public Vector3 muzzleFlashOffset;

    protected override DamagingDef mainPayload => projectileDef;

    /// <summary>The frame of the series' own flash.</summary>
    public virtual Quaternion StartRotation(Vector3 direction) => Quaternion.Looking(direction);

    /// <summary>
    /// Where one projectile leaves, the pose its body is placed in, and the rotation whose forward it flies along.
    /// The aim is the target's body when the series began.
    /// </summary>
    public abstract (Vector3 position, Quaternion bodyRotation, Quaternion rotation) Launch(
        int index, Vector3 origin, Vector3 direction, Vector3? aim);
}
