using ItemSystem;
using ObjectPooling;

namespace Thornwick;

/// <summary>A pooled effect that follows a unit.</summary>
public sealed class UnitVfx : Item
{
    public PoolObject vfxObject;

    /// <summary>The behaviour id of the new effect, or -1 when none could be spawned.</summary>
    public int Spawn(IUnit unit) =>
        PoolManager.Spawn(vfxObject, unit.GetPosition(), Quaternion.Identity)?.Find<UnitVfxBehaviour>() is { } behaviour
            ? (int)behaviour.Setup(unit, this)
            : -1;
}
