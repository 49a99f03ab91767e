/*
 * Keeps a pooled effect on a mounting point, with the life cycle and numbering of FollowingVfx.
 */
namespace Thornwick;

/// <summary>The root of a <see cref="UnitMountingVfx"/>'s template.</summary>
public sealed class UnitMountingVfxBehaviour : FollowingVfx<UnitMountingVfxBehaviour>
{
    public MountingPoint? mountingPoint { get; set; }

    public UnitMountingVfx? unitMountingVfx { get; set; }

    /// <summary>
    /// Call it after the spawn, which assigns the number returned here, and before the next
    /// LateTick, which gives up an effect without a unit.
    /// </summary>
    public uint Setup(IUnit unit, MountingPoint mountingPoint, UnitMountingVfx unitMountingVfx)
    {
        (this.unit, this.mountingPoint, this.unitMountingVfx) = (unit, mountingPoint, unitMountingVfx);
        return behaviourID;
    }

    public override void OnDespawned()
    {
        base.OnDespawned();
        unitMountingVfx = null;
    }

    protected override void Follow(IUnit target)
    {
        // Follow runs only while there is a unit, and Setup sets the mounting point together with
        // it.
        transform.position = mountingPoint!.transform.position;
        if (followRotation) transform.rotation = mountingPoint.transform.rotation;
    }
}
