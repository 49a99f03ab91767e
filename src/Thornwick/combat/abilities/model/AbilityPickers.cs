/*
 * Gives each kind of ability item its own parameterless attribute, so that an id field states what
 * it may refer to by the attribute's name alone. Each class only hands its type to
 * AbilityItemPickerAttribute, which adds the ability database and passes both on to
 * ItemPickerAttribute. A new kind of item needs one more class of this shape.
 */
using ItemSystem;

namespace Thornwick;

/// <summary>Marks an item id as that of one kind of item in the <see cref="AbilityDatabase"/>.</summary>
public abstract class AbilityItemPickerAttribute(Type kind) : ItemPickerAttribute(typeof(AbilityDatabase), kind);

/// <summary>
/// Covers the abstract base of the abilities, for fields that do not care how an ability is aimed.
/// </summary>
public sealed class AbilityDefPickerAttribute() : AbilityItemPickerAttribute(typeof(AbilityDef));

/// <summary>
/// A skill needs its own marker, because PlayerAbilityDef derives from Item and not from
/// AbilityDef: it holds abilities in its setups but is not one itself.
/// </summary>
public sealed class PlayerAbilityDefPickerAttribute() : AbilityItemPickerAttribute(typeof(PlayerAbilityDef));

public sealed class WeaponAbilityDefPickerAttribute() : AbilityItemPickerAttribute(typeof(WeaponAbilityDef));

/// <summary>
/// Stands for the projectile itself; the ability that launches it is a separate kind with the
/// marker below.
/// </summary>
public sealed class ProjectileDefPickerAttribute() : AbilityItemPickerAttribute(typeof(ProjectileDef));

public sealed class ProjectileCastingAbilityDefPickerAttribute()
    : AbilityItemPickerAttribute(typeof(ProjectileCastingAbilityDef));

public sealed class MultipleProjectileCastingAbilityDefPickerAttribute()
    : AbilityItemPickerAttribute(typeof(MultipleProjectileCastingAbilityDef));

/// <summary>
/// When a player casts this kind, it receives the ray but no target, unlike the kinds that home in
/// on one.
/// </summary>
public sealed class RadialMultipleProjectileCastingAbilityDefPickerAttribute()
    : AbilityItemPickerAttribute(typeof(RadialMultipleProjectileCastingAbilityDef));

public sealed class CircularMultipleProjectileCastingAbilityDefPickerAttribute()
    : AbilityItemPickerAttribute(typeof(CircularMultipleProjectileCastingAbilityDef));

public sealed class InstantAttackDefPickerAttribute() : AbilityItemPickerAttribute(typeof(InstantAttackDef));

public sealed class InstantAttackCastingAbilityDefPickerAttribute()
    : AbilityItemPickerAttribute(typeof(InstantAttackCastingAbilityDef));

public sealed class GuidedMissileDefPickerAttribute() : AbilityItemPickerAttribute(typeof(GuidedMissileDef));

public sealed class GuidedMissileCastingAbilityDefPickerAttribute()
    : AbilityItemPickerAttribute(typeof(GuidedMissileCastingAbilityDef));

public sealed class MultipleGuidedMissileCastingAbilityDefPickerAttribute()
    : AbilityItemPickerAttribute(typeof(MultipleGuidedMissileCastingAbilityDef));

/// <summary>
/// When a player casts this kind, it receives the whole list of targets and not just the main one.
/// </summary>
public sealed class MultipleTargetGuidedMissileCastingAbilityDefPickerAttribute()
    : AbilityItemPickerAttribute(typeof(MultipleTargetGuidedMissileCastingAbilityDef));

public sealed class AoeAttackDefPickerAttribute() : AbilityItemPickerAttribute(typeof(AoeAttackDef));

/// <summary>
/// The base type is the one that the player's casting and ground mark work with, so this marker
/// suits a field that should not settle on one way of spreading the attacks.
/// </summary>
public sealed class AoeAttackCastingAbilityDefBasePickerAttribute()
    : AbilityItemPickerAttribute(typeof(AoeAttackCastingAbilityDefBase));

public sealed class AoeAttackCastingAbilityDefPickerAttribute()
    : AbilityItemPickerAttribute(typeof(AoeAttackCastingAbilityDef));

public sealed class MultipleAoeAttackCastingAbilityDefPickerAttribute()
    : AbilityItemPickerAttribute(typeof(MultipleAoeAttackCastingAbilityDef));

public sealed class RandomAoeAttackCastingAbilityDefPickerAttribute()
    : AbilityItemPickerAttribute(typeof(RandomAoeAttackCastingAbilityDef));

public sealed class AoeHealDefPickerAttribute() : AbilityItemPickerAttribute(typeof(AoeHealDef));

/// <summary>
/// A player's heal of this kind lies at the caster's feet, and its mark takes its size from the
/// healRadius of the aoeHealDef.
/// </summary>
public sealed class AoeHealCastingAbilityDefPickerAttribute()
    : AbilityItemPickerAttribute(typeof(AoeHealCastingAbilityDef));

public sealed class ConeAttackDefPickerAttribute() : AbilityItemPickerAttribute(typeof(ConeAttackDef));

/// <summary>
/// A player casts this kind level with the ground, whatever the height of the target.
/// </summary>
public sealed class ConeAttackCastingAbilityDefPickerAttribute()
    : AbilityItemPickerAttribute(typeof(ConeAttackCastingAbilityDef));

public sealed class BeamAttackDefPickerAttribute() : AbilityItemPickerAttribute(typeof(BeamAttackDef));

/// <summary>
/// Unlike a cone, a player's beam keeps the vertical part of its direction.
/// </summary>
public sealed class BeamAttackCastingAbilityDefPickerAttribute()
    : AbilityItemPickerAttribute(typeof(BeamAttackCastingAbilityDef));

public sealed class BombDefPickerAttribute() : AbilityItemPickerAttribute(typeof(BombDef));

public sealed class BombSpawnCastingAbilityDefPickerAttribute()
    : AbilityItemPickerAttribute(typeof(BombSpawnCastingAbilityDef));

public sealed class UnitSpawnDefPickerAttribute() : AbilityItemPickerAttribute(typeof(UnitSpawnDef));

public sealed class UnitSpawnCastingAbilityDefPickerAttribute()
    : AbilityItemPickerAttribute(typeof(UnitSpawnCastingAbilityDef));

public sealed class MultipleUnitSpawnCastingAbilityDefPickerAttribute()
    : AbilityItemPickerAttribute(typeof(MultipleUnitSpawnCastingAbilityDef));

public sealed class ObjectSpawnDefPickerAttribute() : AbilityItemPickerAttribute(typeof(ObjectSpawnDef));

public sealed class ObjectSpawnCastingAbilityDefPickerAttribute()
    : AbilityItemPickerAttribute(typeof(ObjectSpawnCastingAbilityDef));

public sealed class ScriptableAbilityDefPickerAttribute() : AbilityItemPickerAttribute(typeof(ScriptableAbilityDef));

public sealed class ScriptableAbilityCastingAbilityDefPickerAttribute()
    : AbilityItemPickerAttribute(typeof(ScriptableAbilityCastingAbilityDef));

/// <summary>
/// A player's cast hands this kind only the caster and the main target, which may be null.
/// </summary>
public sealed class TeleportToTargetAbilityDefPickerAttribute()
    : AbilityItemPickerAttribute(typeof(TeleportToTargetAbilityDef));
