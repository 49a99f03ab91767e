using Utilities;
using ZuNet;

namespace Thornwick;

/// <summary>Summons units drawn from a list onto walkable ground.</summary>
public abstract class UnitSummonAbilityDef : UnitSpawnAbilityDef
{
    public List<UnitSpawnDef> unitSpawnDefs = [];
    public float groundCheckOffset = 2;
    public LayerMask groundLayer = GameLayer.EnvironmentMask;

    protected Vector3? GroundUnder(IUnit caster) => Footing.Under(caster, groundCheckOffset, groundLayer);

    /// <summary>Given the caster's ground, the unit appears on that side of any wall or gap.</summary>
    protected bool Summon(Vector3? casterGround, Vector3 position, Quaternion rotation, Vector3? destination,
        string? animation, Action<NetBuffer>? onSerialize) =>
        Footing.ReachableNear(position, casterGround) is { } point
        && unitSpawnDefs.Sample() is { } unit
        && unit.Spawn(point, rotation, destination, animation, onSerialize);
}
