using ItemSystem;
using ObjectPooling;

namespace Thornwick;

/// <summary>A pooled effect that follows one mounting point of a unit.</summary>
public sealed class UnitMountingVfx : Item
{
    public string mountingPointIdentifier = "";
    public PoolObject vfxObject;

    /// <summary>The behaviour id of the new effect, or -1 when none could be spawned.</summary>
    public int Spawn(IUnit unit)
    {
        var mountingPoint = unit.GetMountingPoint(mountingPointIdentifier);
        if (mountingPoint == null) return -1;

        var spawned = PoolManager.Spawn(vfxObject, unit.GetPosition(), Quaternion.Identity);
        return spawned?.Find<UnitMountingVfxBehaviour>() is { } behaviour
            ? (int)behaviour.Setup(unit, mountingPoint, this)
            : -1;
    }
}
