/*
 * Both casts hand over to the inherited Summon, which finds the point and draws the unit; they
 * differ in whether the caster's ground limits where it may appear.
 */
using ZuNet;

namespace Thornwick;

/// <summary>Summons one unit.</summary>
public class UnitSpawnCastingAbilityDef : UnitSummonAbilityDef
{
    public bool Cast(Vector3 position, Quaternion rotation, Vector3? destination, string? spawnAnimatonOverride,
        Action<NetBuffer>? onSerializeNetBuffer) =>
        Summon(null, position, rotation, destination, spawnAnimatonOverride, onSerializeNetBuffer);

    /// <summary>
    /// With no ground found under the caster this returns false and spawns nothing, rather than
    /// fall back to the unlimited search.
    /// </summary>
    public bool Cast(IUnit caster, Vector3 position, Quaternion rotation, Vector3? destination,
        string? spawnAnimatonOverride, Action<NetBuffer>? onSerializeNetBuffer) =>
        GroundUnder(caster) is { } ground
        && Summon(ground, position, rotation, destination, spawnAnimatonOverride, onSerializeNetBuffer);
}
