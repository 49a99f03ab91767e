using AssetBundles;
using ItemSystem;
using ObjectPooling;

namespace Thornwick;

/// <summary>
/// An attack that is settled at once along a ray. Lengths are in metres, and its damage never falls off.
/// </summary>
[ItemCategory("Instant Attack Definition", 0, typeof(AbilityDatabase))]
public class InstantAttackDef : PushingDef
{
    public PoolObject muzzleFlashObject;
    public PoolObject onHitEnemyObject;
    public PoolObject onHitEnvObject;
    public float range = 50;
    public float dropOffStartRange = 10;
    public float damageDropOffModifier = 1;

    /// <summary>Hurts everybody this near each impact, the caster too.</summary>
    public float explodeRadius = 1.5f;

    /// <summary>When clear, the cast's target is hit whatever lies between.</summary>
    public bool lineCheck = true;

    /// <summary>Goes on through enemies and walls alike.</summary>
    public bool pierce;

    /// <summary>The sweep meets the scenery with this radius too, so a wide one strikes the floor.</summary>
    public float targetHitRadius = 1.5f;

    public float environmentHitRadius;

    public InstantAttackDef() => allowAttackEffect = true;

    public override void LoadAsync(List<ILoadOperation?> results) =>
        results.AddLoads(muzzleFlashObject, onHitEnemyObject, onHitEnvObject);
}
