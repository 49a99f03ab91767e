/*
 * Offers one Cast overload for each kind of ability definition, so the static type of the
 * definition picks how it is cast. A caller gives offsets and directions without working out world
 * positions; the caster adds its own position and rotation. Definitions may be null, so an
 * implementer has to accept a call that has nothing to cast.
 */
using ZuNet;

namespace Thornwick;

/// <summary>
/// What a mob's animation events cast through. Offsets are in the caster's frame, and so are directions unless they
/// are said to be global.
/// </summary>
public interface IAbilityCaster
{
    Vector3 GetPosition();
    Quaternion GetRotation();
    /// <summary>
    /// Null when the caster has none, so callers check the result.
    /// </summary>
    ITargetInfoProvider? GetTargetInfoProvider();

    void Cast(
        GuidedMissileCastingAbilityDef? definition, Vector3 originOffset, Vector3 direction, bool isGlobalDirection,
        IDamageReceiver? target);

    void Cast(
        MultipleGuidedMissileCastingAbilityDef? definition, Vector3 originOffset, Vector3 direction,
        bool isGlobalDirection, IDamageReceiver? target);

    void Cast(
        MultipleTargetGuidedMissileCastingAbilityDef? definition, Vector3 originOffset, Vector3 direction,
        bool isGlobalDirection, List<IDamageReceiver> targets);

    void Cast(
        ProjectileCastingAbilityDef? definition, Vector3 originOffset, Vector3 direction, bool isGlobalDirection,
        IDamageReceiver? target);

    /// <summary>
    /// Takes neither a target nor a global flag: the direction is in the caster's frame, and a
    /// mob's motor fills in the target of its current command.
    /// </summary>
    void Cast(MultipleProjectileCastingAbilityDef? definition, Vector3 originOffset, Vector3 direction);

    void Cast(
        CircularMultipleProjectileCastingAbilityDef? definition, Vector3 originOffset, Vector3 direction,
        bool isGlobalDirection, IDamageReceiver? target);

    void Cast(
        RadialMultipleProjectileCastingAbilityDef? definition, Vector3 originOffset, Vector3 direction,
        bool isGlobalDirection);

    /// <summary>
    /// The casting type picks the centre. A mob's motor uses its own position for CastOnMySelf and
    /// its command's target for any other value.
    /// </summary>
    void Cast(AoeAttackCastingAbilityDefBase? definition, AoeCastingType castingType, Vector3 spawnOffset);

    void Cast(
        UnitSpawnCastingAbilityDef? definition, Vector3 spawnPositionOffset, Vector3 spawnRotationAngleOffset,
        string? spawnAnimationOverrider, Action<NetBuffer>? onSerializeNetBuffer);

    /// <summary>The callback also gets the index of the unit being spawned.</summary>
    void Cast(
        MultipleUnitSpawnCastingAbilityDef? definition, Vector3 spawnPositionOffset, Vector3 spawnRotationAngleOffset,
        Range radius, int spawnCount, string? spawnAnimationOverrider, Action<int, NetBuffer>? onSerializeNetBuffer);

    void Cast(
        BeamAttackCastingAbilityDef? definition, Vector3 originOffset, Vector3 direction, bool isGlobalDirection,
        IDamageReceiver? target);
}
