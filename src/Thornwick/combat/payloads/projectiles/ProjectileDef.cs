using AssetBundles;
using ItemSystem;
using ObjectPooling;

namespace Thornwick;

/// <summary>
/// A body that flies until it meets an enemy, the scenery or the end of its range. Lengths are in metres.
/// </summary>
[ItemCategory("Projectile Definition", 0, typeof(AbilityDatabase))]
public class ProjectileDef : DamagingDef
{
    public const int CriticalHitIndex = 1;

    public PoolObject projectileObject;
    public PoolObject muzzleFlashObject;

    /// <summary>Without this no explosion shows, whatever the other two hold.</summary>
    public PoolObject explosionObject;

    public PoolObject explosionOnHitEnemyObject;
    public PoolObject explosionOnHitEnvObject;
    public UnitSpawnCastingAbilityDef? unitSpawnOnExpode;
    public float range = 50;
    public float dropOffStartRange = 10;

    /// <summary>What is left of the physical damage at the end of the range.</summary>
    public float damageDropOffModifier = 1;

    /// <summary>Hurts everybody within it, the caster too. At 0 only the unit that was struck is hurt.</summary>
    public float explodeRadius = 1.5f;

    public bool allowCriticalHit = true;
    public float criticalHitDamageMultiplier = 1.5f;
    public float projectileSpeed = 15;

    /// <summary>Along world up, so negative values pull down.</summary>
    public float gravity;

    /// <summary>When clear, the projectile pierces.</summary>
    public bool despawnOnHitEnemy = true;

    public float targetHitRadius = 1.5f;
    public float environmentHitRadius;

    /// <summary>
    /// How far aside (x) and ahead (y) a predicted explosion may lie before the true one is shown as well.
    /// </summary>
    public Vector2 maxPredictedExplosionDeviationDistance = new(5, 8);

    /// <summary>The peer of the unit that is hit judges, rather than the caster's.</summary>
    public bool clientAuthoritative;

    public ProjectileDef() => allowAttackEffect = true;

    public override void LoadAsync(List<ILoadOperation?> results) => results.AddLoads(
        projectileObject, muzzleFlashObject, explosionObject, explosionOnHitEnemyObject, explosionOnHitEnvObject);

    public override Damage GetDamage(IDamageDealer damageDealer, IDamageReceiver damageReceiver, float damageLevel,
        DamageInfo? damageInfo, int damageIndex, PlayerAbilitySetup? playerAbilitySetup, float enhancement)
    {
        // The fall-off and the critical factor come before the skill's own factors.
        var dealt = damage.CreateDamage(
            damageDealer.GetCharacterAttribute(), damageDealer.GetCharacterStatus(), damageLevel);
        float distance = Vector3.Distance(
            damageReceiver.GetPosition(), damageInfo?.position ?? damageDealer.GetPosition());
        dealt.baseDamage *= MathF.Pow(
            damageDropOffModifier, Maths.Clamp01((distance - dropOffStartRange) / (range - dropOffStartRange)));

        if (damageIndex == CriticalHitIndex) dealt *= criticalHitDamageMultiplier;
        return dealt * (playerAbilitySetup?.abilityModifier.damageMultiplier ?? 1) * enhancement;
    }

    public override bool ShowCriticalDamageDigit(int damageIndex) => damageIndex == CriticalHitIndex;

    public PoolObject ExplosionFor(ProjectileHitTarget hitTarget) => hitTarget switch
    {
        _ when explosionObject.IsNull() => explosionObject,
        ProjectileHitTarget.Enemy when !explosionOnHitEnemyObject.IsNull() => explosionOnHitEnemyObject,
        ProjectileHitTarget.Environment when !explosionOnHitEnvObject.IsNull() => explosionOnHitEnvObject,
        _ => explosionObject,
    };
}
