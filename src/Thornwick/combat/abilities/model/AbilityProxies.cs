/*
 * Closes the generic ItemProxy over the ability database, once for each kind of ability item, so
 * that a holder can declare a reference whose type already says what it leads to. The classes have
 * no bodies: all behaviour comes from ItemProxy, and only the second type argument differs.
 * Because classes are invariant in their type arguments, no proxy here can be assigned to another,
 * even where the item types are related.
 */
using ItemSystem;

namespace Thornwick;

// References by id, for holders whose bundles must not depend on that of the abilities.

public sealed class AbilityProxy : ItemProxy<AbilityDatabase, AbilityDef>;

/// <summary>
/// AbilityProxy cannot stand in for this one: PlayerAbilityDef is an Item beside AbilityDef, not
/// below it.
/// </summary>
public sealed class PlayerAbilityProxy : ItemProxy<AbilityDatabase, PlayerAbilityDef>;

public sealed class WeaponAbilityProxy : ItemProxy<AbilityDatabase, WeaponAbilityDef>;

/// <summary>
/// Refers to the projectile alone, without the aiming that the casting ability adds.
/// </summary>
public sealed class ProjectileDefProxy : ItemProxy<AbilityDatabase, ProjectileDef>;

public sealed class ProjectileCastingAbilityProxy : ItemProxy<AbilityDatabase, ProjectileCastingAbilityDef>;

public sealed class MultipleProjectileCastingAbilityProxy
    : ItemProxy<AbilityDatabase, MultipleProjectileCastingAbilityDef>;

public sealed class RadialMultipleProjectileCastingAbilityProxy
    : ItemProxy<AbilityDatabase, RadialMultipleProjectileCastingAbilityDef>;

public sealed class CircularMultipleProjectileCastingAbilityProxy
    : ItemProxy<AbilityDatabase, CircularMultipleProjectileCastingAbilityDef>;

public sealed class InstantAttackDefProxy : ItemProxy<AbilityDatabase, InstantAttackDef>;

public sealed class InstantAttackCastingAbilityProxy : ItemProxy<AbilityDatabase, InstantAttackCastingAbilityDef>;

public sealed class GuidedMissileDefProxy : ItemProxy<AbilityDatabase, GuidedMissileDef>;

public sealed class GuidedMissileCastingAbilityProxy : ItemProxy<AbilityDatabase, GuidedMissileCastingAbilityDef>;

public sealed class MultipleGuidedMissileCastingAbilityProxy
    : ItemProxy<AbilityDatabase, MultipleGuidedMissileCastingAbilityDef>;

/// <summary>
/// Kept apart from the proxy above because the two abilities are cast differently: this one is
/// given a list of targets.
/// </summary>
public sealed class MultipleTargetGuidedMissileCastingAbilityProxy
    : ItemProxy<AbilityDatabase, MultipleTargetGuidedMissileCastingAbilityDef>;

public sealed class AoeAttackDefProxy : ItemProxy<AbilityDatabase, AoeAttackDef>;

/// <summary>
/// Typed to the base, so code that holds it can use only what the base offers, such as GetAoeRadius
/// and the ground settings.
/// </summary>
public sealed class AoeAttackCastingAbilityDefBaseProxy : ItemProxy<AbilityDatabase, AoeAttackCastingAbilityDefBase>;

/// <summary>
/// Typed to one concrete ability; pick the base proxy above where the holder should accept other
/// area attacks.
/// </summary>
public sealed class AoeAttackCastingAbilityDefProxy : ItemProxy<AbilityDatabase, AoeAttackCastingAbilityDef>;

public sealed class MultipleAoeAttackCastingAbilityDefProxy
    : ItemProxy<AbilityDatabase, MultipleAoeAttackCastingAbilityDef>;

public sealed class RandomAoeAttackCastingAbilityDefProxy
    : ItemProxy<AbilityDatabase, RandomAoeAttackCastingAbilityDef>;

public sealed class AoeHealDefProxy : ItemProxy<AbilityDatabase, AoeHealDef>;

/// <summary>
/// Leads to the ability, from which the heal's own figures are reached through aoeHealDef;
/// AoeHealDefProxy refers to a heal directly.
/// </summary>
public sealed class AoeHealCastingAbilityDefProxy : ItemProxy<AbilityDatabase, AoeHealCastingAbilityDef>;

public sealed class ConeAttackDefProxy : ItemProxy<AbilityDatabase, ConeAttackDef>;

public sealed class ConeAttackCastingAbilityProxy : ItemProxy<AbilityDatabase, ConeAttackCastingAbilityDef>;

public sealed class BeamAttackDefProxy : ItemProxy<AbilityDatabase, BeamAttackDef>;

public sealed class BeamAttackCastingAbilityProxy : ItemProxy<AbilityDatabase, BeamAttackCastingAbilityDef>;

public sealed class BombDefProxy : ItemProxy<AbilityDatabase, BombDef>;

public sealed class BombSpawnCastingAbilityProxy : ItemProxy<AbilityDatabase, BombSpawnCastingAbilityDef>;

public sealed class UnitSpawnDefProxy : ItemProxy<AbilityDatabase, UnitSpawnDef>;

public sealed class UnitSpawnCastingAbilityProxy : ItemProxy<AbilityDatabase, UnitSpawnCastingAbilityDef>;

public sealed class MultipleUnitSpawnCastingAbilityProxy
    : ItemProxy<AbilityDatabase, MultipleUnitSpawnCastingAbilityDef>;

public sealed class ObjectSpawnDefProxy : ItemProxy<AbilityDatabase, ObjectSpawnDef>;

public sealed class ObjectSpawnCastingAbilityProxy : ItemProxy<AbilityDatabase, ObjectSpawnCastingAbilityDef>;

/// <summary>
/// Refers to the script itself, while the proxy below refers to the ability that casts it.
/// </summary>
public sealed class ScriptableAbilityDefProxy : ItemProxy<AbilityDatabase, ScriptableAbilityDef>;

public sealed class ScriptableAbilityCastingAbilityProxy
    : ItemProxy<AbilityDatabase, ScriptableAbilityCastingAbilityDef>;

public sealed class TeleportToTargetAbilityDefProxy : ItemProxy<AbilityDatabase, TeleportToTargetAbilityDef>;
