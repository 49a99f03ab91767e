/*
 * Turns a cast request given in the mob's own terms into a world-space one and passes it to the
 * ability definition. Each overload goes through MayCast first, so a call without a definition
 * does nothing. Casts along a ray share CastRay, and those with a single target reach it through
 * CastAlong. Spawns use the same scaled origin with SpawnRotation, while area and beam casts work
 * out their own start.
 */
using System.Diagnostics.CodeAnalysis;
using ZuNet;

namespace Thornwick;

// Where a mob's payloads start and which way they go. Only the peer that controls the mob casts.
public abstract partial class MobCharacterMotor<TCommand>
{
    /// <summary>
    /// Null when the command has no target, or has one that cannot receive damage. A projectile
    /// cast then still goes out with no target, but an area cast away from the mob is dropped.
    /// </summary>
    IDamageReceiver? commandTarget => command.target as IDamageReceiver;

    public void Cast(
        GuidedMissileCastingAbilityDef? definition, Vector3 originOffset, Vector3 direction, bool isGlobalDirection,
        IDamageReceiver? target) =>
        CastAlong(definition, originOffset, direction, isGlobalDirection, target);

    public void Cast(
        MultipleGuidedMissileCastingAbilityDef? definition, Vector3 originOffset, Vector3 direction,
        bool isGlobalDirection, IDamageReceiver? target) =>
        CastAlong(definition, originOffset, direction, isGlobalDirection, target);

    public void Cast(
        MultipleTargetGuidedMissileCastingAbilityDef? definition, Vector3 originOffset, Vector3 direction,
        bool isGlobalDirection, List<IDamageReceiver> targets)
    {
        if (MayCast(definition))
            definition.Cast(CastRay(originOffset, direction, isGlobalDirection), mobCharacter, targets, null);
    }

    public void Cast(
        ProjectileCastingAbilityDef? definition, Vector3 originOffset, Vector3 direction, bool isGlobalDirection,
        IDamageReceiver? target) =>
        CastAlong(definition, originOffset, direction, isGlobalDirection, target);

    /// <summary>
    /// With no target among its parameters, this overload takes the command's target at the moment
    /// of the call.
    /// </summary>
    public void Cast(MultipleProjectileCastingAbilityDef? definition, Vector3 originOffset, Vector3 direction) =>
        CastAlong(definition, originOffset, direction, isGlobal: false, commandTarget);

    public void Cast(
        CircularMultipleProjectileCastingAbilityDef? definition, Vector3 originOffset, Vector3 direction,
        bool isGlobalDirection, IDamageReceiver? target) =>
        CastAlong(definition, originOffset, direction, isGlobalDirection, target);

    public void Cast(
        RadialMultipleProjectileCastingAbilityDef? definition, Vector3 originOffset, Vector3 direction,
        bool isGlobalDirection)
    {
        if (MayCast(definition))
            definition.Cast(CastRay(originOffset, direction, isGlobalDirection), mobCharacter, null);
    }

    /// <summary>
    /// The offset is not scaled. On a target, it is in the frame that looks from the mob to the target.
    /// </summary>
    public void Cast(AoeAttackCastingAbilityDefBase? definition, AoeCastingType castingType, Vector3 spawnOffset)
    {
        if (!MayCast(definition)) return;

        var (center, direction) = (GetPosition(), GetForward());
        // The right side of the assignment below is worked out before either variable changes, so
        // the difference still uses the mob's own position as the centre.
        if (castingType != AoeCastingType.CastOnMySelf)
        {
            // A target that has been destroyed since it was chosen is no target.
            if (commandTarget is not { } target || !target.IsAlive()) return;

            (center, direction) = (target.GetPosition(), (target.GetPosition() - center).normalized);
        }

        // With the mob at x = 0, the target at x = 10 and an offset of 2 forward, the direction is
        // +x and the spot is x = 12, beyond the target.
        var position = center + Quaternion.Looking(direction) * spawnOffset;
        // The command's target goes along even when the mob casts on itself, and may then be null.
        definition.Cast(position, direction, mobCharacter, commandTarget, dontCheckGround: false, null);
    }

    public void Cast(
        UnitSpawnCastingAbilityDef? definition, Vector3 spawnPositionOffset, Vector3 spawnRotationAngleOffset,
        string? spawnAnimationOverrider, Action<NetBuffer>? onSerializeNetBuffer)
    {
        if (!MayCast(definition)) return;

        definition.Cast(
            mobCharacter, ScaledOrigin(spawnPositionOffset), SpawnRotation(spawnRotationAngleOffset), null,
            spawnAnimationOverrider, onSerializeNetBuffer);
    }

    public void Cast(
        MultipleUnitSpawnCastingAbilityDef? definition, Vector3 spawnPositionOffset, Vector3 spawnRotationAngleOffset,
        Range radius, int spawnCount, string? spawnAnimationOverrider, Action<int, NetBuffer>? onSerializeNetBuffer)
    {
        if (!MayCast(definition)) return;

        definition.Cast(
            mobCharacter, ScaledOrigin(spawnPositionOffset), SpawnRotation(spawnRotationAngleOffset), radius,
            spawnCount, null, spawnAnimationOverrider, onSerializeNetBuffer);
    }

    /// <summary>The offset is not scaled.</summary>
    public void Cast(
        BeamAttackCastingAbilityDef? definition, Vector3 originOffset, Vector3 direction, bool isGlobalDirection,
        IDamageReceiver? target)
    {
        if (!MayCast(definition)) return;

        var origin = GetPosition() + GetRotation() * originOffset;
        definition.Cast(origin, CastDirection(direction, isGlobalDirection), mobCharacter, target, null);
    }

    /// <summary>
    /// The attribute tells the compiler that a true result means a definition that is not null, so
    /// callers use it without another check.
    /// </summary>
    bool MayCast([NotNullWhen(true)] AbilityDef? definition) => isMine && definition != null;

    /// <summary>
    /// Together the constraints let one body serve the single-target overloads: the definition can
    /// go to MayCast and then be cast along a ray.
    /// </summary>
    void CastAlong<T>(T? definition, Vector3 offset, Vector3 direction, bool isGlobal, IDamageReceiver? target)
        where T : AbilityDef, IRayCastAbilityDef
    {
        if (MayCast(definition)) definition.Cast(CastRay(offset, direction, isGlobal), mobCharacter, target, null);
    }

    /// <summary>
    /// The offset is turned, scaled and then added: 1 metre forward on a mob of scale 2 starts 2
    /// metres ahead of it.
    /// </summary>
    Vector3 ScaledOrigin(Vector3 offset) => GetPosition() + GetRotation() * offset * GetScale();

    /// <summary>
    /// Neither branch normalises, so the length that the caller gave is kept.
    /// </summary>
    Vector3 CastDirection(Vector3 direction, bool isGlobal) => isGlobal ? direction : GetRotation() * direction;

    Ray CastRay(Vector3 offset, Vector3 direction, bool isGlobal) =>
        new(ScaledOrigin(offset), CastDirection(direction, isGlobal));

    /// <summary>
    /// The order of the product matters unless both turns share an axis. A yaw of 30 on a body
    /// yawed by 90 gives 120 either way, but a pitch on a yawed body differs if the two are
    /// swapped.
    /// </summary>
    Quaternion SpawnRotation(Vector3 angles) => Quaternion.Euler(angles) * GetRotation();
}
