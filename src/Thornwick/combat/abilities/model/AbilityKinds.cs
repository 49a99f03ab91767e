using ItemSystem;

namespace Thornwick;

/// <summary>Abilities that launch projectiles.</summary>
[ItemCategory("Projectile Ability", 0, typeof(AbilityDatabase))]
public abstract class ProjectileAbilityDef : AbilityDef;

/// <summary>Abilities that hit at once along a ray.</summary>
[ItemCategory("Instant Attack Ability", 0, typeof(AbilityDatabase))]
public abstract class InstantAttackAbilityDef : AbilityDef;

/// <summary>Abilities that launch guided missiles.</summary>
[ItemCategory("Guided Missile Ability", 0, typeof(AbilityDatabase))]
public abstract class GuidedMissileAbilityDef : AbilityDef;

/// <summary>Abilities that attack an area.</summary>
[ItemCategory("AOE Attack Ability", 0, typeof(AbilityDatabase))]
public abstract class AoeAtackAbilityDef : AbilityDef;

/// <summary>Abilities that heal within an area.</summary>
[ItemCategory("AOE Heal Ability", 0, typeof(AbilityDatabase))]
public abstract class AoeHealAbilityDef : AbilityDef;

/// <summary>Abilities that strike a sector.</summary>
[ItemCategory("Cone Ability", 0, typeof(AbilityDatabase))]
public abstract class ConeAbilityDef : AbilityDef;

/// <summary>Abilities that hold a beam.</summary>
[ItemCategory("Beam Ability", 0, typeof(AbilityDatabase))]
public abstract class BeamAbilityDef : AbilityDef;

/// <summary>Abilities that throw bombs.</summary>
[ItemCategory("Bomb Spawn Ability", 0, typeof(AbilityDatabase))]
public abstract class BombSpawnAbilityDef : AbilityDef;

/// <summary>Abilities that summon units.</summary>
[ItemCategory("Unit Spawn Ability", 0, typeof(AbilityDatabase))]
public abstract class UnitSpawnAbilityDef : AbilityDef;

/// <summary>Abilities that summon objects.</summary>
[ItemCategory("Object Spawn Ability", 0, typeof(AbilityDatabase))]
public abstract class ObjectSpawnAbilityDef : AbilityDef;

/// <summary>Abilities that move their caster.</summary>
[ItemCategory("Teleport Ability", 0, typeof(AbilityDatabase))]
public abstract class TeleportAbilityDef : AbilityDef;
